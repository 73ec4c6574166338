/*
 * Shows one-button events that shift the mood, plus a summer bill. The mood events leave their
 * change to 小事件, which reads it out of the effect text; the bill draws its amount and so applies
 * it itself.
 */
namespace LifeSim;

// Films, quarrels online and in the street, baseball, and the summer electricity bill.
public partial class PlayerDataBase
{
    /// <summary>
    /// The effect text is the data: "(心情+1)\n" is parsed and raises 心情 by 1, so editing that text
    /// changes the effect.
    /// </summary>
    public void 事件看普通電影() => 小事件(米亞() + "前陣子看了一部普通的電影\n即便連名字也記不起\n感覺心情變好了......\n", "(心情+1)\n");
    public void 事件看不錯電影() => 小事件(米亞() + "看了一部不錯的電影\n感覺心情變好了......\n", "(心情+2)\n");
    public void 事件看好看電影() => 小事件(米亞() + "看了一部好看的電影\n感覺心情變好了......\n", "(心情+3)\n");
    public void 事件看經典電影() => 小事件(米亞() + "看了一部經典的電影\n經過時間考驗的劇情感動了" + 米亞() + "\n感覺心情變好了......\n", "(心情+4)\n");
    public void 事件看神作電影() => 小事件(米亞() + "看了一部神作的電影\n也許裡頭的劇情正好是" + 米亞() + "心境的倒影\n感覺心情變好許多......\n", "(心情+5)\n");

    public void 事件Brenhollow筆戰() => 小事件(米亞() + "在Brenhollow休憩區\n參與了一場素質低落的筆戰\n這影響了" + 米亞() + "的心情......\n", "(心情-3)\n");
    public void 事件Brenhollow噁心巴友() => 小事件(米亞() + "在Brenhollow休憩區遇到了\n一個噁心的巴友\n這影響了" + 米亞() + "的心情......\n", "(心情-4)\n");
    public void 事件噁心Quibrant粉() => 小事件(米亞() + "在Quibrant台遇到了\n" + "一群從噁心區跑出來的Quibrant粉\n這影響了" + 米亞() + "的心情......\n", "(心情-5)\n");
    public void 事件半夜飆車族() => 小事件("大半夜的\n有台改造過的重機呼嘯而過\n巨大的噪音和震動破壞了寧靜的夜晚\n這影響了" + 米亞() + "的心情......\n", "(心情-6)\n");

    public void 事件棒球好看() => 小事件(米亞() + "看了一場精彩的棒球比賽\n九局下半兩出局\n用滿貫砲逆轉的場面使" + 米亞() + "心情變好許多......\n", "(心情+5)\n");
    public void 事件棒球難看() => 小事件(米亞() + "特地半夜爬起來支持在大聯盟先發的旅外投手\n結果他今天沒兩下就被打成豬頭\n" + 米亞() + "現在的心情和他一樣糟糕......\n", "(心情-5)\n");

    /// <summary>Only in the summer months (6 to 9); any other month draws again.</summary>
    public void 事件冷氣電費()
    {
        if (月份 is < 6 or > 9)
        {
            // This only requests another draw when a dispatch is running, so the return is what
            // keeps the bill from being charged.
            重新抽取事件();
            return;
        }
        int 電費 = R(100, 4000);
        // Charged before the message, which then shows the balance left.
        錢 = Saturating.Sub(錢, 電費);
        彈窗("現在是夏天\n炎熱的日常使" + 米亞() + "不經意的把冷氣打開\n這增加了" + 米亞() + "的電費......\n(*´﹃｀*)\n電費:" + 電費
            + "\n當前存款:" + 數值格式化(錢, "元") + "\n(6~9月事件)\n");
    }
}
