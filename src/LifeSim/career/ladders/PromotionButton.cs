/*
 * Runs the career-rank event on demand for a fee, or, when points are short, only opens a popup
 * explaining the price and the experience bands.
 */
namespace LifeSim;

// The action button that looks for a promotion at the price of five action points.
public partial class PlayerData
{
    public void 行動尋找升級機會()
    {
        var p = 玩家;
        if (p.行動力 >= 5)
        {
            // Charged before the event, so the balance an ordinary-period popup prints already
            // lacks these 5; the event's own cost, such as 20 for a promotion, comes on top.
            p.行動力 -= 5;
            p.職階變化事件();
            return;
        }
        p.標準彈窗內容 = p.米亞() + "需要5點行動力\n(當前行動力:" + p.行動力 + ")\n才能主動尋找升級機會\n如果沒有升級機會\n就只會浪費\n這5點行動力\n在觸發職業的\n日常事件上頭\n需要注意的是\n每個職業除了有\n各自的升級條件之外\n也有可能根據\n"
            + p.米亞() + "的生涯經驗\n反而變成降級事件\n大部分的職業的\n生涯經驗區間如下\n500\n1000\n2000\n3500\n5500\n8000\n11000\n15000\n20000\n多數情況下\n"
            + p.米亞() + "只會觸發和自己\n生涯經驗\n相符的升級事件\n"
            + "\n而升級事件大約\n每年也會觸發一次\n靜靜地渡過每個月\n等待機會降臨\n也是個好選項\n(〃∀〃)ゞ\n"
            + "\n警告:\n若沒有升級機會\n而是觸發職業事件的話\n將不會特別顯示\n主動尋找升級機會\n額外扣除的\n5點行動力\n"
            + "\n";
        初始化彈窗();
        開始標準彈窗();
    }
}
