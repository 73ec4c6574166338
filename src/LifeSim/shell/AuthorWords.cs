/*
 * Opens the author's words and, on closing, leads to an update prompt once the planned date has
 * come. 設定檢查更新 can also be called before that date and then words the prompt differently.
 */
using System.Globalization;
using LifeSim.Platform;

namespace LifeSim;

// The author's-words panel and the update check that follows it.
public partial class PlayerData
{
    public void 打開作者的話()
    {
        作者的話滾動條控制.VerticalPosition = 0.995f;
        作者的話.SetActive(true);
        StartCoroutine(nameof(作者的話滾動條回到頂部), 作者的話滾動條回到頂部());
    }

    public void 關閉作者的話()
    {
        // The date itself already counts as reached, the same test 設定檢查更新 uses to choose its
        // wording.
        if (Platform.Clock.Now >= 預定更新日期) 設定檢查更新();
    }

    /// <summary>
    /// The culture is fixed so the day-half marker does not follow the device's language; hh is a
    /// 12-hour clock, so 15:05 prints as 03:05 with the afternoon marker.
    /// </summary>
    private static string 日期文字(DateTime t) => t.ToString("yyyy/M/d tt hh:mm:ss", CultureInfo.GetCultureInfo("zh-TW"));

    public void 設定檢查更新()
    {
        // Read once, so the printed time and the chosen wording agree even if the text is built
        // later.
        DateTime now = Platform.Clock.Now;
        bool outdated = now >= 預定更新日期;
        點擊決定的邀請(nameof(設定檢查更新), true,
            () => "<檢查更新>\n\n現在是:\n" + 日期文字(now) + "\n預定更新日:\n" + 日期文字(預定更新日期) + "\n" + "\n"
                + (outdated
                    ? "當前的遊玩版本已經過時了\n作者已經拼命的製作了大量內容\n他會在GooglePlay發布即時更新\n\n提示:\n如果沒辦法使用GooglePlay更新\n也希望你能找到更新後的版本\n遊戲已經有了許多進展\n增加了眾多的內容和優化\n比起舊版會有趣許多\n希望所有人都能玩到新的版本\n(｡>﹏<｡)\n"
                    : "現在還沒到預定的更新日期\n不過作者可能已經拼命的\n提前更新了幾個版本\n他會在GooglePlay發布即時更新\n希望所有人都能玩到新的版本\n(｡>﹏<｡)\n")
                + "\n注意:\n更新將打開GooglePlay發布頁面\n" + "\n" + "\n你決定......",
            "打開發布頁面", "不QAQ", Platform.Links.StorePage,
            () => "謝謝你的更新\n遊戲正在不停的成長和製作中\n有人更新是我最大的動力來源\n相信會繼續製作到完成的\nつ´Д`)つ\n\n",
            "你決定不更新版本\n＿|￣|○\n\n效果:\n作者抑鬱值+1點\n\n");
    }

    /// <summary>Opens an outside page; an address left empty in the settings opens nothing.</summary>
    internal void 打開網址(string address)
    {
        if (address != "") Platform.Browser.OpenUrl(address);
    }
}
