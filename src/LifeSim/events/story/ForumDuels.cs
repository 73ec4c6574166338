using System.Text;

namespace LifeSim;

// The forum duels: the whole duel is rolled when the event is shown; the right button carries the
// finished result and its battle report, the left one the watcher's small key.
public partial class PlayerDataBase
{
    /// <summary>A text of a duel, given the player's name and the rival's (and the record, for faces).</summary>
    private delegate string 對決文(PlayerDataBase p, string P, string N);

    /// <summary>
    /// One round: its opening, the rival's and the player's paragraphs by band (80+, 60-79, 30-59,
    /// below 30), the player's strength, and the line when nobody is decided after it.
    /// </summary>
    private sealed record 對決回合(Func<PlayerDataBase, int, int> 強度, string 開場, string 未分, 對決文[] 對手, 對決文[] 玩家);

    /// <summary>What differs between the duels: texts, status attributes, rounds and keys.</summary>
    private sealed record 對決成員(
        string 標題, string 情境, string 提示, bool 提示後表情, string[] 狀態屬性, string 右標籤, string 左標籤,
        string 勝鍵, string 敗鍵, 對決回合[] 回合,
        string 兩敗俱傷, string 引言, string 對手倒下, Func<string, string> 判敗, Func<string, string> 判勝,
        string 平手句, string 敗句, string 敗效果頭, string 勝句, string 勝效果頭, string 勝尾,
        Func<string, string, string> 看戲好, Func<string, string, string> 看戲壞,
        Func<PlayerDataBase, int>? 先算 = null);

    private const string 平手鍵 = "行動力-10，生涯經驗+50，人脈+1，人生幸福度+1";
    private const string 看戲好鍵 = "行動力-1，心情+5，生涯經驗+5";
    private const string 看戲壞鍵 = "行動力下降一點";
    private static readonly string[] 回合頭 = ["----------\n<第一回合>\n", "<第二回合>\n", "<第三回合>\n", "<第四回合>\n"];

    public void 事件訟棍釣魚文() => 論壇對決(釣魚文對決);
    public void 事件Brenhollow駭客大戰() => 論壇對決(駭客對決);
    public void 事件Brenhollow裝逼大戰() => 論壇對決(裝逼對決);

    /// <summary>0 for 80 and more, 1 for 60 to 79, 2 for 30 to 59, 3 below.</summary>
    private static int 對決段(int 擊) => 擊 >= 80 ? 0 : 擊 >= 60 ? 1 : 擊 >= 30 ? 2 : 3;

    /// <summary>A status line's value: the class as its text, any other attribute as its number.</summary>
    private string 狀態值(string 名) => 名 == "社會階級" ? 社會階級 : 讀取(名)(this).ToString();

    private void 論壇對決(對決成員 m)
    {
        string N = 名字產生器();
        int 先 = m.先算?.Invoke(this) ?? 0;
        string P = 米亞();

        var text = new StringBuilder(m.標題).Append(N).Append(m.情境)
            .Append("\n相關狀態:\n當前行動力:").Append(行動力).Append("\n當前生涯經驗:").Append(生涯經驗)
            .Append("\n當前心情:").Append(心情).Append("\n當前人生幸福度:").Append(人生幸福度)
            .Append("\n當前存款:").Append(數值格式化(錢, "元"));
        foreach (string 名 in m.狀態屬性) text.Append("\n當前").Append(名).Append(':').Append(狀態值(名));
        text.Append('\n').Append(m.提示);
        if (m.提示後表情) text.Append(表情符號產生器()).Append('\n');
        text.Append('\n').Append(P).Append("決定......");

        int LP = 100, LN = 100;
        var report = new StringBuilder();
        for (int r = 0; r < 4 && (r == 0 || (LP >= 1 && LN >= 1)); r++)
        {
            var 回 = m.回合[r];
            int S = 回.強度(this, 先);
            int h = R(S - 30, S);
            int g = R(20, 100);
            LN -= h / 2;
            LP -= g / 2;
            report.Append(回合頭[r]).Append(P).Append('和').Append(N).Append(回.開場).Append('\n')
                .Append(回.對手[對決段(g)](this, P, N)).Append(g / 2).Append('\n').Append('\n')
                .Append(回.玩家[對決段(h)](this, P, N)).Append(P).Append("的攻擊力:").Append(h / 2).Append('\n').Append('\n')
                .Append(P).Append("的生命值:").Append(LP).Append('\n').Append(N).Append("的生命值:").Append(LN).Append('\n').Append('\n')
                .Append(回合結果(m, r, LP < 1, LN < 1, P)).Append("\n----------\n");
        }

        bool 我倒 = LP < 1, 他倒 = LN < 1;
        string 開頭 = "經過一番激烈交鋒\n" + P;
        string 報告 = "\n戰鬥報告:\n" + report + "\n";
        選項 右;
        if (我倒 == 他倒)
            右 = 選項.帶效果(m.右標籤, 平手鍵, 開頭 + "和" + N + m.平手句, 報告);
        else
        {
            int 倍 = R(1000, 1111);
            if (我倒)
            {
                事件用數值 = LN * 倍;
                右 = new(m.右標籤, m.敗鍵, 開頭 + "被" + N + m.敗句 + m.敗效果頭 + 事件用數值 + "\n心情-5\n" + 報告);
            }
            else
            {
                事件用數值 = LP * 倍;
                右 = new(m.右標籤, m.勝鍵, 開頭 + "把" + N + m.勝句 + P + m.勝尾 + m.勝效果頭 + 事件用數值 + "\n人生幸福度+1\n" + 報告);
            }
        }

        var 左 = Hit(4)
            ? 選項.帶效果(m.左標籤, 看戲好鍵, m.看戲好(P, N))
            : 選項.帶效果(m.左標籤, 看戲壞鍵, m.看戲壞(P, N), "\n\n");
        事件(text.ToString(), 右, 左);
    }

    /// <summary>The line that closes a round, from who fell in it.</summary>
    private static string 回合結果(對決成員 m, int r, bool 我倒, bool 他倒, string P) => r switch
    {
        0 or 1 when 我倒 == 他倒 => m.回合[r].未分,
        0 or 1 => 我倒 ? "沒想到" + P + "才剛上鉤\n就被打敗了\n這不可能發生才對啊\n" : "沒想到" + P + "才剛上鉤\n釣客就被打敗了\n這不可能發生才對啊\n",
        2 when !我倒 && !他倒 => m.回合[2].未分,
        2 when 我倒 && 他倒 => m.兩敗俱傷,
        2 => m.引言 + P + (我倒 ? "被打得五體投地\n看來自己還是太菜了\n" : m.對手倒下),
        _ when 我倒 == 他倒 => m.回合[3].未分,
        _ => 我倒 ? m.判敗(P) : m.判勝(P),
    };

    /// <summary>The class as the show-off duel's last round fights with it.</summary>
    private static int 階級值(PlayerDataBase p)
    {
        switch (p.社會階級)
        {
            case "底層階級": return 10;
            case "中下階級": return 30;
            case "中產階級": return 60;
            case "上流階級": return 90;
            case "菁英階級": return 99;
            default:
                p.LogWarning("事件失敗，社會階級錯誤");
                return 0;
        }
    }
}
