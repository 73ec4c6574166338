/*
 * Builds the settings events that ask before the browser is opened. 設定添加內容 and 設定開發日誌 hand over
 * both finished answers at once, while the others go through 點擊決定的邀請, which leaves the result text
 * and the opening of the address until the press.
 */
namespace LifeSim;

// The settings offers that open an outside page in the browser.
public partial class PlayerData
{
    /// <summary>
    /// The right answer carries 打開表單 as its effect instead of an address, and its result text is
    /// fixed before the player chooses.
    /// </summary>
    public void 設定添加內容() => 玩家.事件(
        "<添加內容>\n\n你可能已經注意到了\n遊戲中有許多\n由其他玩家添加的內容\n現在只要在\n表單機器人中填入文字\n就會自動塞進遊戲裏頭\n有想法就自由添加吧\n(〃∀〃)ゞ\n\n警告:\n添加內容將打開瀏覽器\n\n你決定......",
        new 選項("添加內容", "打開表單", "你該不會塞了\n奇怪的東西\n進到遊戲裏頭吧\n|д･)\n\n效果:\n遊戲又長大了一點\n\n\n"),
        選項.帶效果("算了吧", "無", "你居然不關懷一下\n孤單的製作機器人\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n"));

    public void 設定開發日誌() => 玩家.事件(
        "<開發日誌>\n\n你可以在開發日誌中\n確認作者是否還活著\n|д･)\n\n注意:\n開發日誌將打開瀏覽器\n\n你決定......",
        new 選項("查看開發日誌", "打開開發日誌", "謝謝你關心\n閉門造車的孤單作者\nQAQ\n\n"),
        選項.帶效果("算了吧", "無", "作者繼續孤單的閉門造車\n沒有人理他\nQAQ\n"));

    public void 設定Brenhollow討論串() => 點擊決定的邀請(nameof(設定Brenhollow討論串), false,
        () => "<Brenhollow討論串>\n\n你可以在Brenhollow休憩區的討論串中\n推文給作者通知\n|д･)\n\n注意:\n討論串將打開瀏覽器\n\n\n你決定......",
        "查看Brenhollow討論串", "算了吧", Platform.Links.ForumThread,
        () => "謝謝你關心\n閉門造車的孤單作者\n有人推文是我最大的動力來源\n遊戲會繼續製作下去的\n(｡>﹏<｡)\n\n",
        "作者繼續孤單的推著文\n沒有人理他\nQAQ\n\n效果:\n無\n\n");

    /// <summary>
    /// The result is a delegate, so 玩家.米亞() is called when the right button is pressed, not when
    /// the offer opens.
    /// </summary>
    public void 設定加入聊天室() => 點擊決定的邀請(nameof(設定加入聊天室), false,
        () => "<加入聊天室>\n\n加入聊天室是和作者說話\n最簡便的方法了\n呃...如果你想和作者說話的話\n|д･)\n\n提示:\n這就是個Discord聊天室\n沒什麼特別的\n想說啥就說啥吧\n(つ﹏<。)\n\n警告:\n加入聊天室將打開瀏覽器\n\n警告*2:\n連結可能損毀\n\n\n你決定......",
        "加入聊天室", "算了吧", Platform.Links.ChatRoom,
        () => 玩家.米亞() + "華麗地\n加入了聊天室!\n＼(◎o◎ )／\n" + "\n",
        "裏頭根本就沒有活人啊\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n\n效果:\n無\n\n");

    /// <summary>
    /// The one offer here that passes true, because it is reached from the main menu. Its text is
    /// also a delegate, so 開發進度整理 is joined in only when the event opens.
    /// </summary>
    public void 設定版本按鈕() => 點擊決定的邀請(nameof(設定版本按鈕), true,
        () => "<更新日誌>\n\n你能在更新日誌中\n找到遊戲的所有製作紀錄\n包含每版的新內容與調整修正\n以及作者的工作縮時\n|д･)\n\n注意:\n開發日誌將打開瀏覽器\n\n\n-開發進度整理-\n\n" + 開發進度整理 + "\n\n你決定......",
        "查看製作紀錄", "算了吧", Platform.Links.DevelopmentLog,
        () => "謝謝你關心\n閉門造車的孤單作者\nQAQ\n\n",
        "作者繼續孤單的閉門造車\n沒有人理他\nQAQ\n\n效果:\n無\n\n");

    public void 設定製作紀錄() => 點擊決定的邀請(nameof(設定製作紀錄), false,
        () => "<製作紀錄>\n\n想探索遊戲是怎麼做出來的?\n|д･)\n\n注意:\n製作紀錄將打開瀏覽器\n\n\n你決定......",
        "查看製作紀錄", "算了吧", Platform.Links.VideoChannel,
        () => "謝謝你關心\n閉門造車的孤單作者\n每天噴發的血汗工作量\nQAQ\n\n",
        "作者繼續孤單的血汗開發\n沒有人理他\nQAQ\n\n效果:\n無\n\n");

    /// <summary>
    /// An offer decided at the click: the first call opens it, the call again by name after a press
    /// opens the page (right) or only answers (left). A main-menu offer returns to the menu when closed.
    /// </summary>
    private void 點擊決定的邀請(string name, bool 主選單頁, Func<string> text, string rightLabel, string leftLabel,
        string address, Func<string> rightResult, string leftResult)
    {
        var p = 玩家;
        // Set on each call, outside the callbacks, so it holds for the opening call and for the
        // call made again after a press.
        if (主選單頁) 是否為主選單事件 = true;
        p.按下時決定事件(name,
            () =>
            {
                // The event is opened with the game scene active, so an offer from the menu has to
                // swap the two first.
                if (主選單頁)
                {
                    主選單.SetActive(false);
                    場景1.SetActive(true);
                }
                // Only the labels are given here; the callbacks below write the matching result
                // text once a side is pressed.
                p.事件(text(), 選項.按下時寫(rightLabel), 選項.按下時寫(leftLabel));
            },
            () =>
            {
                打開網址(address);
                p.右按鈕結果描述 = rightResult();
            },
            () => p.左按鈕結果描述 = leftResult);
    }
}
