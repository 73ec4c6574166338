namespace LifeSim;

// The record's named 32-bit fields, in one table: the name events, keys and tables use, the field,
// and for the clamped ones their range. Everything that reaches a field by name goes through it.
public partial class PlayerDataBase
{
    private delegate ref int FieldRef(PlayerDataBase p);

    private delegate ref string TextRef(PlayerDataBase p);

    /// <summary>One named field; 有範圍 marks the fields the clamp holds in [下限, 上限].</summary>
    private readonly record struct 欄位(string 名稱, FieldRef 存取, int 下限, int 上限, bool 有範圍 = true)
    {
        public 欄位(string 名稱, FieldRef 存取) : this(名稱, 存取, 0, 0, false) { }
    }

    /// <summary>The field of a name; a name outside the table fails when the table that names it is built.</summary>
    private static FieldRef 整數欄位(string name) =>
        欄位表.依名稱.TryGetValue(name, out var field) ? field.存取 : throw new KeyNotFoundException("no field named " + name);

    /// <summary>The text field of a name (the held statuses).</summary>
    private static TextRef 文字欄位(string name) =>
        欄位表.文字.TryGetValue(name, out var field) ? field : throw new KeyNotFoundException("no text field named " + name);

    /// <summary>A reader of the named field, for tables that only read.</summary>
    private static Func<PlayerDataBase, int> 讀取(string name)
    {
        var field = 整數欄位(name);
        return p => field(p);
    }

    /// <summary>Readers of the named fields, by name.</summary>
    private static Dictionary<string, Func<PlayerDataBase, int>> 讀取欄位(params string[] names)
    {
        var readers = new Dictionary<string, Func<PlayerDataBase, int>>(names.Length);
        foreach (string name in names) readers.Add(name, 讀取(name));
        return readers;
    }

    // A nested class, so the table is ready before any other static table reads it.
    private static class 欄位表
    {
        /// <summary>The clamped fields first, in the clamp's order, then the unclamped ones.</summary>
        internal static readonly 欄位[] 列 =
        [
            new("智慧", p => ref p.智慧, 1, 200), new("健康", p => ref p.健康, -100, 100), new("生命", p => ref p.生命, -100, 100),
            new("心情", p => ref p.心情, 1, 200), new("外貌", p => ref p.外貌, 1, 200), new("體力", p => ref p.體力, 1, 200),
            new("運氣", p => ref p.運氣, 1, 100), new("心理素質", p => ref p.心理素質, 1, 200), new("道德", p => ref p.道德, 1, 200),
            new("勇氣", p => ref p.勇氣, 1, 200), new("敏捷", p => ref p.敏捷, 1, 200), new("魅力", p => ref p.魅力, 1, 200),
            new("知識", p => ref p.知識, 1, 200), new("意志力", p => ref p.意志力, 1, 200), new("思考", p => ref p.思考, 1, 200),
            new("自我認同", p => ref p.自我認同, 1, 200), new("學習", p => ref p.學習, 1, 200), new("觀察力", p => ref p.觀察力, 1, 200),
            new("適應力", p => ref p.適應力, 1, 200), new("創造力", p => ref p.創造力, 1, 200), new("同理心", p => ref p.同理心, 1, 200),
            new("運動", p => ref p.運動, 1, 200), new("藝術", p => ref p.藝術, 1, 200), new("寫作能力", p => ref p.寫作能力, 1, 200),
            new("領導力", p => ref p.領導力, 1, 200), new("口才", p => ref p.口才, 1, 200), new("人脈", p => ref p.人脈, 1, 200),
            new("學術研究", p => ref p.學術研究, 1, 100), new("聲望", p => ref p.聲望, -100, 100), new("學歷", p => ref p.學歷, 1, 100),
            new("房地產市場景氣", p => ref p.房地產市場景氣, 1, 100), new("投資理財", p => ref p.投資理財, 1, 100), new("投資市場景氣", p => ref p.投資市場景氣, 1, 100),
            new("工程技術", p => ref p.工程技術, 1, 100), new("事業經營", p => ref p.事業經營, 1, 100), new("事業景氣", p => ref p.事業景氣, 1, 100),
            new("軍事謀略", p => ref p.軍事謀略, 1, 100), new("軍事權力", p => ref p.軍事權力, 1, 500), new("政治謀略", p => ref p.政治謀略, 1, 100),
            new("政治權勢", p => ref p.政治權勢, 1, 500), new("醫學專業", p => ref p.醫學專業, 1, 100), new("電腦科學", p => ref p.電腦科學, 1, 100),
            new("法律專業", p => ref p.法律專業, 1, 100), new("神祕學", p => ref p.神祕學, 1, 100), new("人類統治學", p => ref p.人類統治學, 1, 100),
            new("農業專業", p => ref p.農業專業, 1, 100), new("農業市場景氣", p => ref p.農業市場景氣, 1, 100), new("發明研究", p => ref p.發明研究, 1, 100),
            new("新創產業景氣", p => ref p.新創產業景氣, 1, 100), new("宇宙科學", p => ref p.宇宙科學, 1, 100), new("存款利率", p => ref p.存款利率, 1, 100),
            new("演藝專業", p => ref p.演藝專業, 1, 100), new("運動專業", p => ref p.運動專業, 1, 100), new("產業技術", p => ref p.產業技術, 1, 100),
            new("產業景氣", p => ref p.產業景氣, 1, 100), new("節儉", p => ref p.節儉, 1, 100), new("努力值", p => ref p.努力值, 1, 200),
            new("稅率", p => ref p.稅率, 1, 100), new("內向外向", p => ref p.內向外向, -100, 100), new("判斷直覺", p => ref p.判斷直覺, -100, 100),
            new("理性感性", p => ref p.理性感性, -100, 100),
            new("行動力", p => ref p.行動力), new("生涯經驗", p => ref p.生涯經驗), new("人生幸福度", p => ref p.人生幸福度),
            new("管理階層", p => ref p.管理階層), new("手下規模", p => ref p.手下規模), new("通膨比率", p => ref p.通膨比率),
            new("死神的詛咒", p => ref p.死神的詛咒),
        ];

        internal static readonly Dictionary<string, 欄位> 依名稱 = 建立名稱表();

        internal static readonly 欄位[] 有範圍 = Array.FindAll(列, f => f.有範圍);

        private static Dictionary<string, 欄位> 建立名稱表()
        {
            var byName = new Dictionary<string, 欄位>();
            foreach (var f in 列) byName.Add(f.名稱, f);
            // The keys call the subordinates 部下規模.
            byName.Add("部下規模", byName["手下規模"]);
            return byName;
        }

        internal static readonly Dictionary<string, TextRef> 文字 = new()
        {
            ["失格人類"] = p => ref p.失格人類, ["枯燥生活"] = p => ref p.枯燥生活, ["好學不倦"] = p => ref p.好學不倦,
            ["明察秋毫"] = p => ref p.明察秋毫, ["隨遇而安"] = p => ref p.隨遇而安, ["真才實學"] = p => ref p.真才實學,
            ["深謀遠慮"] = p => ref p.深謀遠慮, ["孤芳自賞"] = p => ref p.孤芳自賞, ["天馬行空"] = p => ref p.天馬行空,
            ["胸懷博愛"] = p => ref p.胸懷博愛, ["恍然自失"] = p => ref p.恍然自失, ["孤陋寡聞"] = p => ref p.孤陋寡聞,
            ["思想膚淺"] = p => ref p.思想膚淺, ["妄自菲薄"] = p => ref p.妄自菲薄, ["不學無術"] = p => ref p.不學無術,
            ["凡夫肉眼"] = p => ref p.凡夫肉眼, ["如魚離水"] = p => ref p.如魚離水, ["遁世幽居"] = p => ref p.遁世幽居,
        };
    }
}
