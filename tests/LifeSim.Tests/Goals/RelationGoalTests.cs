/*
 * Checks the goals that spend a month on family, partners, friends and children. A test builds a
 * fresh game, adds NPCs in a chosen order and queues the values that the random source will hand
 * out. The goal walks the NPCs in that order and takes queued values as it goes, so the AddNpc
 * calls and the queued numbers have to stay in step. The returned text and the stored fields are
 * both compared, which catches a change that is announced but not applied, or the reverse.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class RelationGoalTests
{
    /// <summary>
    /// The dead father uses up no value: the 1 picks the mother and 14 is the gain. Her relation
    /// goes 60 + 14 = 74, and the family takes half, 10 + 7 = 17.
    /// </summary>
    [Fact]
    public void Family_time_skips_the_dead_and_draws_only_for_the_living()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "林爸", "父親", true, alive: false);
        AddNpc(p, "林媽", "母親", true, relation: 60);
        game.Random.Enqueue(1, 14);
        p.家庭關係 = 10;

        string text = p.目標培養家庭關係();

        Assert.Equal(M + "\n和\n林媽\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和家人相處)\n(家庭關係變得和睦)\n(行動力-10)\n關係提升:14\n當前關係:74\n當前家庭關係:17\n", text);
        Assert.Equal([4.0, 15.0], game.Random.Asked.Select(a => a.B));
        Assert.Equal(90, p.行動力);
    }

    /// <summary>
    /// The draw comes before the checks on relation and kinship, so an NPC who can't be chosen
    /// still uses up a value. Finding nobody is not free: 3 points go and the family gains 3.
    /// </summary>
    [Fact]
    public void Family_time_passes_over_friends_and_full_relations_and_can_find_nobody()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "林媽", "母親", true, relation: 100);
        AddNpc(p, "阿強", "朋友", false);
        AddNpc(p, "林弟", "兄弟", true);
        game.Random.Enqueue(1, 1, 2); // 林媽 is at 100, 阿強 is no family, 林弟 misses the draw

        string text = p.目標培養家庭關係();

        Assert.Equal(M + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n(和自己對話)\n(行動力-3，家庭關係+3)\n", text);
        Assert.Equal((97, 3), (p.行動力, p.家庭關係));
    }

    /// <summary>
    /// Two partners separate the entry that is found from the entry that is changed: 小美 goes 30 + 9
    /// = 39 while 舊愛 stays at 20.
    /// </summary>
    [Fact]
    public void Partner_gains_go_to_the_current_partner_entry_and_half_to_the_family_when_married()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "舊愛", "伴侶", false, relation: 20);
        AddNpc(p, "小美", "伴侶", true, relation: 30);
        game.Random.Enqueue(1, 9);

        string text = p.目標培養人際關係();

        // The walk found the first entry; the gain went to the last partner, so the shown relation is the found one's.
        Assert.Equal(M + "\n和\n舊愛\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和伴侶相處)\n(若已婚家庭關係變得和睦)\n(行動力-10)\n關係提升:9\n當前關係:20\n當前家庭關係:0\n", text);
        Assert.Equal([20, 39], p.NPC關係);
    }

    /// <summary>
    /// A relation of 99 still qualifies, and the gain is not cut off at 100: 99 + 5 = 104.
    /// </summary>
    [Fact]
    public void Friends_count_only_for_the_wider_circle()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "阿強", "朋友", false, relation: 99);
        game.Random.Enqueue(1, 5);
        Assert.Equal(M + "\n和\n阿強\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和朋友相處)\n(行動力-10)\n關係提升:5\n當前關係:104\n", p.目標培養人際關係());
        Assert.Equal(0, p.家庭關係);
    }

    /// <summary>
    /// The 3 is a miss for the one friend. Unlike the family goal, an empty search here leaves the
    /// points at 100.
    /// </summary>
    [Fact]
    public void The_wider_circle_with_nobody_costs_nothing()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "阿強", "朋友", false);
        game.Random.Enqueue(3);
        Assert.Equal(M + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n", p.目標培養人際關係());
        Assert.Equal(100, p.行動力);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold. A gain of 14 gives relation 54 and family
    /// 7; the failed attempt still gives 4, so 44 and 2.
    /// </summary>
    [Theory]
    [InlineData(21, 14, "好好地陪伴了\n小美\n(ｏ'ｖ｀ｂ)ｂ\n(相處順利)\n")]
    [InlineData(20, 4, "嘗試陪伴\n小美\n不過好像弄巧成拙了\n(つ﹏<。)\n(相處失敗)\n(受觀察、同理影響)\n")]
    public void Partner_time_needs_a_showing_of_21(int showing, int gain, string line)
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "前任", "曾經的伴侶", false);
        AddNpc(p, "小美", "伴侶", true, relation: 40);
        (p.觀察力, p.同理心) = (30, 11); // estimate 20, showing drawn in [1, 23)
        game.Random.Enqueue(showing, gain);

        string text = p.目標和伴侶相處();

        Assert.Equal(M + "\n" + line + "(若已婚將影響家庭關係)\n(行動力-10)\n影響力:" + gain + "\n當前關係:" + (40 + gain) + "\n當前家庭關係:" + gain / 2
            + "\n表現評估:20點\n實際表現:" + showing + "點\n", text);
        // The first recorded draw is the showing itself, so passing over the former partner and
        // finding the current one took no draw.
        Assert.Equal((1.0, 23.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
        Assert.Equal(90, p.行動力);
    }

    [Fact]
    public void Partner_time_without_a_partner_below_100_does_nothing()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "小美", "伴侶", true, relation: 100);
        Assert.Equal(M + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n(僅能在有伴侶時進行)\n(只能主動相處到關係極佳)\n", p.目標和伴侶相處());
        Assert.Equal(100, p.行動力);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// Resolve is drawn before anyone is looked for: 31 against a self-identity of 30 fails, and
    /// one queued value is enough.
    /// </summary>
    [Fact]
    public void Loosening_ties_needs_resolve_first()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "林媽", "母親", true);
        p.自我認同 = 30;
        game.Random.Enqueue(31);
        // Taken after the setup, so the comparison covers just what the goal does.
        string before = game.Snapshot();
        Assert.Equal(M + "這個月\n沒能下定決心重組家庭\n自我認同:30點\n決心挑戰:31點\n", p.目標減少家庭關係());
        Assert.Equal(before, game.Snapshot());
    }

    /// <summary>
    /// The family falls by the full 13, 20 - 13 = 7, while the mother's own relation falls by half
    /// of it in whole numbers, 60 - 6 = 54.
    /// </summary>
    [Fact]
    public void Loosening_ties_lowers_the_family_by_the_whole_gain()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "阿強", "朋友", false);
        AddNpc(p, "林媽", "母親", true, relation: 60);
        p.家庭關係 = 20;
        game.Random.Enqueue(50, 1, 1, 13); // resolve met (50 = 50), the friend hits but is no family, 林媽 hits, gain 13

        string text = p.目標減少家庭關係();

        Assert.Equal(M + "\n和\n林媽\n減少了互動\n|д･)\n(嘗試重組家庭)\n(家庭關係遽降)\n(行動力-5)\n效果:13點\n當前關係:54點\n當前家庭關係:7點\n", text);
        Assert.Equal(95, p.行動力);
        Assert.Equal(4, game.Random.Asked.Count);
    }

    /// <summary>
    /// Here 10 passes the resolve test and 3 misses the mother. The family relation starts at 0 and
    /// may go below it.
    /// </summary>
    [Fact]
    public void Loosening_ties_with_nobody_found_still_costs_three()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "林媽", "母親", true);
        game.Random.Enqueue(10, 3);
        Assert.Equal(M + "\n沒有找到適合重組家庭的對象\n(´Д⊂ヽ\n(和潛意識進行關係整合)\n(行動力-3，家庭關係-3)\n", p.目標減少家庭關係());
        Assert.Equal((97, -3), (p.行動力, p.家庭關係));
    }

    /// <summary>
    /// Each child shows one limit: 228 months is too old where 227 is not, and a performance of 30
    /// equals the player's where 29 is behind it.
    /// </summary>
    [Fact]
    public void Raising_skips_grown_children_and_those_not_behind_the_player()
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業表現 = 30;
        AddNpc(p, "大兒", "子女", true, performance: 10, ageMonths: 228);
        AddNpc(p, "二女", "子女", true, performance: 30, ageMonths: 100);
        AddNpc(p, "小兒", "子女", true, relation: 40, performance: 29, ageMonths: 227);
        (p.觀察力, p.同理心, p.學習) = (20, 20, 20); // estimate 20
        // Three hits, one for each child even though two are then rejected, followed by the
        // showing and the effect.
        game.Random.Enqueue(1, 1, 1, 21, 29);

        string text = p.目標培育子女();

        Assert.Equal(M + "\n好好的培育了\n小兒\n(ｏ'ｖ｀ｂ)ｂ\n(培育順利)\n(行動力-20)\n影響:29點\n子女表現:33\n當前關係:49\n當前家庭關係:5\n表現評估:20點\n實際表現:21點\n", text);
        Assert.Equal(80, p.行動力);
        // The fifth draw is the effect, 29 being the highest whole number in its range. It adds 4
        // to performance, 9 to relation and 5 to the family.
        Assert.Equal((5.0, 30.0), (game.Random.Asked[4].A, game.Random.Asked[4].B));
    }

    /// <summary>
    /// An effect of 4 is too small to move performance or the family after division, yet the
    /// relation still gains 1.
    /// </summary>
    [Fact]
    public void Raising_badly_gives_a_small_effect()
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業表現 = 30;
        AddNpc(p, "小兒", "子女", true, relation: 40, performance: 0, ageMonths: 50);
        game.Random.Enqueue(1, 5, 4);
        string text = p.目標培育子女();
        Assert.StartsWith(M + "\n嘗試培育\n小兒\n不過好像不太順利\n(つ﹏<。)\n(培育失敗)\n(受觀察、同理、學習影響)\n(行動力-20)\n影響:4點\n子女表現:0\n當前關係:41\n當前家庭關係:0\n", text);
    }

    /// <summary>
    /// The mother's draw hits, but she is no child, so the search ends empty and costs nothing.
    /// </summary>
    [Fact]
    public void Raising_with_no_child_changes_nothing()
    {
        using var game = NewGame();
        var p = game.Player;
        AddNpc(p, "林媽", "母親", true);
        game.Random.Enqueue(1);
        Assert.Equal(M + "\n沒有找到適合的培育對象\n(´Д⊂ヽ\n(只能培育家中未成年的子孫)\n(受自己的表現影響)\n", p.目標培育子女());
        Assert.Equal(100, p.行動力);
    }
}
