using System.Text.Json;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class FieldJsonTextTests
{
    private sealed class Texts
    {
        public string A = "";
        public List<string> B = new();
    }

    // Long texts are written in one pass; the bytes must be the writer's own, whatever they hold.
    [Fact]
    public void Texts_of_every_kind_are_written_as_the_json_writer_writes_them()
    {
        string[] pieces =
        [
            "「甲·公社國」和\n「乙·公社國」\n進行了友善的交流\n(ｏ'ｖ｀ｂ)ｂ\n", "plain ascii text that is long enough to take the fast way",
            "quote \" and backslash \\ inside a long enough text", "tab\tand\rreturn in a long enough text here", "🌸 a flower outside the plane",
            "<b>王</b> &amp; {0} Ｍｉａ 李·四 ヾ(｡>﹏<｡)ﾉﾞ ＿|￣|○", "\u0378 unassigned, \u2028 line separator, \uFEFF mark, \u007F delete",
            "\ud800 lone high surrogate in a long enough text", "short\n",
        ];
        var random = new Random(3);
        var texts = new Texts();
        for (int k = 0; k < 210; k++)
        {
            // The last rounds write texts past the length that is written in pieces, a flower across each cut.
            string text = k < 200 ? string.Concat(Enumerable.Range(0, random.Next(1, 6)).Select(_ => pieces[random.Next(pieces.Length)]))
                : new string('字', 64 * 1024 - 1 + k % 2) + "🌸" + string.Concat(Enumerable.Repeat(pieces[k % pieces.Length], FieldJson.LongText / 8));
            texts.A = text;
            texts.B = [text, pieces[k % pieces.Length]];
            Assert.Equal(AsTheWriterWrites(texts), FieldJson.SerializeToUtf8(texts));
        }
    }

    private static byte[] AsTheWriterWrites(Texts texts)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = FieldJson.Options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString("A", texts.A);
            writer.WriteStartArray("B");
            foreach (var s in texts.B) writer.WriteStringValue(s);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // A long text is encoded from where the one last written for its field ended when it begins
    // with it; whatever it became since, the bytes must be the writer's own.
    [Fact]
    public void A_long_text_written_again_after_it_grew_shrank_or_changed_is_written_as_the_json_writer_writes_it()
    {
        string[] pieces = ["「甲·公社國」和\n「乙·公社國」\n進行了友善的交流\n", "🌸 a flower", "quote \" and \\", "\u0378\u2028", "\ud83d", "\ude00 after", "tab\t"];
        var random = new Random(7);
        // Six bytes a character, the most a text can take, first with nothing kept and then after a kept text.
        var texts = new Texts { A = new string('\u0001', 2000) };
        Assert.Equal(AsTheWriterWrites(texts), FieldJson.SerializeToUtf8(texts));
        texts.A += new string('\u0002', 3000);
        Assert.Equal(AsTheWriterWrites(texts), FieldJson.SerializeToUtf8(texts));
        texts.A = string.Concat(Enumerable.Repeat(pieces[0], 60));
        for (int k = 0; k < 400; k++)
        {
            texts.A = random.Next(10) switch
            {
                < 6 => texts.A + pieces[random.Next(pieces.Length)],
                6 => texts.A[..random.Next(texts.A.Length + 1)],
                7 => texts.A[..(texts.A.Length / 2)] + pieces[random.Next(pieces.Length)] + texts.A[(texts.A.Length / 2)..],
                8 => texts.A + "\ud83d",
                _ => string.Concat(Enumerable.Repeat(pieces[random.Next(pieces.Length)], random.Next(1, 200))),
            };
            Assert.Equal(AsTheWriterWrites(texts), FieldJson.SerializeToUtf8(texts));
        }
    }
}
