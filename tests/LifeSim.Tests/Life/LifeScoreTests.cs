/*
 * Checks the life score, a sum of terms divided by thirteen, together with its printed breakdown
 * and grade. Each test starts from a reset player whose inputs are pinned, changes the inputs it
 * is about and calls 計算人生分數, which fills both 人生分數 and 人生分數統計. Expected sums can be worked out by
 * hand only because of that pinning, so a new term in the formula needs its input pinned in Quiet
 * as well.
 */
namespace LifeSim.Tests;

public class LifeScoreTests
{
    /// <summary>
    /// Looked up by reflection, so each string must match a public int field exactly; after a
    /// rename GetField returns null and Quiet throws.
    /// </summary>
    private static readonly string[] Attributes =
    [
        "生命", "心情", "智慧", "健康", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力", "思考", "自我認同",
        "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈", "節儉",
    ];

    /// <summary>A fresh life whose every term is zero but the birth record (100) and the free mode (−500).</summary>
    private static TestGame Quiet()
    {
        var game = new TestGame();
        var p = game.Player;
        game.Scene.ResetPlayerData();
        p.玉米醬 = "林·小明";
        foreach (var name in Attributes) typeof(PlayerDataBase).GetField(name)!.SetValue(p, 0);
        p.心境 = 50;
        p.人生幸福度 = 0;
        p.死神的詛咒 = 0;
        p.子女數 = 0;
        p.年齡月數 = 0;
        p.生涯經驗 = 0;
        p.錢 = 0;
        p.私宅質量 = 0;
        p.開局能力分數 = 0;
        p.遊戲開始社會階級人生分數 = 0;
        p.是否為直面人生 = "否";
        return game;
    }

    /// <summary>S for a quiet life whose start score is set so the sum lands on <paramref name="s"/>.</summary>
    private static PlayerDataBase ScoreAt(TestGame game, long s)
    {
        var p = game.Player;
        // The quiet life already carries 100 - 500 = -400, which this cancels: for s = 6500 the
        // start score is 6900, the sum 6500 and the score 500.
        p.開局能力分數 = s - 100 + 500;
        p.計算人生分數();
        return p;
    }

    /// <summary>
    /// Rows sit on both sides of the grade boundaries. Integer division cuts toward zero, so -12
    /// scores 0 while -13 and -25 both score -1, and 6499 scores 499.
    /// </summary>
    [Theory]
    [InlineData(-13, "垃圾人生", -1)]
    [InlineData(-12, "一文不值的人生", 0)]
    [InlineData(-25, "垃圾人生", -1)]
    [InlineData(25, "一文不值的人生", 1)]
    [InlineData(6499, "一文不值的人生", 499)]
    [InlineData(6500, "平凡人生", 500)]
    [InlineData(13000, "略帶色彩的人生", 1000)]
    [InlineData(19500, "留下印象的人生", 1500)]
    [InlineData(26000, "有些傑出的人生", 2000)]
    [InlineData(32499, "有些傑出的人生", 2499)]
    [InlineData(32500, "擁有意義的人生", 2500)]
    public void Grades_are_chosen_on_the_sum_and_the_score_is_a_thirteenth(long s, string grade, long score)
    {
        using var game = Quiet();
        var p = ScoreAt(game, s);
        Assert.Equal(score, p.人生分數);
        Assert.EndsWith("\n最終分數:" + p.數值格式化(score, "分") + "\n\n人生水平:【" + grade + "】\n\n==========\n", p.人生分數統計);
    }

    [Fact]
    public void The_breakdown_lists_every_term_in_order()
    {
        using var game = Quiet();
        var p = game.Player;
        p.是否為直面人生 = "是";
        p.遊戲開始社會階級人生分數 = -1000;
        p.開局能力分數 = 321;
        // The hero achievement joins the birth record for 200. Of the three special ones 世界首富
        // holds the locked text, so only two count.
        p.經歷成就火場英雄 = "火場英雄";
        p.成就傳奇巨作 = "傳奇巨作";
        p.一個小目標 = "達成一個億的小目標";
        p.世界首富 = "這是一個未解鎖的成就";
        p.智慧 = 30; p.節儉 = 12;
        p.心境 = 0;
        p.人生幸福度 = 77;
        p.死神的詛咒 = 150;
        p.子女數 = 2;
        // Scaled terms also cut toward zero: 101 months give 50, experience -55 gives -5 and
        // -25,000,000 in money gives -2.
        p.年齡月數 = 101;
        p.生涯經驗 = -55;
        p.錢 = -25_000_000;
        p.私宅質量 = 9;
        p.家庭關係 = 59;
        p.NPC名字.AddRange(["a", "b", "c"]);
        p.NPC是否為家人.AddRange(["是", "否", "是"]);
        p.NPC是否存活.AddRange(["否", "是", "是"]); // a dead relative still counts
        p.NPC數量 = 3;
        p.計算人生分數();
        Assert.StartsWith(
            "==========\n\n直面人生:\n〔+1000〕\n"
            + "\n開局階級:\n〔-1000〕\n"
            + "\n開局狀態:\n〔+321〕\n"
            + "\n經歷成就:\n〔+200〕\n"
            + "\n特殊成就:\n〔+200〕\n"
            + "\n狀態與能力:\n〔+42〕\n"
            + "\n心境:\n〔-10000〕\n"
            + "\n幸福和殊異:\n〔+77〕\n"
            + "\n死神的詛咒:\n〔-150〕\n"
            + "\n生兒育女:\n〔+200〕\n"
            + "\n年齡:\n〔+50〕\n"
            + "\n經驗:\n〔-5〕\n"
            + "\n財產:\n〔-2〕\n"
            + "\n私宅:\n〔+9〕\n"
            + "\n家族:\n〔+200〕\n"
            + "\n==========\n\n經過神秘公式計算......\n\n==========\n",
            p.人生分數統計);
        // The sum is -8858, and a thirteenth of it is -681.
        long s = 1000 - 1000 + 321 + 200 + 200 + 42 - 10000 + 77 - 150 + 200 + 50 - 5 - 2 + 9 + 200;
        Assert.Equal(s / 13, p.人生分數);
        Assert.EndsWith("人生水平:【垃圾人生】\n\n==========\n", p.人生分數統計);
    }

    [Fact]
    public void A_fresh_life_counts_its_birth()
    {
        using var game = Quiet();
        var p = game.Player;
        p.計算人生分數();
        Assert.Contains("\n經歷成就:\n〔+100〕\n", p.人生分數統計);
        Assert.Contains("\n特殊成就:\n〔+0〕\n", p.人生分數統計);
        Assert.StartsWith("==========\n\n自由存檔:\n〔-500〕\n", p.人生分數統計);
        Assert.Equal(-400 / 13, p.人生分數);
    }
}
