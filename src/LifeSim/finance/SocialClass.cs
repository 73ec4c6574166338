/*
 * Moves the player between five social classes according to 錢, as an event. 社會階級事件 finds the
 * current class index, asks 社會階級去向 for the next one, and either hands over to another standard
 * event or stores the new class and shows a story with the class card. The same index, 0 to 4,
 * runs through the names, the cards and both story methods, so their orders must agree.
 */
namespace LifeSim;

// Social class follows money one class at a time, up or down.
public partial class PlayerDataBase
{
    private static readonly string[] 社會階級卡 =
    [
        "\n<底層階級>\n開銷水平:極低\n貧困救濟金:有\n健康水平:每月減少兩點\n健康開銷:極低\n奢侈品:無\n",
        "\n<中下階級>\n開銷水平:低\n貧困救濟金:無\n健康水平:每月減少一點\n健康開銷:低\n奢侈品:無\n",
        "\n<中產階級>\n開銷水平:中\n貧困救濟金:無\n健康水平:標準\n健康開銷:中\n奢侈品:無\n",
        "\n<上流階級>\n開銷水平:高\n健康開銷:高\n奢侈品:揮霍\n",
        "\n<菁英階級>\n開銷水平:極高\n富人稅:被盯上\n健康開銷:極高\n奢侈品:窮奢極侈\n",
    ];

    public void 社會階級事件()
    {
        // Minors leave before the class is looked at, and on this path alone 判斷背景 is not called.
        if (年齡 <= 17)
        {
            觸發標準事件();
            Log("社會階級事件，確認未成年，自動回頭");
            return;
        }
        int k = 社會階級序號();
        if (k < 0)
        {
            觸發標準事件();
            LogWarning("社會階級事件，發生錯誤，社會階級判斷失敗，請檢察問題");
            玩家資料.判斷背景();
            return;
        }
        // The target differs from k by one at most, so 10,000,000 in class 0 leads to class 1 now
        // and to class 2 only at a later event.
        int to = 社會階級去向(k);
        if (to == k)
        {
            觸發標準事件();
            Log("社會階級事件，確認" + 社會階級 + "，確認無變化機會，自動回頭");
            玩家資料.判斷背景();
            return;
        }
        行動力 -= 1;
        社會階級 = 社會階級名單[to];
        string story = to > k ? 晉升階級故事(to) : 降級階級故事(to);
        彈窗(story + 社會階級卡[to] + "\n");
        玩家資料.判斷背景();
    }

    /// <summary>The class index the current money leads to, one step at most.</summary>
    private int 社會階級去向(int k)
    {
        // Rising takes far more than staying, which stops a player near a bar from swinging back
        // and forth: with 300,000, class 0 stays 0 and class 1 stays 1.
        long money = 錢;
        switch (k)
        {
            case 0:
                return money >= 500_001 ? 1 : 0;
            case 1:
                // Too little money is not enough to fall to the bottom; a deed or a private house
                // keeps the player in class 1.
                if (money <= 99_999)
                    return 房地產 == 0 && 私宅描述 == nameof(私宅.目前沒有屬於自己的私宅) ? 0 : 1;
                return money >= 5_000_001 ? 2 : 1;
            case 2:
                return money <= 999_999 ? 1 : money >= 50_000_001 ? 3 : 2;
            case 3:
                return money <= 9_999_999 ? 2 : money >= 500_000_001 ? 4 : 3;
            default:
                return money <= 99_999_999 ? 3 : 4;
        }
    }

    private string 晉升階級故事(int to)
    {
        const string head = "<社會階級事件>\n(行動力-1)\n\n";
        var (intro, outcome, bar, next) = to switch
        {
            1 => ("經過在社會底層的\n艱苦生存\n", "終於脫離了這種\n殘酷的底層生活\n成為了中下階級\nつ´Д`)つ\n", "五十萬", "五百萬財產\n"),
            2 => ("經過在社會低層的\n努力打拼\n", "終於獲得了\n用於合理生活的財產\n成為了中產階級\n(〃∀〃)ゞ\n", "五百萬", "五千萬財產\n"),
            3 => ("經過在中產社會的\n努力打拼和儲蓄投資\n", "終於獲得了\n可以用於揮霍的財產\n成為了上流階級\nヾ(｡>﹏<｡)ﾉﾞ\n", "五千萬", "五億財產\n"),
            _ => ("經過在上流社會的\n金錢遊戲中盡情打滾\n", "獲得了可以用於\n超級大撒幣的財產\n成為了菁英階級\n$$$ヾ(｡$﹏$｡)ﾉ$$$ﾞ\n", "五億", ""),
        };
        string text = head + intro + 米亞() + outcome + "\n通過標準:" + bar + "財產\n當前財產:" + 數值格式化(錢, "元") + "\n";
        // The top class has no next bar, so its empty next is left out and a closing sentence
        // stands in.
        return text + (to == 4 ? "\n晉升階級要求:\n" + 米亞() + "已經是超級有錢人了\n" : "\n晉升階級要求:" + next);
    }

    private string 降級階級故事(int to)
    {
        const string head = "<社會階級事件>\n(行動力-1)\n\n";
        switch (to)
        {
            case 0:
                return head + 米亞() + "連最基本的生活費\n都拿不出來了\n未來毫無保障的" + 米亞() + "\n成為了底層階級\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n"
                    + "\n降級理由:\n財產不足十萬且無房產\n" + "\n當前財產:" + 數值格式化(錢, "元") + "\n當前房地產:" + 房地產 + "契\n"
                    + "\n晉升階級要求:五十萬財產\n";
            case 1:
                return head + 米亞() + "的財產縮水了不少\n開始為下一頓飯憂心了\n生活不穩定的" + 米亞() + "\n成為了中下階級\n(ノдヽ)\n"
                    + "\n降級理由:財產不足百萬\n當前財產:" + 數值格式化(錢, "元") + "\n" + "\n晉升階級要求:五百萬財產\n";
            case 2:
                return head + 米亞() + "的財產被揮霍了不少\n好像不能再繼續奢侈了\n脫離上流圈的" + 米亞() + "\n成為了中產階級\n(ノдヽ)\n"
                    + "\n降級理由:財產不足千萬\n當前財產:" + 數值格式化(錢, "元") + "\n" + "\n晉升階級要求:五千萬財產\n";
            // Reached for class 3 only, since a fall starts from class 4 at the highest.
            default:
                return head + "經過" + 米亞() + "的瘋狂撒幣\n" + 米亞() + "好像把錢都撒光了\n結束撒幣生活的" + 米亞() + "\n回到了上流階級\n(ノдヽ)\n"
                    + "\n降級理由:沒有一個億能撒\n當前財產:" + 數值格式化(錢, "元") + "\n" + "\n晉升階級要求:五億財產\n";
        }
    }
}
