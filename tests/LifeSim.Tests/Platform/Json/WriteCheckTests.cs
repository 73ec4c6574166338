/*
 * Holds FieldJson.WriteProblem to the verdict of FieldJson.TryPrepare on the same bytes: null
 * where the load succeeds, otherwise the load's exact message. Hand-written texts pin the reason
 * for each kind of fault, random edits of a serialized record look for disagreements nobody
 * listed, and the last theory lengthens a text that has already passed. The check can keep state
 * for a record between calls, so a test of that state must first pass the record's whole text and
 * then hand in the same instance again.
 */
using System.Text;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A write is checked in memory by one pass over its bytes; it must refuse exactly what the load refuses, for the same reason.</summary>
public class WriteCheckTests
{
    /// <summary>
    /// Has a field for each kind of value the cases spoil: a placeholder, two widths of whole
    /// number, a float, a bool, a text, a list and an array.
    /// </summary>
    public sealed class Kinds
    {
        /// <summary>
        /// The whole cases give this field an object, null and a bare 0, and all three must be
        /// accepted.
        /// </summary>
        [PlaceholderOnSave] public object? Owner;
        public int I;
        public long L;
        public float F;
        public bool B;
        public string S = "";
        public List<string> Names = new();
        public long[] Slots = [];
    }

    /// <summary>
    /// Holds the fields other than Owner and I, which the cases write themselves. A case spoils one
    /// value through Replace, so each piece it looks for, such as "x" or [1,2], must occur here
    /// just once.
    /// </summary>
    private const string Rest = "\"L\":2,\"F\":1.5,\"B\":true,\"S\":\"x\",\"Names\":[\"a\"],\"Slots\":[1,2]";

    private static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);

    // The text, and what both say of it ("" when it is whole).
    public static TheoryData<string, byte[], string> Cases => new()
    {
        { "whole", Text("{\"Owner\":{\"instanceID\":0},\"I\":1," + Rest + "}"), "" },
        { "in another order", Text("{" + Rest + ",\"I\":1,\"Owner\":null}"), "" },
        { "a pair of escaped halves", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "\"\\ud83d\\ude00\"") + "}"), "" },
        { "an escaped backslash before u", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "\"\\\\ud800\"") + "}"), "" },
        { "cut short", Text("{\"Owner\":0,\"I\":1,\"L\":"), "不是有效的JSON" },
        { "something after the object", Text("{\"Owner\":0,\"I\":1," + Rest + "} x"), "不是有效的JSON" },
        { "not an object", Text("[1,2]"), "存檔內容不是JSON物件" },
        { "a field missing", Text("{\"Owner\":0," + Rest + "}"), "缺少欄位: I" },
        { "an unknown field", Text("{\"Owner\":0,\"I\":1,\"Q\":1," + Rest + "}"), "不明的欄位: Q" },
        { "a field twice", Text("{\"Owner\":0,\"I\":1,\"I\":1," + Rest + "}"), "重複的欄位: I" },
        { "a text for a number", Text("{\"Owner\":0,\"I\":\"1\"," + Rest + "}"), "欄位型別錯誤: I" },
        { "past 32 bits", Text("{\"Owner\":0,\"I\":2147483648," + Rest + "}"), "欄位型別錯誤: I" },
        { "a fraction for a whole number", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"L\":2", "\"L\":2.5") + "}"), "欄位型別錯誤: L" },
        { "past a float", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("1.5", "1e39") + "}"), "欄位型別錯誤: F" },
        { "null for a text", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "null") + "}"), "欄位型別錯誤: S" },
        { "a number among texts", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("[\"a\"]", "[\"a\",3]") + "}"), "欄位型別錯誤: Names" },
        { "an array in an array", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("[1,2]", "[1,[2]]") + "}"), "欄位型別錯誤: Slots" },
        { "bytes that are not UTF-8", [.. Text("{\"Owner\":0,\"I\":1," + Rest[..Rest.IndexOf("x\"")]), 0xE6, 0x9E, .. Text(Rest[(Rest.IndexOf("x\"") + 1)..] + "}")], "文字無法解碼: S" },
        { "an escaped high half alone", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "\"a\\ud800b\"") + "}"), "文字無法解碼: S" },
        { "an escaped low half alone", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("[\"a\"]", "[\"\\udc00\"]") + "}"), "文字無法解碼: Names" },
        { "a letter between the halves", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "\"\\ud83dx\\ude00\"") + "}"), "文字無法解碼: S" },
        { "two high halves", Text("{\"Owner\":0,\"I\":1," + Rest.Replace("\"x\"", "\"\\ud83d\\ud83d\"") + "}"), "文字無法解碼: S" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_write_check_refuses_what_the_load_refuses_and_says_why_alike(string kind, byte[] text, string reason)
    {
        bool loads = FieldJson.TryPrepare(typeof(Kinds), text, out _, out string loadError);
        // A new record has no earlier check behind it, so the verdict comes from these bytes
        // alone.
        string? writeError = FieldJson.WriteProblem(new Kinds(), text);

        Assert.True(loads == (reason == ""), kind + ": " + loadError);
        // The reason is only the beginning of the load's message, and an empty one matches
        // anything; the line above settles the whole texts.
        Assert.StartsWith(reason, loadError);
        Assert.Equal(loads ? null : loadError, writeError);
    }

    /// <summary>
    /// Bytes that matter to JSON or UTF-8: punctuation, digits, escape letters, control characters,
    /// and lead and continuation bytes. Drawing from these makes an edit likelier to land on a rule
    /// than drawing from all 256 values.
    /// </summary>
    private static readonly byte[] Interesting = [.. "\"\\u0123456789-+.eE,:[]{}ntrfbdD8 x"u8, 0x00, 0x1F, 0x7F, 0x80, 0xBF, 0xE6, 0xED, 0xF0, 0xFF];

    // The writer's own form is checked at a glance; every change to it must still be judged as the load judges it.
    // One record checked again and again keeps the bytes of its long text that passed, and judges
    // from their end on the bytes that begin with them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_writers_form_and_every_change_to_it_are_judged_as_the_load_judges_them(bool sameRecord)
    {
        // The values sit at edges of their kinds: the lowest int and long, a float with an
        // exponent, an empty list item, and a text with escapes, a control character and a
        // surrogate pair.
        var record = new Kinds
        {
            I = int.MinValue, L = long.MinValue, F = 1.5e-7f, B = true, S = "林\n\"小明\"\\ 🌸\u0001\t",
            Names = ["", "a\nb", "😀"], Slots = [0, -1, long.MaxValue],
        };
        // Repeats the 12 UTF-16 units 80 times, 960 in all, so that there is a long text whose
        // passed bytes can be kept.
        if (sameRecord) record.S = string.Concat(Enumerable.Repeat(record.S, 80));
        var written = FieldJson.SerializeToBuffer(record).ToArray();
        Assert.Null(FieldJson.WriteProblem(record, written));
        // The fixed seed repeats the same edits, so a failure can be run again.
        var random = new Random(20261219);
        int refused = 0;
        for (int n = 0; n < 20_000; n++)
        {
            var text = new List<byte>(written);
            for (int edits = random.Next(1, 4); edits > 0; edits--)
            {
                // The position may equal the length. In a text of 10 bytes, 10 is past the last
                // byte, so the guards below turn an overwrite or removal there into an insertion
                // at the end.
                int at = random.Next(text.Count + 1);
                byte b = Interesting[random.Next(Interesting.Length)];
                switch (random.Next(3))
                {
                    case 0 when at < text.Count: text[at] = b; break;
                    case 1 when at < text.Count: text.RemoveAt(at); break;
                    default: text.Insert(at, b); break;
                }
            }
            byte[] bytes = [.. text];
            // Edits can cancel out or leave valid JSON, so the load decides each time whether the
            // text is still whole.
            bool loads = FieldJson.TryPrepare(typeof(Kinds), bytes, out _, out string loadError);
            string? writeError = FieldJson.WriteProblem(sameRecord ? record : new Kinds(), bytes);
            if (!loads) refused++;
            Assert.True((loads ? null : loadError) == writeError,
                $"{Encoding.UTF8.GetString(bytes)}: the load says 「{(loads ? "readable" : loadError)}」, the write check 「{writeError ?? "readable"}」");
        }
        // After 20,000 altered texts the untouched one must still pass, so no verdict on them may
        // linger in the record.
        Assert.Null(FieldJson.WriteProblem(sameRecord ? record : new Kinds(), written));
        // Most changes break the text; enough of them leave it readable to try the quick way's passes too.
        Assert.InRange(refused, 10_000, 19_000);
    }

    // What follows bytes already passed, as the load reads it; "" when the text is whole.
    public static TheoryData<string, byte[], bool> Tails => new()
    {
        { "a line break and more", Text("\\n更多"), true },
        { "a pair of escaped halves", Text("\\ud83d\\ude00"), true },
        { "nothing more", [], true },
        { "an escaped low half at the join", Text("\\udc00"), false },
        { "a high half at the end", Text("x\\ud83d"), false },
        { "a byte that only continues a character", [0x80], false },
        { "a character cut short", [0xE6, 0x9E, (byte)'x'], false },
        { "a raw control character", [0x01], false },
        { "an escape the reader does not know", Text("\\q"), false },
    };

    [Theory]
    [MemberData(nameof(Tails))]
    public void Bytes_that_go_on_from_a_text_that_passed_are_judged_from_the_join_as_the_load_judges_them(string kind, byte[] tail, bool whole)
    {
        var record = new Kinds { S = string.Concat(Enumerable.Repeat("林\n🌸「甲」\"", 200)) };
        var written = FieldJson.SerializeToBuffer(record).ToArray();
        // This pass has to come first: it gives the record the passed bytes that the longer text
        // then begins with.
        Assert.Null(FieldJson.WriteProblem(record, written));
        // The same record, its text going on past the bytes that passed.
        int end = written.AsSpan().IndexOf(",\"Names\""u8) - 1;
        // The end found above is the closing quote of S, one byte before the comma that precedes
        // Names. In "S":"x","Names" the comma is at 7 and the cut at 6, so the tail lands inside
        // the text and the quote still closes it.
        byte[] bytes = [.. written[..end], .. tail, .. written[end..]];

        bool loads = FieldJson.TryPrepare(typeof(Kinds), bytes, out _, out string loadError);
        Assert.True(loads == whole, kind + ": " + loadError);
        Assert.Equal(loads ? null : loadError, FieldJson.WriteProblem(record, bytes));
    }
}
