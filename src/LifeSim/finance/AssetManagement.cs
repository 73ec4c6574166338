namespace LifeSim;

// Moving a tenth of a huge amount between cash and the private fund; well over half of it is lost
// on the way, less with a better investing skill.
public partial class PlayerDataBase
{
    public void 管理資產() => 按下時決定事件(nameof(管理資產), 管理資產詢問, 移入金控, 移出金控);

    private void 管理資產詢問() => 事件(
        "<管理資產>\n\n錢多到沒地方放?\n\n當前財產:" + 數值格式化(錢, "元") + "\n當前投資:" + 數值格式化(私人基金, "元") + "\n當前投資理財:" + 數值格式化(投資理財, "點") + "\n" + "\n"
        + "\n指引:\n當" + 米亞() + "戶頭裡的數字\n已經龐大到超越\n靈長類動物能理解的範圍時\n" + 米亞()
        + "或許會需要\n一個能把錢變成金控投資的按鈕\n呃，這就是各大銀行\n對超級有錢人提供的\n資產管理最佳解決方案\n一鍵投資，錢錢消失\n按下去吧\n戶頭裡的數字就不會失控了\n|д･)\n"
        + "\n提示:\n比起自己去投資理財\n或者擴張實際的產業鏈\n多數超極有錢人似乎更喜歡\n把財產一次丟進金控基金中\n讓海量的鈔票怪自行繁衍\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n" + "\n",
        選項.待定("金控投資"), 選項.待定("移出資金"));

    private void 移入金控()
    {
        if (錢 <= 1_000_000_000)
        {
            右按鈕結果描述 = 米亞() + "需要至少十億的財產\n才能進行規模驚人的金控投資\n(*´﹃｀*)\n" + "\n效果:\n無\n" + "\n";
            return;
        }
        var (a, c) = 轉移資產(ref 錢, ref 私人基金);
        右按鈕結果描述 = 資產轉移文字("將數之不盡的資產\n移入金控集團當中\n(*´﹃｀*)\n", a, c);
    }

    private void 移出金控()
    {
        if (私人基金 <= 1_000_000_000)
        {
            左按鈕結果描述 = 米亞() + "需要至少十億的金控投資\n才能進行規模驚人的資金轉移\n(*´﹃｀*)\n" + "\n效果:\n無\n" + "\n";
            return;
        }
        var (a, c) = 轉移資產(ref 私人基金, ref 錢);
        左按鈕結果描述 = 資產轉移文字("將數之不盡的資產\n從金控集團轉移到自己名下\n(*´﹃｀*)\n", a, c);
    }

    /// <summary>Takes a tenth of the source; what arrives is a × 100 / (R(300, 350) − 投資理財).</summary>
    private (long Taken, long Arrived) 轉移資產(ref long source, ref long target)
    {
        行動力 -= 50;
        long a = source / 10;
        source -= a;
        // The skill is clamped to 1..100, so d is 200..349; a skill from a hostile file must not divide by
        // zero, and a fortune near the 64-bit edge must not wrap.
        int d = Math.Max(R(300, 350) - 投資理財, 1);
        long c = Saturating.MulDiv(a, 100, d);
        target = Saturating.Add(target, c);
        return (a, c);
    }

    private string 資產轉移文字(string verdict, long a, long c) =>
        米亞() + verdict + "\n效果:\n行動力-50\n消耗資產:" + 數值格式化(a, "元") + "\n移入資產:" + 數值格式化(c, "元")
        + "\n當前財產:" + 數值格式化(錢, "元") + "\n當前投資:" + 數值格式化(私人基金, "元") + "\n當前投資理財:" + 數值格式化(投資理財, "點") + "\n"
        + "\n提示:\n資金轉移效率受投資理財影響\n" + "\n" + "\n";
}

public partial class PlayerData
{
    public void 行動管理資產() => 玩家.管理資產();
}
