using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// Lives named with the longest texts the name box lets through, at every use of it, played by the
/// headless player from creation through childhood into a long adult life: every save they make is
/// kept and loads back with the names as they were.
/// </summary>
public class LongNameTests
{
    private const int Box = PlayerData.名字框字數上限;

    // Typed at every name box (the surname, the given name, each child, the faction), and the UTF-16 units kept.
    public static TheoryData<string, string, int> Typed => new()
    {
        { "Chinese", "歐陽" + new string('琳', Box - 2), Box },
        { "Latin letters", "Montgomery" + "Christophe", Box },
        { "combining marks", string.Concat(Enumerable.Repeat("e\u0301", Box / 2)), Box },
        // A family of four joined by zero-width joiners is eleven units, each flower two.
        { "emoji", "👩‍👩‍👧‍👦" + "🌸🌸🌸🌸" + "x", Box },
        // Sent past the box's limit, the text is cut before the pair the limit would split.
        { "emoji past the limit", "a" + string.Concat(Enumerable.Repeat("🌸", Box)), Box - 1 },
    };

    private const int Moves = 12_000, SaveEvery = 40, AdultAt = 18 * 12;

    private static readonly ActionEntry[] RulersRound =
        [Action(nameof(PlayerData.行動訂製NPC子女)), Action(nameof(PlayerData.行動更改國名)),
         Action(nameof(PlayerData.行動更換勢力名稱)), Action(nameof(PlayerData.行動更改姓氏))];

    private static ActionEntry Action(string method) =>
        ActionPanelTables.Categories.SelectMany(c => c.Entries).Single(e => e.Method == method);

    [Theory]
    [MemberData(nameof(Typed))]
    public void Every_save_of_a_life_with_the_longest_names_loads_back(string kind, string typed, int kept)
    {
        using var game = new TestGame(2024);
        var s = game.Scene;
        var p = game.Player;
        var player = new AutoPlayer(s, game.Clock, 11) { PressesActions = true, Names = [typed] };
        // Another tab on the same folder continues each saved life; the folder is the game's, removed with it.
        var other = new TestGame(folder: game.Folder, preferences: game.Preferences);
        player.BeginLife();
        int round = 0, longestCountry = 0, longestPerson = 0;
        var factions = new HashSet<string>();
        for (int move = 1; move <= Moves; move++)
        {
            if (player.Step() is AutoMove.PlacedInHall or AutoMove.PlacedInGraveyard or AutoMove.EarlyDeath) break;
            if (p.年齡月數 >= AdultAt && BetweenMonths(s) && round < RulersRound.Length * 3)
                PressWithTheMeans(s, RulersRound[round++ % RulersRound.Length]);
            if (move % SaveEvery != 0) continue;
            SaveAndLoadBack(game, other, kind);
            longestCountry = Math.Max(longestCountry, p.國家名字.Select(n => n.Length).DefaultIfEmpty().Max());
            longestPerson = Math.Max(longestPerson, p.NPC名字.Select(n => n.Length).DefaultIfEmpty().Max());
            factions.Add(p.勢力名稱);
            KeepAlive(p);
        }

        int full = 2 * kept + 1;
        Assert.Equal(typed[..kept], p.姓氏);
        Assert.Equal(typed[..kept] + "·" + typed[..kept], p.玉米醬);
        Assert.True(p.年齡月數 > 40 * 12, kind + ": the life ended at " + p.年齡月數 + " months");
        // The faction took the full name at the end of childhood and then one typed; the country took the
        // faction's full name, and a child the family's.
        Assert.Contains(p.玉米醬, factions);
        Assert.Contains(typed[..kept], factions);
        Assert.Equal(full, longestCountry);
        Assert.Equal(full, longestPerson);
        Assert.Empty(game.Failures);
    }

    private static bool BetweenMonths(PlayerData s) =>
        s.骰子按鈕.Active && s.行動按鈕.Active && !s.標準彈窗分類.Active && !s.InputPlayerNameBox.Active;

    // What a ruler of great means has; the rename actions and a commissioned child ask for it.
    private static void PressWithTheMeans(PlayerData s, ActionEntry action)
    {
        var p = s.玩家;
        p.政治權勢 = 99;
        p.軍事權力 = 99;
        p.創造力 = Math.Max(p.創造力, 30);
        p.自我認同 = Math.Max(p.自我認同, 30);
        p.行動力 = Math.Max(p.行動力, 1000);
        p.錢 = Math.Max(p.錢, 1_000_000_000);
        s.按下行動按鈕();
        ActionPanelTables.Categories.Single(c => c.Entries.Contains(action)).Open(s);
        action.Press(s);
    }

    // A long life, not one that a draw of illness ends in its twenties.
    private static void KeepAlive(PlayerDataBase p)
    {
        p.生命 = Math.Max(p.生命, 50);
        p.健康 = Math.Max(p.健康, 50);
    }

    private static void SaveAndLoadBack(TestGame game, TestGame other, string kind)
    {
        var p = game.Player;
        game.Scene.存檔();
        Assert.True(p.上次存檔成功, kind + ", at " + p.年齡月數 + " months: " + string.Join("\n", game.Failures.Select(f => f.Line)));
        other.Scene.讀檔();
        Assert.True(other.Scene.場景1.Active, kind + ": the save was refused: " + string.Join("\n", other.Failures.Select(f => f.Line)));
        Assert.Equal(p.玉米醬, other.Player.玉米醬);
        Assert.Equal(p.勢力名稱, other.Player.勢力名稱);
        Assert.Equal(p.NPC名字, other.Player.NPC名字);
        Assert.Equal(p.國家名字, other.Player.國家名字);
    }
}
