namespace LifeSim;

// What the story events share: changes written the way their texts write them, the lines that
// show a value after a change, and the two forms of the credit footer.
public partial class PlayerDataBase
{
    /// <summary>
    /// Attribute changes as an effect key writes them ("行動力-1，心情+1"), read once: applied at the
    /// press, then shown as the effect block, as bracketed lines or as the values after the change.
    /// </summary>
    private sealed class 變化組
    {
        public readonly string 寫法;
        private readonly (string 名, FieldRef 欄位, int 量)[] 項;

        private 變化組(string 寫法, (string, FieldRef, int)[] 項) => (this.寫法, this.項) = (寫法, 項);

        public static 變化組 讀(string 寫法)
        {
            var items = 寫法.Split('，');
            var 項 = new (string, FieldRef, int)[items.Length];
            for (int i = 0; i < items.Length; i++)
            {
                int at = items[i].LastIndexOfAny(['+', '-']);
                string name = items[i][..at];
                項[i] = (name, 整數欄位(name), int.Parse(items[i][at..], System.Globalization.CultureInfo.InvariantCulture));
            }
            return new 變化組(寫法, 項);
        }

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

    /// <summary>A rate as the chains show it: the value and "%".</summary>
    private string 特質獲得率(long 計數) => "\n特質獲得率:" + 數值格式化(計數 + 2, "%") + "\n";

    private const string 逃跑表情 = "(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ";

    /// <summary>The credit footer that names when the event was added.</summary>
    private static string 添加報告(string 標籤, string 作者, int 次序, string 提交時間, string 添加時間, string 修改) =>
        "\n----\n機器人添加報告\n" + "\n" + 標籤 + ":\n「" + 作者 + "」\n添加次序:\n第" + 次序 + "項\n提交時間:\n" + 提交時間
        + "\n添加時間:\n" + 添加時間 + "\n額外修改:\n" + 修改 + "\n----\n";

    /// <summary>The shorter credit footer, the contributor written as given.</summary>
    private static string 機器人報告(string 標籤, string 作者, int 次序, string 提交時間, string 修改) =>
        報告頁尾("機器人添加報告", 標籤, 作者, "第" + 次序 + "項", "提交時間:", 提交時間, 修改);

    /// <summary>A credit footer: its form, the contributor under 標籤, number, time and edits (lines joined by "\n").</summary>
    private static string 報告頁尾(string 形式, string 標籤, string 作者, string 次序, string 時間標籤, string 提交時間, string 修改) =>
        "\n----\n" + 形式 + "\n" + "\n" + 標籤 + ":\n" + 作者 + "\n添加次序:\n" + 次序 + "\n" + 時間標籤 + "\n" + 提交時間
        + "\n額外修改:\n" + 修改 + "\n----\n";
}
