namespace LifeSim;

// The clamp run after every real popup close, in the month step and after the birth roll.
public partial class PlayerDataBase
{
    public void 限制所有能力範圍一到九十九()
    {
        foreach (var f in 欄位表.有範圍)
        {
            ref int v = ref f.存取(this);
            v = Math.Clamp(v, f.下限, f.上限);
        }
    }
}
