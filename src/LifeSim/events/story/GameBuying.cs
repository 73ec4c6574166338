/*
 * Builds the offer to buy one discounted game or a bundle of them. Both events draw a discount and
 * a list price, keep the final price in the player's event fields, then call 事件 with the library
 * status and two options. 遊戲庫狀態 goes through 收藏家稱號, so merely making the offer can record an
 * achievement.
 */
namespace LifeSim;

// Games on sale, one at a time or as a bundle. The offer names the collector title of the library
// as it stands, before any purchase.
public partial class PlayerDataBase
{
    /// <summary>
    /// Keep the thresholds descending, because the first one not above the library size wins: 120
    /// games skip 2000 down to 250 and stop at 100.
    /// </summary>
    private static readonly (int 下限, string 稱號)[] 收藏家稱號表 =
    [
        (2000, "「遊戲之神」"), (1000, "「遊戲產業守護者」"), (500, "「收購總監」"), (250, "「遊戲技師」"),
        (100, 好野人玩家稱號), (50, "「蒐藏特務」"), (25, "「慧眼囤積者」"), (10, "「敗家好手」"),
        (5, "「精選收藏家」"), (1, "「入坑消費者」"),
    ];

    private const string 好野人玩家稱號 = "「好野人玩家」";

    /// <summary>The title for the library's size; showing the 100-249 title earns its achievement.</summary>
    private string 收藏家稱號()
    {
        foreach (var (下限, 稱號) in 收藏家稱號表)
        {
            if (遊戲庫大小 < 下限) continue;
            if (稱號 == 好野人玩家稱號) 成就好野人玩家 = "好野人玩家";
            return 稱號;
        }
        // Reached only below the last threshold, 1, so an empty library ends here.
        return "「還沒入坑的菜雞」";
    }

    private string 遊戲庫狀態() =>
        "\n相關狀態:\n遊戲庫大小:" + 遊戲庫大小 + "款遊戲\n當前水平:\n" + 收藏家稱號() + "\n行動力:" + 行動力
        + "\n存款:" + 數值格式化(錢, "元") + "\n心情:" + 心情 + "\n人生幸福度:" + 人生幸福度 + "\n";

    private string 買下遊戲描述(string 內容) =>
        米亞() + "按下了購買按鈕\n不花三秒鐘便完成自動扣款\n＼(◎o◎ )／\n" + "\n「感謝您的 Steam 購買！」\nby —— Steam Support\n"
        + "\n效果:\n" + 內容 + "\n行動力-5\n心情+3\n人生幸福度+1\n" + "\n";

    private 選項 不買遊戲(string 鍵) =>
        選項.帶效果("算了吧", 鍵, 米亞() + "普通的度過了\n這段時光\n" + 表情符號產生器() + "\n", "\n\n");

    public void 事件買遊戲()
    {
        int 折扣 = R(5, 90);
        int 原價 = R(30, 4000);
        // Multiplies before dividing, so only the fraction is dropped: 30% off 999 gives 70 * 999
        // / 100 = 699.
        事件用數值 = (100 - 折扣) * 原價 / 100;
        事件("<買遊戲機會>\n\n" + 遊戲產生器() + "\n正在Steam上特價\n要按下購買嗎?\n" + "\n遊戲原價:" + 原價 + "\n現在購買可以為" + 米亞() + "省下"
                + 折扣 + "%的價格\n折扣後價格:" + 事件用數值 + "\n" + 遊戲庫狀態() + "\n" + 米亞() + "決定......",
            new 選項("買遊戲", "買下遊戲", 買下遊戲描述("喜加一\n自動扣款:" + 事件用數值)),
            不買遊戲("行動力-1，生涯經驗+5"));
    }

    public void 事件買同捆包遊戲()
    {
        // The field holds the number of games here, not the price as in 事件買遊戲; the bundle's total
        // goes to 事件用數值二.
        事件用數值 = R(5, 100);
        int 折扣 = R(5, 90);
        int 原價 = R(30, 4000);
        事件用數值二 = 原價 * 事件用數值 * (100 - 折扣) / 100;
        事件("<買遊戲機會>\n\nSteam特賣的季節又到了\n有一個內含" + 事件用數值 + "款遊戲的\nBundle包正在特價\n要按下購買嗎?\n" + "\n平均每遊戲原價:" + 原價
                + "\n同捆包可以為" + 米亞() + "省下" + 折扣 + "%的價格\n折扣後總價:" + 事件用數值二 + "\n" + 遊戲庫狀態() + "\n" + 米亞() + "決定......",
            new 選項("買遊戲", "買下同捆包遊戲", 買下遊戲描述("遊戲庫增加" + 事件用數值 + "款遊戲\n自動扣款:" + 事件用數值二)),
            不買遊戲("行動力-1，生涯經驗+7"));
    }
}
