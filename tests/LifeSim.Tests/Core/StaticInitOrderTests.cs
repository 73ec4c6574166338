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
    private const string Xs = "static readonly string[] Xs = [\"x\"];\n";

    // Each fixture: one or two files of one class, and the early reads expected (file and line dropped).
    public static TheoryData<string, string, string[]> Fixtures => new()
    {
        { Head + "static readonly string A = \"a\" + A;\n}", "", ["A → A"] },  // itself
        { Head + "static readonly string A = F();\nstatic string F() => \"x\" + B;\nstatic readonly string B = \"b\";\n}", "", ["A → F → B"] },  // through a call
        { Head + "static readonly string A = P;\nstatic string P => B;\nstatic string B { get; } = \"b\";\n}", "", ["A → P → B"] },  // through a getter
        { Head + "static readonly string A = B;\n}", Head + "static readonly string B = \"b\";\n}", ["A → B"] },  // in another file, after it
        { Head + "static readonly string B = \"b\";\n}", Head + "static readonly string A = B;\n}", ["A → B"] },  // in another file, before it
        { Head + "static readonly T A = new();\nreadonly string s = B;\nstatic readonly string B = \"b\";\n}", "", ["A → new T → B"] },  // through a constructor and its instance initializers
        // A lambda or method group handed to a method runs at once.
        { Head + Xs + "static readonly string[] A = Array.ConvertAll(Xs, s => s + B);\nstatic readonly string B = \"b\";\n}", "", ["A → lambda → B"] },
        { Head + Xs + "static readonly string[] A = Xs.Select(_ => B).ToArray();\nstatic readonly string B = \"b\";\n}", "", ["A → lambda → B"] },
        { Head + Xs + "static readonly string[] A = Array.ConvertAll(Xs, F);\nstatic string F(string s) => s + B;\nstatic readonly string B = \"b\";\n}", "", ["A → F → B"] },
        { Head + "static readonly string A = G(() => B);\nstatic string G(Func<string> f) => f();\nstatic readonly string B = \"b\";\n}", "", ["A → lambda → B"] },
        { Head + "static readonly string A = All(() => B);\nstatic string All(params Func<string>[] fs) => fs[0]();\nstatic readonly string B = \"b\";\n}", "", ["A → lambda → B"] },
        { Head + "static readonly I Runner = null!;\nstatic readonly string A = Runner.Run(() => B);\nstatic readonly string B = \"b\";\n}\ninterface I { string Run(Func<string> f); }", "", ["A → lambda → B"] },
        { Head + "static readonly string A = Make()();\nstatic Func<string> Make() => () => B;\nstatic readonly string B = \"b\";\n}", "", ["A → Make → lambda → B"] },
        // A table built from a lambda that reads a static set further down.
        { Head + "static readonly string[] A = Array.ConvertAll(new[] { 1, 2 }, i => Names[i % 2]);\nstatic readonly string[] Names = [\"x\", \"y\"];\n}", "", ["A → lambda → Names"] },
        // Stored for later: in a field, a property, a Lazy, a collection, a table of tuples, an object's member.
        { Head + "static readonly Func<string> F = () => B;\nstatic Func<string> P { get; } = () => B;\nstatic readonly Lazy<string> L = new(() => B);\n"
            + "static readonly Func<string>[] C = [() => B, G];\nstatic readonly List<Func<string>> D = new() { () => B };\n"
            + "static readonly (Func<string> F, string S)[] E = [(() => B, \"e\")];\nstatic readonly Dictionary<string, Func<string>> K = new() { [\"k\"] = () => B };\n"
            + "static string G() => B;\nstatic readonly string B = \"b\";\n}", "", [] },
        // Stored for later by a method that keeps or returns what it is handed, or yields what it makes.
        { Head + "static readonly (string, Func<string>)[] A = [Key(\"a\", () => B), Wrapped(\"w\", () => B), .. Many()];\n"
            + "static (string, Func<string>) Key(string k, Func<string> f) => (k, f);\n"
            + "static (string, Func<string>) Wrapped(string k, Func<string> f) => Key(k, () => k + f());\n"
            + "static IEnumerable<(string, Func<string>)> Many() { yield return (\"m\", () => B); }\nstatic readonly string B = \"b\";\n}", "", [] },
        // A static constructor runs after every initializer; its own assignments run in their order.
        { Head + "static readonly string A;\nstatic T() { A = B; B = \"b\"; }\nstatic readonly string B;\n}", "", ["A → B"] },
        { Head + "static readonly string A = B;\nstatic readonly string B;\nstatic T() { B = \"b\"; }\n}", "", ["A → B"] },
        { Head + "static T() { A = B + C; }\nstatic readonly string A;\nstatic readonly string B = \"b\";\nstatic readonly string C;\n}", "", [] },
        { Head + "static readonly string A = H();\nstatic readonly string B = \"b\";\nstatic string H() { string L() => B; return \"\"; }\n}", "", [] },  // a local function never called
        { Head + "const string C = \"c\";\nstatic readonly string B = \"b\" + C;\nstatic readonly string A = B + C + D;\nstatic readonly string D;\n}", "", [] },  // a const, an earlier static, one with no initializer
        { Head + "static readonly string A = Missing();\n}", "", ["A → unresolved Missing()"] },  // code it cannot resolve
        { Head + "static readonly Func<string> F = static () => B;\nstatic readonly string A = F();\nstatic readonly string B = \"b\";\n}", "", ["A → F() → B"] },  // a static delegate called at once
    };

    private const string Stored = "class Row { internal readonly Func<string> F; internal Row(Func<string> f) { F = f; } }\n";
    private const string Adds = "class Table : IEnumerable<string>\n{\nreadonly List<string> items = [];\n"
        + "public IEnumerator<string> GetEnumerator() => items.GetEnumerator();\nSystem.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();\n";

    private const string Keeps = "class 句 { readonly Func<string> 存; internal 句(Func<string> f) { 存 = f; } internal string 取() => 存(); }\n";
    private const string ListAdd = "readonly List<Func<string>> kept = [];\npublic void Add(Func<string> f) => kept.Add(f);\npublic string First() => kept[0]();\n}\n";

    // Each hazard beside a twin that reads the same statics when they are set, or keeps the lambda for later.
    public static TheoryData<string, string, string[]> Hazards => new()
    {
        // Reading another type's static sets that type's statics first, and they may read ours.
        { Head + "static readonly string A = Inner.X;\nstatic readonly string B = \"b\";\nstatic class Inner { internal static readonly string X = B + \"!\"; }\n}", "", ["A → Inner.X → B"] },
        { Head + "static readonly string B = \"b\";\nstatic readonly string A = Inner.X;\nstatic class Inner { internal static readonly string X = B + \"!\"; }\n}", "", [] },
        // A nested type the game's methods read too may be set first, and then ours see its static unset.
        { Head + "static readonly string B = \"b\";\nstatic readonly string A = Inner.X;\nstatic string Get() => Inner.X;\nstatic class Inner { internal static readonly string X = B + \"!\"; }\n}", "", ["X → T.A → X"] },
        { Head + "static readonly string B = \"b\";\nstatic string Get() => Inner.X;\nstatic class Inner { internal static readonly string X = B + \"!\"; }\n}", "", [] },
        // A call sets the statics of a type with a static constructor; without one, only a static field does.
        { Head + "static readonly string A = U.Get();\ninternal static readonly string B = \"b\";\n}\nstatic class U { static readonly string X; static U() { X = T.B; } internal static string Get() => \"g\"; }\n", "", ["A → U.X → B"] },
        { Head + "static readonly string A = U.Get();\ninternal static readonly string B = \"b\";\n}\nstatic class U { static readonly string X = T.B; internal static string Get() => \"g\"; }\n", "", [] },
        // A constructor with source runs or keeps what it is handed, as its body says; its instance initializers run in it.
        { Head + "static readonly Row R = new(() => B);\nstatic readonly string B = \"b\";\n}\nclass Row { internal readonly string S; internal Row(Func<string> f) { S = f(); } }\n", "", ["R → lambda → B"] },
        { Head + "static readonly Row R = new(() => B);\nstatic readonly string B = \"b\";\n}\nclass Row(Func<string> f) { internal readonly string S = f(); }\n", "", ["R → lambda → B"] },
        { Head + "static readonly Row R = new(() => B);\nstatic readonly string B = \"b\";\nstatic readonly string S = R.F();\n}\n" + Stored, "", [] },
        // A collection initializer's Add with source, the same.
        { Head + "static readonly Table R = new() { () => B };\nstatic readonly string B = \"b\";\n}\n" + Adds + "public void Add(Func<string> f) => items.Add(f());\n}\n", "", ["R → lambda → B"] },
        { Head + "static readonly Table R = new() { () => B };\nstatic readonly string B = \"b\";\n}\n" + Adds + "Func<string>? kept;\npublic void Add(Func<string> f) => kept = f;\n}\n", "", [] },
        // A delegate a constructor keeps runs when a method of its object calls it: from an initializer at
        // once, or through a method the initializer calls; not from a method run only later, nor once set.
        { Head + "static readonly 句 丙 = new(() => 尾!);\nstatic readonly string 丙文 = 丙.取();\nstatic readonly string 尾 = \"尾\";\n}\n" + Keeps, "", ["丙文 → 取 → lambda → 尾"] },
        { Head + "static readonly 句 丙 = new(() => 尾!);\nstatic readonly string 丙文 = 讀();\nstatic string 讀() => 丙.取();\nstatic readonly string 尾 = \"尾\";\n}\n" + Keeps, "", ["丙文 → 讀 → 取 → lambda → 尾"] },
        { Head + "static readonly 句 丙 = new(() => 尾!);\nstatic string 讀() => 丙.取();\nstatic readonly string 尾 = \"尾\";\n}\n" + Keeps, "", [] },
        { Head + "static readonly 句 丙 = new(() => 尾!);\nstatic readonly string 尾 = \"尾\";\nstatic readonly string 丙文 = 丙.取();\n}\n" + Keeps, "", [] },
        // An Add of the game that stores what it is handed in a list keeps it, until a method of the table calls it.
        { Head + "static readonly Table R = new() { () => B };\nstatic readonly string B = \"b\";\n}\n" + Adds + ListAdd, "", [] },
        { Head + "static readonly Table R = new() { () => B };\nstatic readonly string S = R.First();\nstatic readonly string B = \"b\";\n}\n" + Adds + ListAdd, "", ["S → First → lambda → B"] },
        // An element of a kept table called at once.
        { Head + "static readonly Func<string>[] C = [() => B];\nstatic readonly string S = C[0]();\nstatic readonly string B = \"b\";\n}", "", ["S → C() → lambda → B"] },
        // Two types that read each other's statics: whichever is set first, the other sees it part set.
        { Head + "static readonly string A = U.X;\ninternal static readonly string Y = \"y\";\n}", "namespace N;\nclass U { internal static readonly string X = T.Y + \"!\"; }", ["A → U.X → Y", "X → T.A → X"] },
        { Head + "internal static readonly string Y = \"y\";\nstatic readonly string A = U.X;\n}", "namespace N;\nclass U { internal static readonly string X = \"x\"; internal static readonly string Z = T.Y; }", [] },
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void Early_reads_are_found_through_other_types_constructors_and_adds(string first, string second, string[] expected) =>
        Early_reads_are_found_through_what_runs_at_once(first, second, expected);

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
