using System.Text;

namespace LifeSim;

// Training one attribute: a first test, a 1-in-4 test, a cascade of side gains, then the plain tail.
// Regime A pays a third of the attribute before training; regime B pays a quarter after it.
public partial class PlayerDataBase
{
    public string 目標培養體力() => 培養(培養表.體力);
    public string 目標培養智慧() => 培養(培養表.智慧);
    public string 目標培養外貌() => 培養(培養表.外貌);
    public string 目標培養心理素質() => 培養(培養表.心理素質);
    public string 目標培養道德() => 培養(培養表.道德);
    public string 目標培養勇氣() => 培養(培養表.勇氣);
    public string 目標培養敏捷() => 培養(培養表.敏捷);
    public string 目標培養魅力() => 培養(培養表.魅力);
    public string 目標培養知識() => 培養(培養表.知識);
    public string 目標培養口才() => 培養(培養表.口才);
    public string 目標培養領導力() => 培養(培養表.領導力);
    public string 目標培養寫作能力() => 培養(培養表.寫作能力);
    public string 目標培養藝術() => 培養(培養表.藝術);
    public string 目標培養運動() => 培養(培養表.運動);
    public string 目標培養同理心() => 培養(培養表.同理心);
    public string 目標培養創造力() => 培養(培養表.創造力);
    public string 目標培養適應力() => 培養(培養表.適應力);
    public string 目標培養觀察力() => 培養(培養表.觀察力);
    public string 目標培養學習() => 培養(培養表.學習);
    public string 目標培養自我認同() => 培養(培養表.自我認同);
    public string 目標培養思考() => 培養(培養表.思考);
    public string 目標培養意志力() => 培養(培養表.意志力);

    /// <summary>One change of a row: a field, its signed amount, and the field itself (null for 錢), found when the table is built.</summary>
    private readonly record struct 變動(string 名, int 量, FieldRef? 欄)
    {
        public 變動(string 名, int 量) : this(名, 量, 名 == "錢" ? null : 整數欄位(名)) { }

        public override string ToString() => 名 + (量 >= 0 ? "+" : "") + 量;
    }

    /// <summary>A cascade row: its bound, its changes (the main attribute's first), its situation and an optional credit line.</summary>
    private sealed record 培養列(int N, 變動[] 變化, Func<string, string> 情境, string 附註, bool 損失另列);

    private sealed record 培養目標(string M, bool 先付, int N0, 變動 損失, string 拒絕, Func<string, string> 四一情境, Func<string, string> 無收穫, string 普通, 培養列[] 列)
    {
        public FieldRef 主欄 { get; } = 整數欄位(M);
    }

    private string 培養(培養目標 g)
    {
        int minimum = g.先付 ? 20 : 10;
        if (行動力 < minimum) return 米亞() + g.拒絕;
        ref int M = ref g.主欄(this);
        string cost = "";
        if (g.先付)
        {
            int c = M / 3 + 10;
            行動力 -= c;
            cost = "(行動力-" + c + ")\n";
        }
        string text;
        var rows = g.列;
        if (Hit(g.N0)) text = 套用(rows[0]);
        else if (Hit(5))
        {
            M += 3;
            ref int loss = ref g.損失.欄!(this);
            loss += g.損失.量;
            string effect = "(" + g.M + "+3，" + g.損失 + ")\n";
            string values = "當前" + g.M + ":" + M + "\n當前" + g.損失.名 + ":" + loss + "\n";
            text = g.四一情境(米亞()) + (g.M == "知識" ? values + effect : effect + values);
        }
        else
        {
            text = "";
            for (int i = 1; i < rows.Length && text == ""; i++)
                if (Hit(rows[i].N)) text = 套用(rows[i]);
            if (text == "")
            {
                if (Hit(20)) text = g.無收穫(米亞());
                else
                {
                    M += 2;
                    text = g.普通;
                }
            }
        }
        if (!g.先付) cost = 通用技能行動力變化(M);
        return 米亞() + text + cost;
    }

    private string 套用(培養列 row)
    {
        foreach (var c in row.變化)
        {
            if (c.欄 is { } field) field(this) += c.量;
            else 錢 = Saturating.Add(錢, c.量);
        }
        var text = new StringBuilder(row.情境(米亞()));
        if (row.損失另列)
        {
            寫變動(text, row.變化, 得: true);
            寫變動(text, row.變化, 得: false);
        }
        else 寫變動(text, row.變化, null);
        return text.Append(row.附註).ToString();
    }

    /// <summary>Appends "(a+1，b-1)" and a line break: the gains, the losses, or (得 null) all the changes.</summary>
    private static void 寫變動(StringBuilder text, 變動[] 變化, bool? 得)
    {
        text.Append('(');
        bool first = true;
        foreach (var c in 變化)
        {
            if (得 is { } gain && gain != c.量 >= 0) continue;
            if (!first) text.Append('，');
            first = false;
            text.Append(c.名).Append(c.量 >= 0 ? "+" : "").Append(c.量);
        }
        text.Append(")\n");
    }
}
