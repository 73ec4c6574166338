using System.Reflection;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>How a life played by the bot ended.</summary>
public enum LifeEnd { Hall, Graveyard, EarlyDeath, Capped }

/// <summary>
/// The headless player on a test game, with the checks a test wants after every close: the NPC
/// lists aligned and, after a close that opened nothing new, the clamped ranges.
/// </summary>
public sealed class LifeBot
{
    private readonly TestGame game;
    private readonly AutoPlayer player;

    /// <param name="pressesActions">Whether the player also presses the action panel's buttons between months.</param>
    public LifeBot(TestGame game, int seed, bool pressesActions = false)
    {
        this.game = game;
        player = new AutoPlayer(game.Scene, game.Clock, seed) { PressesActions = pressesActions };
    }

    /// <summary>What the player pressed on the action panel.</summary>
    public ActionRecord Actions => player.Record;

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Range checks made after closes that left nothing new on screen.</summary>
    public int RangeChecks { get; private set; }

    /// <summary>Called after each press that closed a popup, before the next state is read.</summary>
    public Action<TestGame>? AfterClose { get; set; }

    private static readonly string[] General =
    [
        "智慧", "外貌", "體力", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力", "思考", "自我認同", "學習",
        "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈", "心情", "努力值",
    ];

    private static readonly string[] Hundred =
    [
        "運氣", "學歷", "節儉", "稅率", "存款利率", "學術研究", "投資理財", "工程技術", "事業經營", "軍事謀略", "政治謀略", "醫學專業",
        "電腦科學", "法律專業", "神祕學", "人類統治學", "農業專業", "發明研究", "宇宙科學", "演藝專業", "運動專業", "產業技術",
        "投資市場景氣", "事業景氣", "房地產市場景氣", "農業市場景氣", "新創產業景氣", "產業景氣",
    ];

    /// <summary>The clamped fields with their ranges.</summary>
    public static readonly (FieldInfo Field, int Min, int Max)[] Ranges =
    [
        .. General.Select(n => (F(n), 1, 200)),
        .. Hundred.Select(n => (F(n), 1, 100)),
        (F("軍事權力"), 1, 500), (F("政治權勢"), 1, 500),
        .. new[] { "健康", "生命", "聲望", "內向外向", "判斷直覺", "理性感性" }.Select(n => (F(n), -100, 100)),
    ];

    private static FieldInfo F(string name) => typeof(PlayerDataBase).GetField(name)!;

    private static readonly FieldInfo[] NpcLists = typeof(PlayerDataBase).GetFields()
        .Where(f => f.Name.StartsWith("NPC") && f.FieldType.IsGenericType).ToArray();

    public static void AssertInRange(PlayerDataBase p)
    {
        foreach (var (field, min, max) in Ranges)
        {
            int v = (int)field.GetValue(p)!;
            Assert.True(v >= min && v <= max, $"{field.Name} = {v} outside {min}..{max}");
        }
    }

    public static void AssertNpcListsAligned(PlayerDataBase p)
    {
        Assert.Equal(22, NpcLists.Length);
        foreach (var list in NpcLists)
            Assert.True(((System.Collections.IList)list.GetValue(p)!).Count == p.NPC數量, list.Name + " is not as long as the table");
    }

    /// <summary>From the new-life button to the end of the life or the press cap.</summary>
    public LifeEnd PlayLife(int pressCap = 5000)
    {
        player.BeginLife();
        while (Presses < pressCap)
        {
            var end = Step();
            if (end != null) return end.Value;
        }
        return LifeEnd.Capped;
    }

    /// <summary>Plays until the infant chain has handed over to childhood (or the life ended early).</summary>
    public LifeEnd? PlayOpening(int pressCap = 2000)
    {
        var s = game.Scene;
        player.BeginLife();
        while (Presses < pressCap && (s.遊戲開始事件鏈是否觸發 || s.標準彈窗分類.Active))
        {
            var end = Step();
            if (end != null) return end;
        }
        return null;
    }

    /// <summary>One press; returns how the life ended when it did.</summary>
    public LifeEnd? Step()
    {
        Presses++;
        int opened = game.Scene.PopupsOpened;
        switch (player.Step())
        {
            case AutoMove.PlacedInHall: return LifeEnd.Hall;
            case AutoMove.PlacedInGraveyard: return LifeEnd.Graveyard;
            case AutoMove.EarlyDeath: Closed(opened); return LifeEnd.EarlyDeath;
            case AutoMove.Closed: Closed(opened); return null;
            default: return null;
        }
    }

    private void Closed(int openedBefore)
    {
        var p = game.Player;
        AssertNpcListsAligned(p);
        // A popup may move a value out of range when it is shown; the close of that popup clamps it.
        if (game.Scene.PopupsOpened == openedBefore)
        {
            AssertInRange(p);
            RangeChecks++;
        }
        AfterClose?.Invoke(game);
    }
}
