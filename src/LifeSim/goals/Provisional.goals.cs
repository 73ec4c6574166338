namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the training, research, project and autopilot goals are not built yet; their month passes quietly.
    private string 目標尚未實作()
    {
        Log("每月目標失敗，判斷目標錯誤，請檢察問題");
        return "";
    }

    // provisional: stamina training, until the training goals land.
    public string 目標培養體力() => 目標尚未實作();
}
