namespace LifeSim.Tests.Career;

internal static class CareerKit
{
    public static void Set(PlayerDataBase p, string field, int value) =>
        typeof(PlayerDataBase).GetField(field)!.SetValue(p, value);

    public static int Get(PlayerDataBase p, string field) => (int)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;

    /// <summary>Every attribute that a career formula reads, set to one value.</summary>
    public static void SetAll(PlayerDataBase p, int value)
    {
        foreach (var name in PlayerDataBase.職業屬性.Keys) Set(p, name, value);
    }

    /// <summary>A player in a career with a title, named 『林·小明』 for the texts.</summary>
    public static PlayerDataBase InCareer(TestGame game, string career, string title, int experience = 0)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.社會階級 = "中產階級";
        p.職業 = career;
        p.職業頭銜 = title;
        p.生涯經驗 = experience;
        return p;
    }

    /// <summary>
    /// The lines of a failure's or a demotion's sentence and of its lament: the sentence runs from the name
    /// after the head to the empty line, the lament from there to its kaomoji.
    /// </summary>
    public static (int Sentence, int Lament) ToldLines(string text, string name)
    {
        int from = text.IndexOf("的生涯經驗\n", StringComparison.Ordinal) + "的生涯經驗\n".Length;
        string told = text[from..text.IndexOf("(つ﹏<。)\n", StringComparison.Ordinal)];
        Assert.StartsWith(name, told);
        int gap = told.IndexOf("\n\n", StringComparison.Ordinal);
        return (told[..(gap + 1)].Count(c => c == '\n'), told[(gap + 2)..].Count(c => c == '\n'));
    }

    /// <summary>Each piece appears in the text, in order.</summary>
    public static void InOrder(string text, params string[] pieces)
    {
        int at = 0;
        foreach (var piece in pieces)
        {
            int found = text.IndexOf(piece, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"missing after {at}: {piece}\n---\n{text}");
            at = found + piece.Length;
        }
    }
}
