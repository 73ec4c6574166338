namespace LifeSim;

// Delta keys: the key's text lists its changes, read once by 解析差值 when the table is built.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 差值鍵()
    {
        // Training one attribute.
        foreach (string f in new[] { "寫作能力", "自我認同", "運動", "學習", "口才", "創造力", "適應力", "藝術", "思考", "領導力", "體力", "意志力", "知識", "觀察力", "同理心", "人脈" })
            yield return 差值("行動力-10，" + f + "+2");

        // Pairs of the pregnancy and infancy events.
        foreach (string f in new[] { "道德", "外貌", "同理心", "創造力", "自我認同", "思考" })
            yield return 差值("體力+3，" + f + "-1");
        foreach (string f in new[] { "外貌", "創造力", "同理心", "自我認同", "思考" })
            yield return 差值(f + "+3，體力-1");
        yield return 差值("體力+1，道德+1");

        // The partner's relation.
        yield return 差值("行動力-10，伴侶關係+10");
        yield return 差值("行動力-10，伴侶關係+10，錢-1000");
        yield return 差值("行動力-1，伴侶關係-4");
        yield return 差值("行動力+1，伴侶關係-5");

        // Delta keys that also earn an experience achievement.
        yield return 差值並紀錄("錢+10000，生涯經驗+10", p => p.經歷成就反入侵駭客 = "反入侵駭客");
        yield return 差值並紀錄("部下規模+1", p => p.經歷成就招募野狗 = "招募野狗");
        yield return 差值並紀錄("錢-5000，心情-10，行動力-10，生涯經驗+100", p => p.經歷成就心理測驗受害者 = "心理測驗受害者");
        yield return 差值並紀錄("行動力-10，心情+10，心理素質+1，道德-1", p => p.經歷成就OO拜訪者 = "OO拜訪者");
        yield return 差值並紀錄("行動力-5，人脈+1，心情+10，生涯經驗+20，錢+50000", p => p.經歷成就全民歌王 = "全民歌王");

        foreach (string key in 其他差值鍵()) yield return 差值(key);
    }

    // The rest, one event's choice each. The one ASCII comma and the 4.8763 sport item are as the events write them.
    private static string[] 其他差值鍵() =>
    [
        "意志力+1，心情-10，健康-10，生涯經驗+50", "行動力-1，錢-50，心情+5", "生涯經驗-50，心情-5", "行動力-1，運動+4.8763（化成整數5），體力-2", "行動力-20，藝術+1，創造力+1，心情+5，錢-10000",
        "行動力-10，生命-20，心理素質+2", "行動力-21，自我認同+2，生涯經驗+10", "行動力-10，道德+1，心情+5", "行動力-5，體力+2，外貌-1", "行動力-5，心情+1，體力+1", "心情-15，意志力+1",
        "行動力-1，管理階層-1，手下規模+1", "行動力-5，心情+10", "行動力-1，健康-1，生涯經驗+1，心情+2", "行動力-10，生涯經驗+200", "意志力+1，人脈-1", "行動力-5，錢-10000，同理心+1", "心理素質+1，生涯經驗+50",
        "行動力-10，錢-5000，健康-70，魅力+2", "行動力-1，心情+5，生涯經驗+5", "行動力-5，創造力+1", "錢+30000", "行動力-1，手下規模-1，管理階層+1", "行動力-20，生涯經驗+100",
        "行動力-10，健康-50，生命-20，智慧+2", "心情-5，道德+1，同理心+1，體力-1", "行動力-10，人脈+1，心情+3", "道德+2，心情+5", "行動力-5，心情-10，心理素質+1", "心情+3", "行動力-5，錢-10000，心情+5，藝術+1",
        "行動力-10，心情+3，藝術+1，演藝專業+1", "意志力+1，心理素質+1，人脈-1，生涯經驗-50", "行動力-10，知識+2，神祕學+1", "生涯經驗+10，心情+10", "生涯經驗+10", "創造力+2，道德-1", "行動力-10，錢-9999，道德+2",
        "行動力-10，知識-1，藝術+2", "心情-1，生涯經驗-100", "行動力-5，自我認同+2，思考-1", "心情+5", "健康-50", "道德-1", "心情-10，生涯經驗-10", "行動力-1，生涯經驗+7",
        "行動力-1，生涯經驗+100，知識-1，心情+3", "生涯經驗+100，醫學專業+3", "行動力-15，道德+1，心情+1", "心情+3,生涯經驗-50", "健康-90，生命-20", "健康-20，自我認同+1", "意志力-1，人脈+1，心情-1",
        "行動力-10，心情+10", "行動力-5，心情-5，口才+1", "心情-10，生涯經驗+10", "行動力-5，心理素質+2，自我認同-1", "行動力-1，生涯經驗+5", "行動力-1，生涯經驗+10", "意志力+1", "行動力-10，錢-50，敏捷+2",
        "錢+100000，道德-1", "同理心-1，心理素質+1", "行動力-20，金錢-100000，人生幸福度+1，同理心+1，藝術+1，生涯經驗+10", "行動力-5，外貌+2，體力-1", "行動力-5，心情-20，健康-5，心理素質+1",
        "行動力-10，意志力+1，健康+5", "心情-15，心理素質+1", "行動力-10，生命-20，勇氣+2", "行動力-5，生涯經驗+50，知識+1", "行動力-10，錢-99999，外貌+2", "行動力-5，生涯經驗+10",
        "行動力-20，金錢-150000，人生幸福度+1，運動+2，心情+5", "行動力-5，心情-5，演藝專業+1", "行動力-15，健康-5，藝術+1，適應力+1，心情+1", "行動力-5，意志力+1，自我認同+1，道德-1", "意志力+1，人脈-1，心情-1",
        "行動力-10，生涯經驗+50，人脈+1，人生幸福度+1", "行動力-1，生涯經驗-100，運氣+1", "行動力-10，意志力+1",
    ];

    private static (string, Action<PlayerDataBase>) 差值(string key) => 差值並紀錄(key, null);

    /// <summary>Adds every item in order, then stores the record, then writes the key.</summary>
    private static (string, Action<PlayerDataBase>) 差值並紀錄(string key, Action<PlayerDataBase>? 紀錄)
    {
        var items = 解析差值(key);
        var steps = Array.ConvertAll(items, i => 變化(i.名, i.量));
        bool 動伴侶 = Array.Exists(items, i => i.名 == "伴侶關係");
        return (key, p =>
        {
            int partner = 動伴侶 ? p.伴侶所在() : -1; // asked once, before any change
            foreach (var step in steps) step(p, partner);
            紀錄?.Invoke(p);
            p.Log(key);
        });
    }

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
