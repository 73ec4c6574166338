using Microsoft.CodeAnalysis.CSharp;

namespace LifeSim.Tests;

public class StaticInitOrderTests
{
    private static readonly Lazy<CSharpCompilation> Game = new(StaticInitOrder.CompileGame);

    [Fact]
    public void No_static_initializer_of_the_game_reads_a_static_not_yet_set()
    {
        var found = StaticInitOrder.Violations(Game.Value);
        Assert.True(found.Count == 0, "static initializers that read a static set later or in another file:\n" + string.Join("\n", found));
    }

    [Fact]
    public void A_static_text_the_compiler_already_knows_is_const()
    {
        var found = StaticInitOrder.ReadonlyConstants(Game.Value);
        Assert.True(found.Count == 0, "static readonly fields with a constant value:\n" + string.Join("\n", found));
    }

    private const string Head = "namespace N;\npartial class T\n{\n";

    // Each fixture: one or two files of one class, and the early reads expected (file and line dropped).
    public static TheoryData<string, string, string[]> Fixtures => new()
    {
        { Head + "static readonly string A = F();\nstatic string F() => \"x\" + B;\nstatic readonly string B = \"b\";\n}", "", ["A → F → B"] },  // through a call
        { Head + "static readonly string A = P;\nstatic string P => B;\nstatic string B { get; } = \"b\";\n}", "", ["A → P → B"] },  // through a getter
        { Head + "static readonly string A = B;\n}", Head + "static readonly string B = \"b\";\n}", ["A → B"] },  // in another file, after it
        { Head + "static readonly string B = \"b\";\n}", Head + "static readonly string A = B;\n}", ["A → B"] },  // in another file, before it
        { Head + "static readonly T A = new();\nreadonly string s = B;\nstatic readonly string B = \"b\";\n}", "", ["A → new T → B"] },  // through a constructor and its instance initializers
        { Head + "static readonly string A = G(() => B);\nstatic string G(Func<string> f) => \"\";\nstatic readonly string B = \"b\";\n}", "", [] },  // a lambda runs later
        { Head + "static readonly string A = H();\nstatic readonly string B = \"b\";\nstatic string H() { string L() => B; return \"\"; }\n}", "", [] },  // a local function never called
        { Head + "const string C = \"c\";\nstatic readonly string B = \"b\" + C;\nstatic readonly string A = B + C + D;\nstatic readonly string D;\n}", "", [] },  // a const, an earlier static, one with no initializer
        { Head + "static readonly string A = Missing();\n}", "", ["A → unresolved Missing()"] },  // code it cannot resolve
        { Head + "static readonly Func<string> F = static () => B;\nstatic readonly string A = F();\nstatic readonly string B = \"b\";\n}", "", ["A → F() → B"] },  // a static delegate called at once
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Early_reads_are_found_through_what_runs_at_once(string first, string second, string[] expected)
    {
        var files = new List<(string, string)> { ("a.cs", first) };
        if (second != "") files.Add(("b.cs", second));
        var found = StaticInitOrder.Violations(StaticInitOrder.Compile(files));
        Assert.Equal(expected, found.Select(v => System.Text.RegularExpressions.Regex.Replace(v, @" \([^)]*\)", "")));
    }
}
