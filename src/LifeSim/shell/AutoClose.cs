using LifeSim.Platform;

namespace LifeSim;

// The self-closing popup of an automatic month: a bar that fills by 2 every 0.03 seconds.
public partial class PlayerData
{
    /// <summary>The five faces of the continue button, by mood at the start of a run.</summary>
    private static readonly (int Floor, string[] Faces)[] 自動彈窗表情表 =
    [
        (91, ["ヾ(｡>﹏<｡)ﾉﾞ*", "*ヾ(｡>﹏<｡)ﾉﾞ*", "*ヾ(｡>﹏<｡)ﾉﾞ**", "*ヾ(｡>﹏<｡)ﾉﾞ***", "*ヾ(｡>﹏<｡)ﾉﾞ****"]),
        (81, ["o(〃'▽'〃)o", "o(〃'▽'〃)oo", "o(〃'▽'〃)ooo", "o(〃'▽'〃)oooo", "o(〃'▽'〃)ooooo"]),
        (61, ["o(〃▽〃)o", "o(〃▽〃)oo", "o(〃▽〃)ooo", "o(〃▽〃)oooo", "o(〃▽〃)ooooo"]),
        (51, ["o(〃ー〃)o", "o(〃ー〃)oo", "o(〃ー〃)ooo", "o(〃ー〃)oooo", "o(〃ー〃)ooooo"]),
        (41, ["(´･ω･)..", "(´･ω･)...。", "(´･ω･)...。o", "(´･ω･)...。o0", "(´･ω･)...。o0O"]),
        (31, ["li(つд-｡)il", "|li(つд-｡)il|", "||li(つд-｡)il||", "l||li(つд-｡)il||l", "il||li(つд-｡)il||li"]),
        (21, ["li＿|￣|○il", "|li＿|￣|○il|", "||li＿|￣|○il||", "l||li＿|￣|○il||l", "il||li＿|￣|○il||li"]),
        (int.MinValue, ["｡ﾟ(ﾟ´Д｀ﾟ)ﾟ", "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡", "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡。", "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡。｡", "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡。｡ﾟ"]),
    ];

    // Only the newest run may tick; an older run ends at its next tick.
    private int 自動彈窗目前執行;

    public void 自動結束彈窗方法() => StartCoroutine(nameof(自動結束彈窗), 自動結束彈窗());

    public IEnumerator<RoutineWait> 自動結束彈窗()
    {
        int run = ++自動彈窗目前執行;
        if (是否暫停自動進行 != "否")
        {
            yield return RoutineWait.ForSeconds(0.04);
            // A resume pressed during the wait started a newer run; the paused captions must not land on it.
            if (run != 自動彈窗目前執行) yield break;
            結束彈窗文字.Text = "暫停中|д･)";
            自動進行中年月顯示.Text = "財務報告\nヾ(｡$﹏$｡)ﾉﾞ";
            自動進行中完成度顯示.Text = "日常報告\n(つд⊂)";
            Log("自動結束彈窗");
            yield break;
        }

        是否自動進行中 = "是";
        自動進行中年月顯示.Text = 玩家.顯示年月();
        int months = 玩家.需要度過月數;
        自動進行中完成度顯示.Text = "週期完成度:\n" + (months == 0 ? 0 : 玩家.當前度過月數 * 100 / months) + "%\n";
        自動進行中文字提示.SetActive(true);
        string[] faces = 表情(玩家.心情);

        while (自動結束彈窗進度 <= 100 && 是否自動進行中 == "是" && 是否暫停自動進行 == "否")
        {
            yield return RoutineWait.ForSeconds(0.03);
            if (run != 自動彈窗目前執行) break;
            if (是否暫停自動進行 != "否") continue;
            if (自動結束彈窗進度 >= 100)
            {
                自動結束彈窗進度 = 0;
                是否自動進行中 = "否";
                自動進行中文字提示.SetActive(false);
                關閉標準彈窗();
                結束彈窗文字.Text = "繼續";
                Log("自動結束彈窗");
                yield break;
            }
            自動結束彈窗進度 += 2;
            double progress = 自動結束彈窗進度;
            結束彈窗文字.Text = faces[progress <= 20 ? 0 : progress <= 40 ? 1 : progress <= 60 ? 2 : progress <= 80 ? 3 : 4];
        }
        Log("自動結束彈窗");
    }

    private static string[] 表情(int mood)
    {
        foreach (var (floor, faces) in 自動彈窗表情表)
            if (mood >= floor) return faces;
        return 自動彈窗表情表[^1].Faces;
    }

    public void 方法進行中查看日常報告() => 玩家.進行中查看日常報告();
    public void 方法進行中查看財務報告() => 玩家.進行中查看財務報告();

    /// <summary>The click sound of the buttons, unless sound effects are switched off.</summary>
    public void ButtonClickAudio2()
    {
        if (是否關閉音效 != "是") Platform.Audio.PlayClick();
    }
}
