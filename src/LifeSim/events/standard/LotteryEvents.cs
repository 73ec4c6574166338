namespace LifeSim;

// Easter-egg lottery prizes: paid once in 19 draws, otherwise the scratch-card offer takes the turn.
public partial class PlayerDataBase
{
    /// <summary>
    /// The chance first; a paid prize writes its record, adds R(1, 上限) with the luck and mood,
    /// then shows the whole amount added, whatever the label says is left of it.
    /// </summary>
    private void 樂透獎(ref string 紀錄, string 措辭, int 上限, int 運氣變化, int 心情變化, string 效果行, string 前文)
    {
        if (!Hit(20))
        {
            事件刮刮樂事件();
            return;
        }
        紀錄 = 措辭;
        int 獎金 = R(1, 上限);
        錢 = Saturating.Add(錢, 獎金);
        運氣 += 運氣變化;
        心情 += 心情變化;
        彈窗(前文 + 獎金 + 效果行);
    }

    public void 事件安慰獎() => 樂透獎(ref 經歷彩蛋樂透安慰獎, "彩蛋樂透安慰獎", 100, 5, 3, "\n(運氣+5，心情+3)\n",
        米亞() + "在一次抽獎中中了安慰獎\n雖然不值一提\n但運氣和心情似乎變好了......\n獎金: ");

    public void 事件六等獎() => 樂透獎(ref 經歷彩蛋樂透六等獎, "彩蛋樂透六等獎", 1_000, 5, 4, "\n(運氣+5，心情+4)\n",
        米亞() + "在一次抽獎中中了六等獎\n雖然只比安慰獎好些\n但運氣和心情似乎變好了......\n獎金: ");

    public void 事件五等獎() => 樂透獎(ref 經歷彩蛋樂透五等獎, "彩蛋樂透五等獎", 10_000, 5, 5, "\n(運氣+5，心情+5)\n",
        米亞() + "在一次抽獎中中了五等獎\n小賺一點之外\n運氣和心情似乎也變好了......\n剩下的獎金: ");

    public void 事件四等獎() => 樂透獎(ref 經歷彩蛋樂透四等獎, "彩蛋樂透四等獎", 100_000, 5, 5, "\n(運氣+5，心情+5)\n",
        米亞() + "在一次抽獎中中了四等獎\n感覺賺了不少\n運氣和心情似乎也變好了......\n花剩的獎金: ");

    public void 事件三等獎() => 樂透獎(ref 經歷彩蛋樂透三等獎, "彩蛋樂透三等獎", 1_000_000, 5, 5, "\n(運氣+5，心情+5)\n",
        米亞() + "在一次抽獎中中了三等獎\n大賺一筆讓" + 米亞() + "相當滿足\n運氣和心情似乎也變好了......\n揮霍後的獎金: ");

    public void 事件二等獎() => 樂透獎(ref 經歷彩蛋樂透二等獎, "彩蛋樂透二等獎", 10_000_000, 5, 5, "\n(運氣+5，心情+5)\n",
        米亞() + "在一次抽獎中中了二等獎\n雖然差一點就能中頭獎了\n但驚人的獎金讓" + 米亞() + "欣喜萬分\n運氣和心情似乎也變好了......\n揮霍後的獎金: ");

    public void 事件中頭獎() => 樂透獎(ref 經歷彩蛋樂透頭獎, "彩蛋樂透頭獎", 100_000_000, -30, 20, "\n(運氣-30，心情+20)\n",
        米亞() + "在一次抽獎中中了頭獎\n這真是太神奇了\n驚人的獎金讓" + 米亞() + "萬分欣喜\n但運氣似乎被花光了......\n揮霍後的獎金: ");
}
