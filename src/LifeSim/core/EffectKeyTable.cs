namespace LifeSim;

// The effect keys, matched whole and exactly. Changes are applied at the press without clamping;
// the closer of the result popup clamps. Every group lives in its own file and is built here
// from static methods only, so the table never depends on the order of static fields.
public partial class PlayerDataBase
{
    private static Dictionary<string, Action<PlayerDataBase>> 建立能力改變表()
    {
        var table = new Dictionary<string, Action<PlayerDataBase>>();
        IEnumerable<(string 鍵, Action<PlayerDataBase> 效果)>[] groups =
        [
            差值鍵(), 點數鍵(), 職業鍵(), 培訓鍵(), 比賽鍵(), 伴侶鍵(), 購買鍵(), 健康鍵(), 場景鍵(),
        ];
        foreach (var group in groups)
            foreach (var (key, effect) in group)
                table.Add(key, effect); // a key listed twice fails at start-up
        return table;
    }

    /// <summary>The keys of the effect table, for checking it against the events that write keys.</summary>
    internal static IReadOnlyCollection<string> 能力改變鍵 => 能力改變表.Keys;

    /// <summary>A key with a fixed handler that writes the key itself as its debug line.</summary>
    private static (string, Action<PlayerDataBase>) 鍵(string key, Action<PlayerDataBase> changes) =>
        (key, p => { changes(p); p.Log(key); });

    /// <summary>A key with a fixed handler that writes its own debug line.</summary>
    private static (string, Action<PlayerDataBase>) 自記鍵(string key, Action<PlayerDataBase> effect) => (key, effect);

    /// <summary>The 32-bit fields that keys name, by the names the keys use.</summary>
    private static FieldRef 整數欄位(string name) =>
        能力欄位.表.TryGetValue(name, out var field) ? field : throw new KeyNotFoundException("effect key names no field " + name);

    // A nested class so its table is ready before the effect table reads it.
    private static class 能力欄位
    {
        internal static readonly Dictionary<string, FieldRef> 表 = new()
        {
            ["行動力"] = p => ref p.行動力, ["生涯經驗"] = p => ref p.生涯經驗, ["生命"] = p => ref p.生命,
            ["健康"] = p => ref p.健康, ["心情"] = p => ref p.心情, ["人生幸福度"] = p => ref p.人生幸福度,
            ["智慧"] = p => ref p.智慧, ["體力"] = p => ref p.體力, ["外貌"] = p => ref p.外貌,
            ["魅力"] = p => ref p.魅力, ["敏捷"] = p => ref p.敏捷, ["勇氣"] = p => ref p.勇氣,
            ["道德"] = p => ref p.道德, ["心理素質"] = p => ref p.心理素質, ["運氣"] = p => ref p.運氣,
            ["知識"] = p => ref p.知識, ["意志力"] = p => ref p.意志力, ["思考"] = p => ref p.思考,
            ["自我認同"] = p => ref p.自我認同, ["學習"] = p => ref p.學習, ["觀察力"] = p => ref p.觀察力,
            ["適應力"] = p => ref p.適應力, ["創造力"] = p => ref p.創造力, ["同理心"] = p => ref p.同理心,
            ["運動"] = p => ref p.運動, ["藝術"] = p => ref p.藝術, ["寫作能力"] = p => ref p.寫作能力,
            ["領導力"] = p => ref p.領導力, ["口才"] = p => ref p.口才, ["人脈"] = p => ref p.人脈,
            ["管理階層"] = p => ref p.管理階層, ["手下規模"] = p => ref p.手下規模,
            // The keys call the subordinates 部下規模.
            ["部下規模"] = p => ref p.手下規模,
            ["學術研究"] = p => ref p.學術研究, ["投資理財"] = p => ref p.投資理財, ["工程技術"] = p => ref p.工程技術,
            ["事業經營"] = p => ref p.事業經營, ["軍事謀略"] = p => ref p.軍事謀略, ["政治謀略"] = p => ref p.政治謀略,
            ["醫學專業"] = p => ref p.醫學專業, ["電腦科學"] = p => ref p.電腦科學, ["法律專業"] = p => ref p.法律專業,
            ["神祕學"] = p => ref p.神祕學, ["人類統治學"] = p => ref p.人類統治學, ["農業專業"] = p => ref p.農業專業,
            ["發明研究"] = p => ref p.發明研究, ["宇宙科學"] = p => ref p.宇宙科學, ["演藝專業"] = p => ref p.演藝專業,
            ["運動專業"] = p => ref p.運動專業, ["產業技術"] = p => ref p.產業技術,
            ["投資市場景氣"] = p => ref p.投資市場景氣, ["事業景氣"] = p => ref p.事業景氣, ["房地產市場景氣"] = p => ref p.房地產市場景氣,
            ["農業市場景氣"] = p => ref p.農業市場景氣, ["新創產業景氣"] = p => ref p.新創產業景氣, ["存款利率"] = p => ref p.存款利率,
            ["產業景氣"] = p => ref p.產業景氣,
        };
    }
}
