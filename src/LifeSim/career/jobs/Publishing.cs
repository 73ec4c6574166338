namespace LifeSim;

// Turning a finished project into reputation and money: one scale of five tiers for the game, the
// work and the research.
public partial class PlayerDataBase
{
    /// <summary>A tier: its top bound, reputation gain, and income factors for a game or work and for research.</summary>
    internal readonly record struct 發表等級(int 上限, int 聲望, int 作品係數, int 研究係數, int 序);

    private static readonly 發表等級[] 發表等級表 =
    [
        new(50, 1, 10, 100, 0), new(100, 5, 50, 500, 1), new(500, 10, 100, 1000, 2), new(1000, 20, 500, 5000, 3), new(int.MaxValue, 40, 1000, 10000, 4),
    ];

    /// <summary>The tier of a project's points; 0 and below fall into the first.</summary>
    internal static 發表等級 發表等級於(int 分數)
    {
        foreach (var t in 發表等級表)
            if (分數 <= t.上限) return t;
        return 發表等級表[^1];
    }

    internal const string 發表聲望提示 = "\n提示:\n收入受聲望影響\n若聲望為負\n成果可能反而被糟蹋\n(つд⊂)\n當前聲望:";
}

public partial class PlayerData
{
    public void 行動發布遊戲()
    {
        var p = 玩家;
        if (p.是否進行獨立遊戲開發 != "是")
        {
            p.彈窗(p.米亞() + "沒有\n可以發布的遊戲\n(ノдヽ)\n");
            return;
        }
        int n = p.開發中遊戲分數;
        var t = PlayerDataBase.發表等級於(n);
        p.限制所有能力範圍一到九十九();
        long 預估 = (long)t.作品係數 * n * Math.Min(p.聲望 + t.聲望, 100);
        p.事件("<遊戲發布機會>\n\n" + p.米亞() + "獲得了一次\n發布遊戲的機會\n" + "\n" + p.米亞() + "的遊戲現在是:" + n + "分\n"
                + "\n當前遊戲水平:\n" + PlayerDataBase.遊戲水平[t.序] + PlayerDataBase.發表聲望提示 + p.數值格式化(p.聲望, "點") + "\n" + "\n" + p.米亞() + "決定......",
            new("發布遊戲", "發布遊戲",
                "經過一番努力\n" + p.米亞() + "終於發布了" + p.米亞() + "的遊戲\n(ノ▽〃)\n" + "\n收入: " + 預估 + "\n聲望上升: " + t.聲望 + "\n(行動力-20)\n" + "\n"),
            選項.帶效果("算了吧", "無", "沒事別點我\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n", "\n"));
    }

    public void 行動發表創作()
    {
        var p = 玩家;
        int n = p.創作中作品分數;
        if (n < 1) { p.彈窗(p.米亞() + "沒有\n可以發表的創作\n(ノдヽ)\n"); return; }
        var (t, 收入) = 發表(n, 研究: false, () => p.成就傳奇巨作 = "傳奇巨作");
        p.彈窗("<發表創作>\n(行動力-20)\n\n" + p.米亞() + "發表了\n親手創作的作品\n" + "\n" + p.米亞() + "的創作得到了:" + n + "分\n水平:\n"
            + PlayerDataBase.創作水平[t.序] + PlayerDataBase.發表聲望提示 + p.數值格式化(p.聲望, "點") + "\n" + "\n收入: " + 收入 + "\n聲望上升: " + t.聲望 + "\n");
        p.創作中作品分數 = 0;
    }

    public void 行動發表研究()
    {
        var p = 玩家;
        int n = p.研究中研究分數;
        if (n < 1) { p.彈窗(p.米亞() + "沒有\n可以發表的研究\n(ノдヽ)\n"); return; }
        var (t, 收入) = 發表(n, 研究: true, () => p.成就諾貝爾獎 = "諾貝爾獎");
        p.彈窗("<發表研究>\n(行動力-20)\n\n" + p.米亞() + "發表了\n親手創造的研究\n" + PlayerDataBase.發表聲望提示 + p.數值格式化(p.聲望, "點") + "\n"
            + "\n" + p.米亞() + "的研究得到了:" + n + "分\n水平:\n" + PlayerDataBase.研究水平[t.序] + "\n收入: " + 收入 + "\n聲望上升: " + t.聲望 + "\n");
        p.研究中研究分數 = 0;
    }

    /// <summary>Action points, the tier (its achievement at the top), reputation, the clamp, then the income.</summary>
    private (PlayerDataBase.發表等級, long) 發表(int n, bool 研究, Action 頂級成就)
    {
        var p = 玩家;
        p.行動力 -= 20;
        var t = PlayerDataBase.發表等級於(n);
        if (t.序 == 4) 頂級成就();
        p.聲望 += t.聲望;
        p.限制所有能力範圍一到九十九();
        long 收入 = (long)(研究 ? t.研究係數 : t.作品係數) * n * p.聲望;
        p.錢 = Saturating.Add(p.錢, 收入);
        return (t, 收入);
    }

}
