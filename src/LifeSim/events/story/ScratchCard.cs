using System.Globalization;

namespace LifeSim;

// Scratch cards: each card feeds the world's jackpot pool, prizes are paid out of it, and a
// jackpot takes what the pool holds.
public partial class PlayerDataBase
{
    /// <summary>A prize tier: its shown name, its record, the amount's draw (negative for the IOU) and the mood change's draw.</summary>
    private readonly record struct 刮刮樂獎項(string 名稱, TextRef 紀錄, string 紀錄值, int 金額下限, int 金額上限, bool 是借據, int 心情下限, int 心情上限);

    private const int 刮刮樂價格 = 1000;

    // Consolation first, then the tiers of the 1-in-2 chain, the first prize last.
    private static readonly 刮刮樂獎項[] 刮刮樂獎項表 =
    [
        new("安慰獎", p => ref p.經歷成就樂透安慰獎, "樂透安慰獎", 50, 700, false, -5, -1),
        new("破產借據", p => ref p.經歷成就騙錢的樂透, "騙錢的樂透", 110000, 210000, true, -15, -10),
        new("四等獎", p => ref p.經歷成就樂透四等獎, "樂透四等獎", 1100, 1300, false, 2, 5),
        new("三等獎", p => ref p.經歷成就樂透三等獎, "樂透三等獎", 5000, 15000, false, 5, 9),
        new("二等獎", p => ref p.經歷成就樂透二等獎, "樂透二等獎", 50000, 150000, false, 9, 15),
        new("一等獎", p => ref p.經歷成就樂透一等獎, "樂透一等獎", 500000, 1500000, false, 15, 30),
    ];

    private static class 刮刮樂
    {
        internal static readonly 變化組 頭獎 = 變化組.讀("運氣-40，心情+40");
        internal static readonly 變化組 空白 = 變化組.讀("心情-5，生涯經驗+5");
    }

    public void 事件刮刮樂事件() => 按下時決定事件(nameof(事件刮刮樂事件), 刮刮樂提問, 不玩刮刮樂, 買刮刮樂);

    /// <summary>The jackpot chance in percent, rounded to five decimals without trailing zeros ("1.42857").</summary>
    internal string 刮刮樂中獎率() =>
        Math.Round((decimal)(運氣 * 10.0 * 100 / 70000), 5).ToString("0.#####", CultureInfo.InvariantCulture);

    private void 刮刮樂提問()
    {
        事件(
            "<刮刮樂事件>\n\n有一家刮刮樂小舖\n出現在" + 米亞() + "的眼前......\n" + "\n相關狀態:\n當前財產:" + 數值格式化(錢, "元") + "\n"
            + "當前運氣:" + 數值格式化(運氣, "點") + "\n中獎率評估:" + 刮刮樂中獎率() + "%\n累積獎金:" + 數值格式化(刮刮樂累積獎金, "元") + "\n"
            + "\n提示:\n中獎率和運氣有關\n獎金每月會累積\n累積量和世界經濟有關\n被人刮中會顯示在新聞中\n獎金歸0\n"
            + 添加報告("添加來源", "Vimquessa", 204, "2019/3/8 上午1:35", "2019/3/29", "細節製作") + "\n" + 米亞() + "決定......",
            選項.待定("算了吧"), 選項.待定("買來刮刮看"));
        玩家資料.MarkRightKeepsWhatStands();
    }

    private void 不玩刮刮樂() => 右按鈕結果描述 = 米亞() + "決定不玩刮刮樂\n|д･)\n" + "\n效果:\n無\n" + "\n";

    private void 買刮刮樂()
    {
        錢 = Saturating.Sub(錢, 刮刮樂價格);
        刮刮樂累積獎金 = Saturating.Add(刮刮樂累積獎金, 刮刮樂價格);
        string cost = "\n刮刮樂開銷:" + 數值格式化(刮刮樂價格, "元");
        if (R(1, 70000) < 運氣 * 10)
        {
            刮刮樂.頭獎.套用(this);
            經歷成就刮刮樂中獎者 = "刮刮樂中獎者";
            // A pool driven to 0 or below by earlier prizes has nothing to pay: the winner never pays.
            long prize = Math.Max(刮刮樂累積獎金, 0);
            左按鈕結果描述 = 米亞() + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n成功刮到了\n「!!頭獎!!」\nΣ(っ°Д °; )っ\n" + "\n獲得獎金:" + 數值格式化(prize, "元") + cost
                + "\n當前心情:" + 數值格式化(心情, "點") + "\n" + "\n(成為了刮刮樂中獎者!)\n(運氣被花光了)\n(運氣-40)\n(心情+40)\n" + "\n";
            加入世界新聞("超級刮刮樂被" + 米亞() + "刮中了!\nΣ(っ°Д °; )っ\n累積獎金:" + 數值格式化(prize, "元") + "\n");
            錢 = Saturating.Add(錢, prize);
            刮刮樂累積獎金 = 0;
            return;
        }
        if (Hit(5))
        {
            var tier = 刮刮樂獎項表[!Hit(5) ? 0 : 1 + 首中(4, static _ => 3)];
            int a = R(tier.金額下限, tier.金額上限);
            if (tier.是借據) a = -a;
            int d = R(tier.心情下限, tier.心情上限);
            tier.紀錄(this) = tier.紀錄值;
            刮刮樂累積獎金 = Saturating.Sub(刮刮樂累積獎金, a);
            錢 = Saturating.Add(錢, a);
            心情 += d;
            運氣 -= d;
            左按鈕結果描述 = 米亞() + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n刮到了\n「" + tier.名稱 + "」\n$ヾ(｡>﹏<｡)ﾉﾞ$\n" + "\n獲得獎金:" + 數值格式化(a, "元") + cost + "\n" + "\n"
                + "\n(刮中" + tier.名稱 + "!)\n(影響獎金池)\n心情變化:" + 數值格式化(d, "點") + "\n運氣變化:" + 數值格式化(-d, "點") + "\n"
                + 當前值行("心情", 心情, "點") + 當前值行("運氣", 運氣, "點") + "\n";
            return;
        }
        刮刮樂.空白.套用(this);
        經歷成就空白樂透 = "空白樂透";
        左按鈕結果描述 = 米亞() + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n刮到了\n「什麼也沒有」\n(つ﹏<。)\n" + "\n獲得獎金:" + 數值格式化(0, "元") + cost
            + "\n" + 刮刮樂.空白.當前值(this, "點") + "\n" + "\n(沒刮中樂透)\n(心情-5)\n(生涯經驗+5)\n" + "\n";
    }
}
