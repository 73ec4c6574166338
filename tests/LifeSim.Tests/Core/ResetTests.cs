/*
 * Covers what ResetPlayerData does to a record: the values a new life starts with, the ones it
 * keeps from the life before, and the random draws it makes. The draws are examined through the
 * test game's random source, which records the ranges asked for in Asked and can be fed values in
 * advance with Enqueue. The order of the draws is part of what is tested, so adding or moving one
 * in the reset breaks the two draw tests even when the resulting state looks right. The last tests
 * cover the mode dispatcher and the achievement array.
 */
using System.Reflection;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class ResetTests
{
    /// <summary>
    /// Selects the string fields by name, so a new field with a matching prefix is covered without
    /// changing the test.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Func<string, bool> match) =>
        FieldJson.PublicFields(typeof(PlayerDataBase)).Where(f => f.FieldType == typeof(string) && match(f.Name));

    [Fact]
    public void Reset_leaves_a_new_life_in_its_start_state()
    {
        using var game = new TestGame();
        var p = game.Player;
        // A previous life's leftovers.
        p.錢 = 999; p.經歷成就火場英雄 = "火場英雄"; p.成就傳奇巨作 = "傳奇巨作"; p.感冒 = "感冒\n";
        // 行動力, 心情 and 內向外向 get unusual values because the reset must leave them alone; they are
        // checked again further down.
        p.已擁有學者頭銜 = "教授"; p.行動力 = 77; p.心情 = 123; p.內向外向 = -40;
        p.NPC名字.Add("某人"); p.NPC數量 = 1;

        game.Scene.ResetPlayerData();

        Assert.Equal(0, p.錢);
        Assert.Equal(1, p.年齡);
        Assert.Equal(12, p.年齡月數);
        Assert.Equal("無業", p.職業);
        // The range drawn is (100, 200) with its upper end excluded, so 199 is the highest value
        // possible.
        Assert.InRange(p.生涯經驗, 100, 199);
        Assert.Equal("放牛吃草", p.當前目標);
        Assert.Equal(100, p.下個廣告所需分數);
        Assert.Equal(50, p.心境);
        Assert.Equal(1, p.健康);
        Assert.Equal(50, p.運氣);
        Assert.Equal(0, p.NPC數量);
        Assert.Empty(p.NPC名字);
        Assert.Equal("健康\n", p.健康狀況);
        Assert.Equal("目前沒有屬於自己的私宅", p.私宅描述);
        Assert.Equal("你還沒有遇到屬於你的有緣人", p.有緣人描述);
        Assert.Equal("歡迎來到Morvellan的世界\n(〃∀〃)ゞ\n", p.人生指引);
        Assert.Equal(89, p.經歷成就數組.Length);
        Assert.Equal("降生於世", p.經歷成就數組[0]);
        Assert.Equal(4, p.狀態擁有和其他數組.Length);
        Assert.Equal(6, p.狀態特質和狀態數組.Length);

        // The failing field's name is passed as the message, since the loop would otherwise not
        // tell which one kept its old text.
        foreach (var f in Fields(n => n.StartsWith("經歷成就") || n.StartsWith("經歷彩蛋") || n.StartsWith("紀錄")))
            Assert.True((string)f.GetValue(p)! == "", f.Name);
        foreach (var f in Fields(n => n.StartsWith("已擁有") && n.EndsWith("頭銜")))
            Assert.True((string)f.GetValue(p)! == "未擁有", f.Name);
        Assert.Equal(102, PlayerDataBase.特殊成就欄位.Length);
        Assert.All(PlayerDataBase.特殊成就欄位, f => Assert.Equal("這是一個未解鎖的成就", f.GetValue(p)));
        Assert.Equal("", p.感冒);

        int[] general = [p.知識, p.意志力, p.思考, p.自我認同, p.學習, p.觀察力, p.適應力, p.創造力, p.同理心, p.運動, p.藝術, p.寫作能力, p.領導力, p.口才, p.人脈];
        Assert.All(general, v => Assert.Equal(1, v));
        // Called after the reset so that the array is filled from the new life's values before it
        // is read.
        p.賦予專業數組();
        Assert.All(p.專業數組, v => Assert.Equal(1, v));

        // Kept fields carry the previous life's value.
        Assert.Equal(77, p.行動力);
        Assert.Equal(123, p.心情);
        Assert.Equal(-40, p.內向外向);

        var scene = game.Scene;
        Assert.True(scene.遊戲開始事件鏈是否觸發);
        Assert.True(scene.遊戲開始半透明背景.Active);
        Assert.Equal(1, scene.PlayerSocialLevel);
        Assert.Equal(1, scene.BornAbilityNumber);
        Assert.NotEqual("", scene.PhilosophyOfLifeText.Text);
        Assert.NotEqual("", scene.PlayerMotherText.Text);
        Assert.Equal(0, p.玩家當前國家);
        Assert.NotEmpty(p.國家名字);
        Assert.Contains("初始化所有NPC", game.Log);
        Assert.Contains("執行初始化和存讀檔綜合方法:初始化", game.Log);
    }

    /// <summary>
    /// Only the reset's own draws are compared: three for the family and thirteen at the end. What
    /// lies before and between them may change without failing this test.
    /// </summary>
    [Fact]
    public void Reset_makes_its_own_draws_in_order()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        var asked = game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToList();
        (int, int)[] family = [(50, 55), (10000, 100000), (1, 100)];
        (int, int)[] tail =
        [
            (1, 6), (1, 6), (100, 200), (1000000, 100000000), (30, 40), (40, 60),
            (1, 100), (1, 100), (1, 100), (1, 100), (1, 100), (1, 100), (1, 100),
        ];
        // The world (before) and the creation pre-rolls (between) are other services' draws.
        int start = asked.FindLastIndex(a => a == (50, 55));
        // The last (50, 55) marks the family draws, because earlier draws for the world could ask
        // for the same range.
        Assert.Equal(family, asked.Skip(start).Take(3));
        Assert.Equal(tail, asked.TakeLast(tail.Length));
    }

    [Fact]
    public void Reset_puts_the_scripted_values_where_they_belong()
    {
        // Replay a reset's asks: the world and pre-roll draws as the seed gave them, the reset's own scripted.
        var asked = new List<(double A, double B, bool IsFloat)>();
        // A first game is reset only to learn which ranges are asked for, and in what order.
        using (var first = new TestGame())
        {
            first.Scene.ResetPlayerData();
            asked.AddRange(first.Random.Asked);
        }
        // Drawing the same ranges in the same order keeps the values outside the reset's own
        // within the limits asked for.
        var seeded = new ScriptedRandom(12345);
        var values = asked.Select(x => (double)seeded.Next((int)x.A, (int)x.B)).ToList();
        int start = asked.FindLastIndex(x => x.A == 50 && x.B == 55);
        // Each scripted value lies within its range and differs from the others, so two swapped
        // draws would show up in the wrong fields.
        values[start] = 52; values[start + 1] = 44444; values[start + 2] = 7;
        double[] tail = [3, 4, 150, 2000000, 33, 55, 11, 12, 13, 14, 15, 16, 17];
        // Lays the thirteen values over the end of the list: tail[0] lands thirteen places from
        // the end, tail[12] on the last.
        for (int i = 0; i < tail.Length; i++) values[values.Count - tail.Length + i] = tail[i];

        using var game = new TestGame();
        game.Random.Enqueue(values.ToArray());
        game.Scene.ResetPlayerData();
        var p = game.Player;
        // An empty queue shows that the second reset used up the whole script. Values left over
        // would mean it asked for fewer draws than the first.
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(52, p.家庭關係);
        Assert.Equal(44444, p.家庭財產);
        Assert.Equal(7, p.系統用每月變數);
        Assert.Equal(3, game.Scene.FatherSocialLevel);
        Assert.Equal(4, game.Scene.MotherSocialLevel);
        Assert.Equal(150, p.生涯經驗);
        Assert.Equal(2000000, p.刮刮樂累積獎金);
        Assert.Equal(33, p.通膨比率);
        Assert.Equal(55, p.稅率);
        Assert.Equal([11, 12, 13, 14, 15, 16, 17], new[] { p.存款利率, p.投資市場景氣, p.事業景氣, p.房地產市場景氣, p.農業市場景氣, p.新創產業景氣, p.產業景氣 });
    }

    [Fact]
    public void Dispatcher_rejects_an_unknown_mode_with_only_its_error_line()
    {
        using var game = new TestGame();
        // A recognisable array, so that any overwriting by the rejected mode is noticed.
        game.Player.每月數值變化數組 = [5, 6];
        game.Player.初始化和存讀檔綜合方法("別的");
        Assert.Equal(["執行初始化和存讀檔綜合方法錯誤:別的"], game.Log);
        Assert.Empty(game.Preferences.Values);
        Assert.Equal([5L, 6L], game.Player.每月數值變化數組);
    }

    [Fact]
    public void Achievement_array_keeps_entry_zero_earned()
    {
        using var game = new TestGame();
        game.Player.賦予經歷成就數組();
        Assert.Equal(89, game.Player.經歷成就數組.Length);
        // On a fresh record just one entry is filled, the birth entry at index 0 that the reset
        // test names.
        Assert.Equal(1, game.Player.經歷成就數組.Count(e => e != ""));
        game.Player.經歷成就有土斯有財 = "有土斯有財";
        // The array is filled again after the field is set; the new achievement then appears at
        // 88, the last of 89 entries.
        game.Player.賦予經歷成就數組();
        Assert.Equal("有土斯有財", game.Player.經歷成就數組[88]);
    }
}
