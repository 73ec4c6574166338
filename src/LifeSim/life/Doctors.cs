namespace LifeSim;

// The doctor: the visit the dispatcher offers while health or life is low, and the three visits the player picks.
public partial class PlayerDataBase
{
    /// <summary>Where a class is treated: cost, environment and doctor ranges, the offer's two sentences and the place.</summary>
    internal sealed record 醫療機構(int 費低, int 費高, int 環低, int 環高, int 醫低, int 醫高, string 前句, string 後句, string 地點);

    private static readonly Dictionary<string, 醫療機構> 看病表 = new()
    {
        ["底層階級"] = new(100, 4000, -20, -1, -20, 100, "的身體不太舒服\n作為底層階級\n", "只能到貧民窟的\n廉價診間看病\n要去看個病嗎?\n(ノдヽ)\n",
            "來到貧民窟內的\n廉價診間看病\n從殘破的診療室中\n走出了"),
        ["中下階級"] = new(300, 7000, -5, -1, 1, 100, "的身體不太舒服\n作為中下階級\n", "只能到小巷中的\n廉價診所看病\n要去看個病嗎?\n",
            "來到小巷內的\n廉價診所看病\n從破舊的診療室中\n走出了"),
        ["中產階級"] = new(1000, 10000, 1, 10, 20, 100, "的身體不太舒服\n作為中產階級\n", "能到大街上的\n普通醫院看病\n要去看個病嗎?\n",
            "來到大街上的\n普通醫院看病\n從診療室中\n走出了"),
        ["上流階級"] = new(10000, 100000, 20, 40, 40, 100, "的身體不太舒服\n作為上流階級\n", "能到市中心的\n高級醫療中心看病\n要去看個病嗎?\n",
            "來到市中心的\n高級醫療中心看病\n從舒適的診間中\n走出了"),
        ["菁英階級"] = new(100000, 1000000, 40, 70, 60, 100, "的身體不太舒服\n作為菁英階級\n", "能到核心地帶的\n生命機構看病\n要去看個病嗎?\n",
            "來到核心地帶的\n生命機構看病\n從被一流設備環繞的\n最頂級診間中\n走出了"),
    };

    /// <summary>A visit the player picks: who may go, the draws of a class's place, and its own texts.</summary>
    internal sealed record 看病行動列(string[]? 階級, 醫療機構 範圍, string 抵達, string 治療, string 拒絕);

    internal static readonly 看病行動列 廉價診所 = new(null, 看病表["中下階級"],
        "來到小巷中的\n廉價診所\n", "到小巷內的\n廉價診所看病\n從破舊的診療室中\n走出了",
        "即便是廉價診所\n{米亞}仍需要5點行動力\n和7000塊錢才能看診\n(允許負債)\n(ノдヽ)\n");

    internal static readonly 看病行動列 普通醫院 = new(["中產階級", "上流階級", "菁英階級"], 看病表["中產階級"],
        "來到大街上的\n普通醫院\n", "到大街上的\n普通醫院看病\n從診療室中\n走出了",
        "{米亞}需要5點行動力\n和10000塊錢\n(允許負債)\n且社會階級為中產以上\n才能到普通醫院看病\n(ノдヽ)\n");

    internal static readonly 看病行動列 高級醫療中心 = new(["上流階級", "菁英階級"], 看病表["上流階級"],
        "來到市中心的\n高級醫療中心\n", "到市中心的\n高級醫療中心看病\n從舒適的診間中\n走出了",
        "{米亞}需要5點行動力\n和100000的醫療費\n(允許負債)\n並且社會階級為上流階級\n或菁英階級\n才能到高級醫療中心看病\n(ノдヽ)\n");

    private const string 看病不去鍵 = "行動力-1，生涯經驗+7";

    public void 看病事件庫()
    {
        if (!看病表.TryGetValue(社會階級, out var place))
        {
            觸發標準事件();
            LogWarning("看病事件，發生錯誤，社會階級判斷失敗，請檢察問題");
            return;
        }
        var (c, e, d) = 看病抽取(place);
        string m = 米亞();
        string text = "<看病機會>\n\n" + m + place.前句 + m + place.後句 + 看病狀態();
        var left = 選項.帶效果("算了吧", 看病不去鍵, m + "普通的度過了\n這段時光\n" + 表情符號產生器() + "\n");

        // The treatment's block states the fee and the two changes from the totals "接受治療" reads.
        var right = new 選項("接受診療", "接受治療", 治療報告(place.地點, c, e, d) + "\n" + "\n");
        if (社會階級 == "底層階級" && 錢 < c)
        {
            string diagnosis = 醫生出診(place.地點, d, "進行診斷\n") + "\n診斷過後總共需要\n" + c + "元的醫療費\n可憐的" + m;
            right = Hit(4)
                ? new 選項("接受診療", "接受治療", diagnosis + "居然連\n這點小錢也付不出來\n幸虧醫者仁慈\n醫生笑了笑便讓" + m + "欠著\n先把病看完再說\n"
                    + 治療數值(c, e, d) + "\n" + "\n<情況介紹>\n「有生命的東西，時候到了就讓它走吧；只是今天，還輪不到你」\n—— 《巷口無照醫》醫療漫畫\n" + "\n")
                : 選項.帶效果("接受診療", 看病不去鍵, diagnosis + "居然連\n這點小錢也付不出來\n" + "\n" + m + "被趕了出去\n",
                    "\n" + "\n<情況介紹>\n「只要是有生命的東西，該死的時候就應該自然的死去，所以滾吧」\n—— Dunmere\n" + "\n");
        }
        事件(text, right, left);
    }

    /// <summary>A visit from the action page: 5 action points, the place's draws, and a treatment the player may still refuse.</summary>
    internal void 看病行動(看病行動列 row)
    {
        string m = 米亞();
        if (!(行動力 >= 5 && (row.階級 is null || row.階級.Contains(社會階級))))
        {
            彈窗(row.拒絕.Replace(名字記號, m));
            return;
        }
        行動力 -= 5;
        var (c, e, d) = 看病抽取(row.範圍);
        事件("<看病機會>\n(行動力-5)\n\n" + m + row.抵達 + 看病狀態(),
            new 選項("接受診療", "接受治療", 治療報告(row.治療, c, e, d) + "\n" + "\n"),
            選項.帶效果("算了吧", "行動力下降一點", "沒事別點我\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n"));
    }

    /// <summary>Draws cost, environment and doctor in that order and keeps the cost and the total for "接受治療".</summary>
    private (int C, int E, int D) 看病抽取(醫療機構 place)
    {
        int c = R(place.費低, place.費高);
        int e = R(place.環低, place.環高);
        int d = R(place.醫低, place.醫高);
        事件用數值 = c;
        事件用數值二 = e + d;
        return (c, e, d);
    }

    internal static string 醫生稱號(int d) => d switch
    {
        > 90 => "一個黑傑克等級的醫生",
        > 70 => "一個優秀的醫生",
        > 50 => "一個普通的醫生",
        < 31 => "一個三流的密醫",
        _ => "一個三流的醫生",
    };

    private string 看病狀態() => "\n相關狀態:\n當前行動力:" + 行動力 + "\n當前存款:" + 數值格式化(錢, "元") + "\n當前健康:" + 健康
        + "\n當前生命:" + 生命 + "\n" + "\n" + "\n" + 米亞() + "決定......";

    private string 醫生出診(string place, int d, string what) => 米亞() + place + 醫生稱號(d) + "\n為" + 米亞() + what;

    private string 治療報告(string place, int c, int e, int d) => 醫生出診(place, d, "進行治療\n") + 治療數值(c, e, d);

    // The changes shown are the ones "接受治療" applies: health by a quarter of the total, life by an eleventh.
    private static string 治療數值(int c, int e, int d)
    {
        int t = e + d;
        return "\n醫生水平:" + d + "\n醫療環境效果:" + e + "\n治療總結:" + t + "\n"
            + "\n效果:\n行動力-1\n診療開銷:" + c + "\n健康變化:" + t / 4 + "\n生命變化:" + t / 11 + "\n";
    }
}

public partial class PlayerData
{
    public void 到廉價診所看病行動() => 玩家.看病行動(PlayerDataBase.廉價診所);

    public void 到普通醫院看病行動() => 玩家.看病行動(PlayerDataBase.普通醫院);

    public void 到高級醫療中心看病行動() => 玩家.看病行動(PlayerDataBase.高級醫療中心);
}
