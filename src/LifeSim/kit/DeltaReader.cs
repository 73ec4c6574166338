namespace LifeSim;

// The one reader of the delta grammar ("行動力-10，心情+5"): the effect keys, the one-button effect texts,
// the change rows (變化組) and the training rows all read their items here.
public partial class PlayerDataBase
{
    /// <summary>
    /// The changes a delta key lists: items joined by the full-width comma (one key uses the ASCII
    /// comma), each a name, a sign and a whole number; "4.8763（化成整數5）" counts as the 5 it names.
    /// A name must be 錢, 金錢, 伴侶關係 or a field of the field table.
    /// </summary>
    internal static (string 名, int 量)[] 解析差值(string key) =>
        嘗試解析差值(key, out var items, out string error) ? items : throw new FormatException(error + ": " + key);

    /// <summary>解析差值 without throwing: false, and why, when the text is not a delta key.</summary>
    internal static bool 嘗試解析差值(string key, out (string 名, int 量)[] items, out string error)
    {
        string[] texts = key.Split(['，', ',']);
        items = new (string, int)[texts.Length];
        error = "";
        for (int n = 0; n < texts.Length; n++)
        {
            string item = texts[n];
            int sign = item.IndexOfAny(['+', '-']);
            if (sign <= 0) { error = "delta key item without a change"; return false; }
            string name = item[..sign], number = item[(sign + 1)..];
            int rounded = number.IndexOf("（化成整數", StringComparison.Ordinal);
            if (rounded >= 0 && number.EndsWith('）')) number = number[(rounded + 5)..^1];
            if (number.Length == 0 || !number.All(char.IsAsciiDigit)) { error = "delta key item without a whole number"; return false; }
            if (name is not ("錢" or "金錢" or "伴侶關係") && !欄位表.依名稱.ContainsKey(name)) { error = "delta key names no field"; return false; }
            int amount = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
            items[n] = (name, item[sign] == '-' ? -amount : amount);
        }
        return true;
    }

    /// <summary>One item: 錢 (also written 金錢) in 64 bits, the partner's relation, or a 32-bit field.</summary>
    private static Action<PlayerDataBase, int> 變化(string name, int amount)
    {
        if (name is "錢" or "金錢") return (p, _) => p.錢 = Saturating.Add(p.錢, amount);
        if (name == "伴侶關係") return (p, partner) => p.伴侶關係加減(partner, amount);
        var field = 整數欄位(name);
        return (p, _) => field(p) += amount;
    }
}
