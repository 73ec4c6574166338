/*
 * Runs one table of JSON texts through both FieldJson.TryPrepare, which the load side uses, and
 * FieldJson.WriteProblem, and requires the same verdict and the same message from them. Kinds
 * supplies the fields the texts are checked against, and Rest supplies a valid remainder, so that
 * a case about one field spoils only that field.
 */
using System.Text;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A write is checked in memory by one pass over its bytes; it must refuse exactly what the load refuses, for the same reason.</summary>
public class WriteCheckTests
{
    /// <summary>
    /// One field for each kind of value the cases spoil. A field added here must also go into the
    /// texts, because a missing field is itself refused.
    /// </summary>
    public sealed class Kinds
    {
        /// <summary>
        /// The cases give it an object, null and 0, and all three are accepted: the placeholder
        /// must be present, but these kinds of value all pass.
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
    /// Everything except Owner and I, without braces. The cases spoil it with Replace, so each
    /// fragment they look for must stay in it exactly once; a Replace that finds nothing leaves a
    /// whole text, and that case then fails.
    /// </summary>
    private const string Rest = "\"L\":2,\"F\":1.5,\"B\":true,\"S\":\"x\",\"Names\":[\"a\"],\"Slots\":[1,2]";

    /// <summary>
    /// Lone surrogate halves are written as backslash escapes, which are plain ASCII here. Raw
    /// bytes that are not UTF-8 cannot come out of this method, so that case splices them in
    /// between two encoded pieces.
    /// </summary>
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
        // The new instance does not hold the values in the text, so a whole text must pass without
        // matching it.
        string? writeError = FieldJson.WriteProblem(new Kinds(), text);

        Assert.True(loads == (reason == ""), kind + ": " + loadError);
        // The table gives only the start of the message, and an empty reason matches any text. The
        // next assertion compares the two messages in full, with null standing for a write that
        // has no problem.
        Assert.StartsWith(reason, loadError);
        Assert.Equal(loads ? null : loadError, writeError);
    }
}
