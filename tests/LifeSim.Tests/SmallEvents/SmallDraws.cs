using LifeSim.Platform;

namespace LifeSim.Tests.SmallEvents;

/// <summary>A calm life for the small-event cascade, and scripted draws that reach a given test.</summary>
internal static class SmallDraws
{
    public const string N = "『林·小明』";

    /// <summary>A value that misses every test of the cascade (all its bounds are above 2).</summary>
    public const int Miss = 2;

    // Draws made by the groups at their places: the five hand-offs, the month and the first-birthday item
    // each draw once; the daily series draws once per event of its two halves, the age-paced run once per offset.
    private const int 交接 = 5, 月份 = 1, 抓週 = 1, 日常 = 35 + 30, 年齡 = 41;

    /// <summary>Position in the cascade of the n-th event of the first series (dog dirt 1 … 三流學店 29).</summary>
    public static int First(int n) => n + (n >= 2 ? 交接 : 0) + (n >= 13 ? 月份 : 0) + (n >= 17 ? 抓週 : 0);

    /// <summary>Position of the n-th daily event (踩石跌倒 1 … 錢包被偷 35, 鄰居唱歌 36 … 電車癡漢 65).</summary>
    public static int Daily(int n) => First(29) + n;

    /// <summary>Position of the t-th test of the later series (尿床 1 … 文具被偷 27).</summary>
    public static int Later(int t) => First(29) + 日常 + t;

    /// <summary>Position of the age-paced test with offset c (80 first … 40 last).</summary>
    public static int Age(int c) => Later(27) + 81 - c;

    /// <summary>Position of the t-th test of the closing block (bad meal 1 … 下下 32).</summary>
    public static int Closing(int t) => Later(27) + 年齡 + t;

    /// <summary>Every draw of a run in which all tests miss.</summary>
    public static int AllTests => Closing(32);

    /// <summary>Misses the tests before position k and hits test k.</summary>
    public static ScriptedRandom Hit(this ScriptedRandom random, int k)
    {
        for (int i = 1; i < k; i++) random.Enqueue(Miss);
        return random.Enqueue(1);
    }

    public static ScriptedRandom MissAll(this ScriptedRandom random)
    {
        for (int i = 0; i < AllTests; i++) random.Enqueue(Miss);
        return random;
    }

    public static int[] Bounds(this ScriptedRandom random) => random.Asked.Select(a => (int)a.B).ToArray();

    /// <summary>A 30-year-old with no home, no records, mid-range values and a calm home country; no gate of the cascade holds but the ungated ones.</summary>
    public static TestGame NewLife()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.年齡 = 30; p.年齡月數 = 360; p.月份 = 5;
        p.心情 = 50; p.運氣 = 50; p.健康 = 50; p.生命 = 80; p.意志力 = 50; p.死神的詛咒 = 0; p.人生幸福度 = 0;
        p.家庭關係 = 50; p.家庭財產 = 0; p.錢 = 0; p.貸款金額 = 0; p.聲望 = 10; p.人脈 = 5; p.行動力 = 20; p.生涯經驗 = 100;
        p.道德 = 50; p.同理心 = 50; p.適應力 = 50; p.敏捷 = 50; p.運動 = 50; p.學歷 = 20; p.電腦科學 = 0;
        p.職業 = "工程師"; p.社會階級 = "中產階級";
        p.私宅描述 = nameof(PlayerDataBase.私宅.目前沒有屬於自己的私宅); p.私宅名稱 = "";
        p.遊戲庫大小 = 0; p.已遊玩遊戲庫大小 = 0; p.紀錄大學水平 = "";
        p.國家名字 = ["艾爾達"]; p.國家政體 = [nameof(PlayerDataBase.判定.王國)]; p.國家支持 = [50]; p.玩家當前國家 = 0;
        return game;
    }
}
