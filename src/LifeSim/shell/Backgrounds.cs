/*
 * Shows one background picture at a time. 判斷背景 picks it from the player's career, class and
 * property, while 隨機顯示背景 draws it from a table; both end in 顯示背景, which switches the whole list
 * off before lighting one. The public wrappers pair a widget with the name that is logged.
 */
using LifeSim.Platform;

namespace LifeSim;

// The background picture: chosen from career and class, or at random.
public partial class PlayerData
{
    /// <summary>
    /// A background missing from this list would stay lit beneath the next one, since 關閉所有背景 walks
    /// nothing else.
    /// </summary>
    private SceneObject[] 所有背景 => [背景1, 人類統治者背景, 農村背景, 工業區背景, 工地背景, 學校背景, 中下背景, 中產背景, 上流背景, 底層背景, 發射平台背景, 上流高雄背景];

    public void 關閉所有背景()
    {
        foreach (var b in 所有背景) b.SetActive(false);
    }

    private void 顯示背景(SceneObject background, string name)
    {
        關閉所有背景();
        background.SetActive(true);
        Log(name);
    }

    public void 顯示菁英背景() => 顯示背景(背景1, nameof(顯示菁英背景));
    public void 顯示人類統治者背景() => 顯示背景(人類統治者背景, nameof(顯示人類統治者背景));
    public void 顯示農村背景() => 顯示背景(農村背景, nameof(顯示農村背景));
    public void 顯示工業區背景() => 顯示背景(工業區背景, nameof(顯示工業區背景));
    public void 顯示工地背景() => 顯示背景(工地背景, nameof(顯示工地背景));
    public void 顯示學校背景() => 顯示背景(學校背景, nameof(顯示學校背景));
    public void 顯示中下背景() => 顯示背景(中下背景, nameof(顯示中下背景));
    public void 顯示中產背景() => 顯示背景(中產背景, nameof(顯示中產背景));
    public void 顯示上流背景() => 顯示背景(上流背景, nameof(顯示上流背景));
    public void 顯示底層背景() => 顯示背景(底層背景, nameof(顯示底層背景));
    public void 顯示發射平台背景() => 顯示背景(發射平台背景, nameof(顯示發射平台背景));
    public void 顯示上流高雄背景() => 顯示背景(上流高雄背景, nameof(顯示上流高雄背景));

    /// <summary>
    /// The first match wins, so the order is the rule. An 上流階級 學者 gets 上流高雄背景, because class is
    /// tested before that job, and a 農民 of 底層階級 gets 農村背景 only with property or a private home.
    /// </summary>
    public void 判斷背景()
    {
        var p = 玩家;
        string job = p.職業, cls = p.社會階級;
        if (job == "人類統治者") 顯示人類統治者背景();
        else if (job == "太空人") 顯示發射平台背景();
        else if (job == "自由業" && cls == "上流階級") 顯示上流背景();
        else if (cls == "菁英階級") 顯示菁英背景();
        else if (cls == "上流階級") 顯示上流高雄背景();
        else if (cls == "底層階級" && p.房地產 == 0 && p.私宅描述 == nameof(PlayerDataBase.私宅.目前沒有屬於自己的私宅)) 顯示底層背景();
        else if (job == "學者") 顯示學校背景();
        else if (job == "工程人員") 顯示工地背景();
        else if (job == "農民") 顯示農村背景();
        else if (job == "產業人士") 顯示工業區背景();
        else if (cls == "中產階級") 顯示中產背景();
        else if (cls == "中下階級" || p.房地產 > 0) 顯示中下背景();
        // A bottom-class player who owns a home but nothing else still lives at the bottom.
        else if (cls == "底層階級") 顯示底層背景();
        else
        {
            顯示菁英背景();
            LogWarning("錯誤，背景判斷錯誤，使用菁英背景替代，請檢察問題");
        }
    }

    /// <summary>The random background: row i draws with bound 14 − i, the first hit wins; 上流 when every row misses.</summary>
    private static readonly Action<PlayerData>[] 隨機背景表 =
    [
        static s => s.顯示菁英背景(), static s => s.顯示上流高雄背景(), static s => s.顯示發射平台背景(), static s => s.顯示底層背景(),
        static s => s.顯示人類統治者背景(), static s => s.顯示農村背景(), static s => s.顯示工業區背景(), static s => s.顯示工地背景(),
        static s => s.顯示學校背景(), static s => s.顯示中下背景(), static s => s.顯示中產背景(), static s => s.顯示上流背景(),
    ];

    /// <summary>
    /// The eleven rows before the last are drawn with bounds 14 down to 4, and index 11 is the
    /// fallback. Adding a row adds a draw with bound 3 and shifts the odds.
    /// </summary>
    public void 隨機顯示背景() => 隨機背景表[玩家.首中(隨機背景表.Length - 1, static i => 14 - i)](this);
}
