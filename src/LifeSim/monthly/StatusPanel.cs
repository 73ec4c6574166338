using System.Globalization;

namespace LifeSim;

// The main status panel and the age, lifespan and experience words it shares with other texts.
public partial class PlayerDataBase
{
    public string 更新狀態()
    {
        string name = 米亞();
        string text = "\n\n<" + name + ">\n" + "\n"
            + "\n" + 顯示年月()
            + "\n第" + 遊戲週期 + "週期\n"
            + "\n==========\n人生分數:" + 人生分數 + "分\n==========\n" + "\n人生狀態:\n" + "\n"
            + "\n名字:" + name + "\n"
            + "\n性別:" + 玩家性別 + "\n"
            + "\n" + 顯示年齡() + "\n"
            + "\n人生時期:" + 人生時期 + "\n"
            + "\n行動力:" + 行動力 + "點(" + 目標保留行動力 + ")\n"
            + "\n生命:" + 生命 + "點\n"
            + "\n生命力:" + 百分比(壽命比例()) + "%\n"
            + "\n職業:" + 職業 + "\n"
            + "\n職業頭銜:" + 職業頭銜 + "\n"
            + "\n" + 顯示生涯經驗() + "\n"
            + "\n職業表現:" + 職業表現 + "點\n"
            + "\n努力值:" + 努力值 + "%(" + 努力域值 + "%)\n"
            + "\n職業收入:" + 數值格式化(職業收入, "元") + "\n"
            + "\n金錢:" + 數值格式化(錢, "元") + "\n"
            + "\n體力:" + 體力 + "點(" + 體力域值 + ")\n"
            + "\n健康:" + 健康 + "點(" + 健康域值 + ")\n"
            + "\n人生哲學:" + 人生哲學 + "\n"
            + "\n核心人格特質:" + 核心人格特質 + "\n"
            + "\n社會階級:" + 社會階級 + "\n"
            + "\n心情:" + 心情 + "點(" + 心情域值 + ")\n"
            + "\n心境:" + 心境 + "點(" + 判斷心情(心境) + ")\n"
            + "\n運氣:" + 運氣 + "點\n"
            + "\n人生幸福度:" + 人生幸福度 + "點\n"
            + "\n死神的詛咒:" + 死神的詛咒 + "點\n"
            + "\n當前目標:" + 當前目標 + "\n==========\n";
        玩家資料.StatusTextText.Text = text;
        return 玩家資料.StatusTextText.Text;
    }

    public decimal 壽命比例()
    {
        // A lifespan of 0 or less has nothing left rather than dividing by zero.
        if (壽命 <= 0) return 0m;
        double share = 100 - (年齡月數 * 100) / (double)壽命;
        return Math.Round((decimal)share, 2, MidpointRounding.ToEven);
    }

    private static readonly (int 上限, string 階段)[] 年齡階段 =
    [
        (96, "幼童"), (144, "孩童"), (180, "少年"), (216, "青少年"), (276, "青年"), (336, "青壯年"),
        (456, "壯年"), (780, "中年"), (864, "中老年"), (960, "老年"), (1200, "晚年"), (1560, "長壽"),
    ];

    public string 顯示年齡()
    {
        string word = "仙人";
        int top = 1560;
        foreach (var (上限, 階段) in 年齡階段)
        {
            if (年齡月數 < 上限) { word = 階段; top = 上限; break; }
        }
        return "年齡:" + 年齡 + "歲\n(" + word + " / " + 百分比(一位小數(年齡月數, top)) + "%)";
    }

    private static readonly int[] 經驗級距 = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000];

    public string 顯示生涯經驗()
    {
        int top = 20000;
        foreach (int 上限 in 經驗級距)
        {
            if (生涯經驗 < 上限) { top = 上限; break; }
        }
        return "生涯經驗:" + 生涯經驗 + "點\n(" + 經驗表現判定(生涯經驗) + " / " + 百分比(一位小數(生涯經驗, top)) + "%)";
    }

    private static decimal 一位小數(long value, int top) =>
        Math.Round((decimal)value * 100 / top, 1, MidpointRounding.ToEven);

    private static string 百分比(decimal value) => value.ToString(CultureInfo.InvariantCulture);
}
