namespace LifeSim;

// The shapes every standard event follows, so an event is mostly its texts and numbers.
public partial class PlayerDataBase
{
    /// <summary>A failed guard: draw another event instead of showing anything.</summary>
    internal void 重新抽取事件() => 觸發標準事件();

    /// <summary>
    /// An event decided at the press. The first call asks; the interpreter calls it again by
    /// name after the press (both keys are empty), and the pressed side's outcome runs then.
    /// </summary>
    internal void 按下時決定事件(string 事件名稱, Action 提問, Action 右邊結果, Action 左邊結果)
    {
        當前事件名稱 = 事件名稱;
        右按鈕結果 = "";
        左按鈕結果 = "";
        if (是否為右按鈕結果 == "否" && 是否為左按鈕結果 == "否") 提問();
        else if (是(是否為右按鈕結果)) 右邊結果();
        else if (是(是否為左按鈕結果)) 左邊結果();
        else 左右按鈕結果bug提示();
    }

    /// <summary>An event that is a row of a family table, named by its row; tests and the sweep report it by that name.</summary>
    internal sealed class 列事件(string 名稱, Action 動作)
    {
        public string 名稱 { get; } = 名稱;

        public void 執行() => 動作();
    }

    /// <summary>A row's event as an entry of a table of events.</summary>
    private static Action 具名(string 名稱, Action 動作) => new 列事件(名稱, 動作).執行;

    /// <summary>The name of an entry of a table of events: a row's own name, else its method's.</summary>
    internal static string 事件名稱(Action 事件) => 事件.Target is 列事件 row ? row.名稱 : 事件.Method.Name;

    /// <summary>"(當前name:value)\n", the status line of a two-button event.</summary>
    internal static string 當前狀態(string 名稱, long 數值) => "(當前" + 名稱 + ":" + 數值 + ")\n";
}

// A one-button event whose effect text is its data: the changes it names are the changes it applies.
public partial class PlayerDataBase
{
    /// <summary>
    /// Applies the changes 效果 names, then shows 情境 + 效果 + "\n". 效果 is an effect line
    /// "(心情+1，錢-49)\n" (a leading "因…" reason names no change) or a block "\n效果:\n健康-80\n…".
    /// </summary>
    internal void 小事件(string 情境, string 效果)
    {
        foreach (var 變化 in 效果變化(效果)) 變化(this);
        彈窗(情境 + 效果 + "\n");
    }

    /// <summary>The same, when 成立 holds; otherwise a re-draw that changes nothing.</summary>
    internal void 小事件(bool 成立, string 情境, string 效果)
    {
        if (!成立)
        {
            重新抽取事件();
            return;
        }
        小事件(情境, 效果);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Action<PlayerDataBase>[]> 效果變化表 = new();

    // Items that word a change in their own way, as the delta item they stand for.
    private static readonly Dictionary<string, string> 特別效果項目 = new()
    {
        ["熱水費100元"] = "錢-100",
    };

    /// <summary>The changes an effect text names, read once per text; a text naming no known field fails at once.</summary>
    private static Action<PlayerDataBase>[] 效果變化(string 效果) => 效果變化表.GetOrAdd(效果, 解析效果);

    private static Action<PlayerDataBase>[] 解析效果(string 效果)
    {
        var items = new List<string>();
        foreach (string raw in 效果.Split('，', '\n'))
        {
            string 項目 = raw.Trim('(', ')');
            if (項目 is "" or "效果:" || 項目.StartsWith('因')) continue; // a reason names no change
            items.Add(特別效果項目.GetValueOrDefault(項目, 項目));
        }
        var changes = new List<Action<PlayerDataBase>>(items.Count);
        foreach (var (名, 量) in 解析差值(string.Join("，", items)))
        {
            if (名 == "伴侶關係") throw new FormatException("a one-button effect text names no partner: " + 效果);
            var change = 變化(名, 量);
            changes.Add(p => change(p, -1));
        }
        return [.. changes];
    }
}
