namespace LifeSim;

// Changes stated once, as the texts write them: the same row applies them and words them.
public partial class PlayerDataBase
{
    /// <summary>
    /// Attribute changes as an effect key writes them ("行動力-1，心情+1"), read once: applied at the
    /// press, then shown as the effect block, as bracketed lines, as plain lines or as the values after the change.
    /// </summary>
    private sealed class 變化組
    {
        public readonly string 寫法;
        private readonly (string 名, FieldRef 欄位, int 量)[] 項;

        private 變化組(string 寫法, (string, FieldRef, int)[] 項) => (this.寫法, this.項) = (寫法, 項);

        /// <summary>Reads the text once through the delta reader; every item must name a field of the field table.</summary>
        public static 變化組 讀(string 寫法) =>
            new(寫法, Array.ConvertAll(解析差值(寫法), static i => (i.名, 整數欄位(i.名), i.量)));

        public void 套用(PlayerDataBase p)
        {
            foreach (var (_, 欄位, 量) in 項) 欄位(p) += 量;
        }

        /// <summary>"(心情-5)\n" for each change.</summary>
        public string 括號行()
        {
            var text = new System.Text.StringBuilder();
            foreach (string item in 寫法.Split('，')) text.Append('(').Append(item).Append(")\n");
            return text.ToString();
        }

        /// <summary>"心情-5\n" for each change, or "心情-5點\n" with a unit.</summary>
        public string 逐行(string 單位 = "") => 寫法.Replace("，", 單位 + "\n") + 單位 + "\n";

        /// <summary>"當前心情:" and the value now, one line for each changed field; 單位 null writes it plain.</summary>
        public string 當前值(PlayerDataBase p, string? 單位)
        {
            var text = new System.Text.StringBuilder();
            foreach (var (名, 欄位, _) in 項) text.Append(p.當前值行(名, 欄位(p), 單位));
            return text.ToString();
        }
    }

    /// <summary>"當前name:value\n", the value through 數值格式化 when a unit is given, else plain.</summary>
    private string 當前值行(string 名, long 數值, string? 單位) =>
        "當前" + 名 + ":" + (單位 == null ? 數值.ToString() : 數值格式化(數值, 單位)) + "\n";

    /// <summary>Applies the changes and writes the effect block with the values after them.</summary>
    private string 套用變化(變化組 變化, string? 單位)
    {
        變化.套用(this);
        return 效果區塊(變化.寫法) + 變化.當前值(this, 單位);
    }
}
