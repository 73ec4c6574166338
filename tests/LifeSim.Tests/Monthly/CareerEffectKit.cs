using System.Reflection;

namespace LifeSim.Tests.Monthly;

/// <summary>Runs the career section once and reports its text, its draw bounds and every number it changed.</summary>
internal static class CareerEffectKit
{
    public const string N = "『林·小明』";

    private static readonly FieldInfo[] Numbers = typeof(PlayerDataBase).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(long)).ToArray();

    public static PlayerDataBase InCareer(TestGame game, string career, string title)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.職業 = career;
        p.職業頭銜 = title;
        p.年齡 = 22;
        return p;
    }

    public sealed record Month(string Text, string Changes, (int A, int B)[] Draws);

    /// <summary>One run of the section with the given draws, all of which it must use.</summary>
    public static Month Run(TestGame game, params double[] draws)
    {
        var p = game.Player;
        var before = Numbers.Select(f => Convert.ToInt64(f.GetValue(p))).ToArray();
        int asked = game.Random.Asked.Count;
        game.Random.Enqueue(draws);

        string text = p.每月職業效果詳細報告();

        Assert.Equal(0, game.Random.QueuedCount);
        var changes = new List<string>();
        for (int i = 0; i < Numbers.Length; i++)
        {
            long d = Convert.ToInt64(Numbers[i].GetValue(p)) - before[i];
            if (d != 0) changes.Add(Numbers[i].Name + (d > 0 ? "+" : "") + d);
        }
        var made = game.Random.Asked.Skip(asked).Select(a => ((int)a.A, (int)a.B)).ToArray();
        return new(text, Sorted(string.Join(" ", changes)), made);
    }

    /// <summary>The draws R(1, k) for each k given.</summary>
    public static (int A, int B)[] Hits(params int[] bounds) => bounds.Select(k => (1, k)).ToArray();

    /// <summary>A list of changes such as "聲望+1 軍事權力+1", in a fixed order for comparing.</summary>
    public static string Sorted(string changes) =>
        string.Join(" ", changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal));
}
