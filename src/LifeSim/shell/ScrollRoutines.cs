using LifeSim.Platform;

namespace LifeSim;

// Routines that bring a text view back to its top with a short climb, one step a frame.
public partial class PlayerData
{
    public IEnumerator<RoutineWait> 狀態欄位滾動條回到頂部()
    {
        yield return RoutineWait.NextFrame;
        // Only the first display of the run jumps to the top; later ones keep the reader's place.
        if (是否初次打開狀態欄位 != "是") yield break;
        狀態欄位滾動條控制.VerticalPosition = 1f;
        是否初次打開狀態欄位 = "否";
        Log(nameof(狀態欄位滾動條回到頂部));
    }

    public IEnumerator<RoutineWait> 作者的話滾動條回到頂部() => 緩升到頂(作者的話滾動條控制, 0.0004f, nameof(作者的話滾動條回到頂部));

    private IEnumerator<RoutineWait> 緩升到頂(ScrollView view, float step, string name)
    {
        yield return RoutineWait.NextFrame;
        view.VerticalPosition = 0.995f;
        for (float p = 0.995f; p <= 1f; p += step)
        {
            yield return RoutineWait.NextFrame;
            view.VerticalPosition = p;
        }
        Log(name);
    }
}
