/*
 * Pins the text tables that the name builders draw from: the grouped character pool, its flat form
 * and the building suffixes. The checks read static tables, so they need no game. Order, sizes and
 * repeats matter because draws pick by index, and a moved entry changes what a given draw yields.
 */
namespace LifeSim.Tests.TextGen;

public class CharacterPoolTests
{
    // Length histogram of each group, length → count.
    public static TheoryData<int, int, string> Groups => new()
    {
        { 0, 18, "2:18" },
        { 1, 20, "1:1 2:6 3:11 4:2" },
        { 2, 10, "2:3 3:7" },
        { 3, 12, "3:2 4:1 5:5 6:4" },
        { 4, 7, "2:2 3:4 5:1" },
        { 5, 44, "2:7 3:14 4:15 5:5 6:2 7:1" },
        { 6, 29, "2:12 3:15 4:2" },
        { 7, 20, "1:20" },
        { 8, 16, "1:1 2:11 3:3 5:1" },
        { 9, 309, "2:309" },
        { 10, 100, "2:1 3:99" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_has_its_size_and_lengths(int group, int size, string histogram)
    {
        var g = PlayerDataBase.字庫分組[group];
        Assert.Equal(size, g.Length);
        // Keys are sorted because GroupBy yields them in order of first appearance. Group 1 reads
        // 1 + 6 + 11 + 2 = 20 entries.
        string actual = string.Join(" ", g.GroupBy(e => e.Length).OrderBy(x => x.Key).Select(x => $"{x.Key}:{x.Count()}"));
        Assert.Equal(histogram, actual);
    }

    [Fact]
    public void Pool_is_585_entries_of_whole_characters_without_the_middle_dot()
    {
        var pool = PlayerDataBase.字庫;
        Assert.Equal(585, pool.Length);
        // The flat pool is the groups laid end to end, so an index follows from the sizes: groups
        // 0 to 6 hold 140 entries and group 7 starts at 140.
        Assert.Equal(pool, PlayerDataBase.字庫分組.SelectMany(g => g));
        Assert.All(pool, e =>
        {
            Assert.NotEmpty(e);
            Assert.DoesNotContain("·", e);
            // Without surrogates one char is one whole character, so picking a char by index
            // cannot split a pair.
            Assert.DoesNotContain(e, char.IsSurrogate);
            Assert.DoesNotContain(e, char.IsWhiteSpace);
        });
        Assert.Equal(1408, pool.Sum(e => e.Length));
        Assert.Equal(502, pool.SelectMany(e => e).Distinct().Count());
    }

    [Fact]
    public void Exactly_the_stated_entries_stand_twice()
    {
        var g = PlayerDataBase.字庫分組;
        var twice = PlayerDataBase.字庫.GroupBy(e => e).Where(x => x.Count() > 1).ToList();
        Assert.Equal(11, twice.Count);
        Assert.All(twice, x => Assert.Equal(2, x.Count()));

        // Counts entries that stand twice inside one group. These give 1 + 1 + 3 + 5 = 10, and 馬丁,
        // shared by groups 1 and 6, is the eleventh.
        int Within(int group) => g[group].GroupBy(e => e).Count(x => x.Count() == 2);
        Assert.Equal(1, Within(3));
        Assert.Equal(1, Within(4));
        Assert.Equal(3, Within(6));
        Assert.Equal(5, Within(9));
        Assert.Equal(["馬丁"], g[1].Intersect(g[6]));
    }

    [Theory]
    [InlineData(0, "佐藤", "鈴木")]
    [InlineData(1, "馬丁", "伯納德")]
    [InlineData(2, "穆勒", "施密特")]
    [InlineData(3, "諾瓦克", "科瓦爾斯基")]
    [InlineData(4, "安德森", "尼爾森")]
    [InlineData(5, "新巨蛋", "南方之星")]
    [InlineData(6, "瓊斯", "泰勒")]
    [InlineData(8, "拉麵", "豚骨", "香煎", "西北")]
    [InlineData(9, "涵藍", "笑柔")]
    public void Named_examples_stand_in_their_groups(int group, params string[] examples)
    {
        Assert.All(examples, e => Assert.Contains(e, PlayerDataBase.字庫分組[group]));
    }

    [Fact]
    public void Surname_group_holds_the_commonest_surnames_first()
    {
        Assert.Equal(["陳", "林", "黃", "張", "李", "王"], PlayerDataBase.字庫分組[7].Take(6));
    }

    [Fact]
    public void Suffix_table_is_44_single_characters_with_居_twice()
    {
        var t = PlayerDataBase.建築尾部;
        Assert.Equal(44, t.Length);
        Assert.All(t, s => Assert.Single(s));
        Assert.Equal("館", t[0]);
        Assert.Equal("土", t[43]);
        // Two of the 44 slots hold 居, which doubles its chance in a uniform draw.
        Assert.Equal([24, 29], Enumerable.Range(0, 44).Where(i => t[i] == "居"));
        Assert.Equal(43, t.Distinct().Count());
    }
}
