namespace LifeSim.Tests.Finance;

/// <summary>Small worlds for the month's money: one home country and a hand-set player.</summary>
internal static class MoneyFixture
{
    /// <summary>One living home country, no holdings, no family, an adult-free quiet record.</summary>
    public static PlayerDataBase Country(TestGame game, string kind = "共和國", string exists = "是")
    {
        var p = game.Player;
        p.玉米醬 = "王·小明";
        p.國家是否存續 = [exists]; p.國家名字 = ["晨曦·共和國"]; p.國家政體 = [kind];
        p.國家財產 = [1_000_000_000]; p.國家施政 = [50]; p.國家人口 = [100_000_000];
        p.國家數量 = 1; p.玩家當前國家 = 0; p.自由民 = 0;
        p.勢力名稱 = "王·小明"; p.勢力水平 = "個人"; p.勢力等級 = 1;
        p.私宅描述 = "目前沒有屬於自己的私宅";
        p.是否結婚 = "否";
        p.社會階級 = "中產階級";
        return p;
    }

    /// <summary>An adult in a neutral economy: price level 40, every climate 55, average luck and thrift.</summary>
    public static PlayerDataBase Adult(TestGame game, string cls = "中產階級", int age = 30)
    {
        var p = Country(game);
        p.社會階級 = cls; p.年齡 = age; p.通膨比率 = 40; p.稅率 = 10; p.運氣 = 50; p.節儉 = 50;
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = 55;
        return p;
    }

    /// <summary>A fresh ledger for driving one step of the month alone.</summary>
    public static PlayerDataBase.月結 Ledger(PlayerDataBase p) => new() { M0 = p.錢, X0 = p.通膨比率, c = p.玩家當前國家 };

    /// <summary>
    /// A month in which every flow is zero except the wage: a 17-year-old with no luck, no holdings,
    /// no family and no money, in a country that no longer exists, with prices and climates that
    /// cancel the wage's adjustments.
    /// </summary>
    public static PlayerDataBase Quiet(TestGame game, long wage)
    {
        var p = Country(game, exists: "否");
        p.年齡 = 17; p.運氣 = 5; p.錢 = 0; p.職業收入 = wage;
        p.通膨比率 = 35; p.稅率 = 15;
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = 55;
        return p;
    }

    /// <summary>Queues the draws of a quiet month: every other drift 0 and every range at its floor.</summary>
    public static void EnqueueQuietMonth(TestGame game, int inflation = 0)
    {
        int X = game.Player.通膨比率 + inflation, B = 55;
        game.Random.Enqueue(inflation, 0, 0, 190000);
        game.Random.Enqueue(X * 14 + 100, 0, B * 29 + 100);
        for (int i = 0; i < 4; i++) game.Random.Enqueue(X * 200 + 1000, 0, B * 1000 + 1000);
        int A = (B * 40 + B * 4 + B * 3 + B * 2 + B) / 50, A2 = (B * 10 + B * 5) / 15;
        game.Random.Enqueue(X * 200 + 1000, A * 1000 + 1000);
        game.Random.Enqueue((A2 + X) * 100 + 1000, A2 * 1000 + 1000);
        game.Random.Enqueue(0);
    }

    /// <summary>Sums the "+n $ name" lines of a short summary.</summary>
    public static long SumOfItems(string summary)
    {
        long sum = 0;
        foreach (var line in summary.Split('\n'))
        {
            int at = line.IndexOf(" $ ", StringComparison.Ordinal);
            if (at > 0) sum += long.Parse(line[..at].TrimStart('+'));
        }
        return sum;
    }
}
