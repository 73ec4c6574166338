using System.Text;

namespace LifeSim;

// The forum contests: the whole contest is rolled when the event is shown; the right button carries
// the outcome's key and the contest report, the left one the watcher's small key.
public partial class PlayerDataBase
{
    /// <summary>A text of a contest that may name the player or draw a face.</summary>
    private delegate string 比賽文(PlayerDataBase p, string P);

    /// <summary>One of the player's sub-scores: its strength, the words before it, its texts by band (81+, 61-80, 31-60, 30 and below).</summary>
    private sealed record 比賽分項(Func<PlayerDataBase, int> 強度, 比賽文 前綴, 比賽文[] 段);

    /// <summary>
    /// What differs between the contests. A's texts are by outcome (record, win, consolation, fee)
    /// and variant; 鍵 holds the keys of the record, the win, the consolation prize and the fee; 食物 holds
    /// the one or two food texts of D.
    /// </summary>
    private sealed record 比賽成員(
        string 標頭, string 提示, string[] 狀態屬性, string 右標籤, string 左標籤, string[] 鍵,
        比賽分項[] 分項, string 總分標籤, Func<PlayerDataBase, string, string> 參賽前綴, Func<PlayerDataBase, string, string> 棄賽前綴,
        string 報告頭, string[] B文, string[] C文, Func<string, string>[] D點名, string[] 食物,
        Func<string, string>[][] A文, Func<int, int, int, (int, int)> A分數,
        Func<string, string> 紀錄句, Func<string, string> 勝利句, string 安慰首行, string 費用首行,
        Func<string, string, string, string, string> 看戲好, Func<string, string, string, string, string> 看戲壞);

    // B's and C's scores by variant, the same in every contest.
    private static readonly (int, int)[] B分數 = [(20, 60), (20, 60), (0, 30), (20, 40)];
    private static readonly (int, int)[] C分數 = [(10, 40), (20, 60), (0, 30), (0, 15)];

    private const int 紀錄 = 0, 獲勝 = 1, 安慰獎 = 2, 失敗 = 3;

    public void 事件Brenhollow才藝比賽() => 論壇比賽(才藝比賽);
    public void 事件Brenhollow蓋樓比賽() => 論壇比賽(蓋樓比賽);
    public void 事件Brenhollow短跑比賽() => 論壇比賽(短跑比賽);

    /// <summary>0 for 81 and more, 1 for 61 to 80, 2 for 31 to 60, 3 for 30 and below.</summary>
    private static int 比賽段(int 分) => 分 >= 81 ? 0 : 分 >= 61 ? 1 : 分 >= 31 ? 2 : 3;

    /// <summary>A's score range: the same in the talent show and the tower contest.</summary>
    private static (int, int) 比賽A分數(int 結果, int 變體, int G) => 結果 switch
    {
        紀錄 => 變體 < 2 ? (50, 75) : (50, 70),
        獲勝 => (50, G - 5),
        _ => (G + 1, G + 5),
    };

    /// <summary>The sprint's A runs faster on a record and paid no heed to the bar on an entry fee.</summary>
    private static (int, int) 短跑A分數(int 結果, int 變體, int G) => (結果, 變體) switch
    {
        (紀錄, < 2) => (50, 80),
        (失敗, 1) => (70, 90),
        (失敗, _) => (70, 80),
        _ => 比賽A分數(結果, 變體, G),
    };

    private void 論壇比賽(比賽成員 m)
    {
        string A = 名字產生器(), B = 名字產生器(), C = 名字產生器(), D = 名字產生器();
        string P = 米亞();
        string[] 名 = [A, B, C, D];

        var text = new StringBuilder(m.標頭);
        int 序 = 首中(4, static _ => 5);
        string[] 名單 = 序 < 4 ? [名[序], 名[(序 + 1) % 4], 名[(序 + 2) % 4], 名[(序 + 3) % 4]]
            : Hit(5) ? [D, A, C, B] : [C, A, D, B];
        foreach (string n in 名單) text.Append(n).Append('\n');
        text.Append("\n相關狀態:\n當前行動力:").Append(行動力).Append("\n當前生涯經驗:").Append(生涯經驗)
            .Append("\n當前心情:").Append(心情).Append("\n當前人生幸福度:").Append(人生幸福度)
            .Append("\n當前存款:").Append(數值格式化(錢, "元"));
        foreach (string 屬性 in m.狀態屬性) text.Append("\n當前").Append(屬性).Append(':').Append(狀態值(屬性));
        text.Append('\n').Append(m.提示).Append(表情符號產生器()).Append('\n').Append('\n').Append(P).Append("決定......");

        Span<int> X = stackalloc int[3];
        for (int k = 0; k < 3; k++)
        {
            int S = m.分項[k].強度(this);
            X[k] = R(S - 30, S);
        }
        int F = (X[0] + X[1] + X[2]) / 3;
        var 玩家 = new StringBuilder();
        for (int k = 0; k < 3; k++)
        {
            var 項 = m.分項[k];
            玩家.Append(項.前綴(this, P)).Append(項.段[比賽段(X[k])](this, P)).Append(X[k]);
            if (k < 2) 玩家.Append('\n');
        }
        玩家.Append(m.總分標籤).Append(F).Append('\n');

        int b = 首中(3, static _ => 4);
        string B段 = m.參賽前綴(this, B) + m.B文[b] + R(B分數[b].Item1, B分數[b].Item2) + "\n";
        int c = 首中(3, static _ => 4);
        string C段 = m.參賽前綴(this, C) + m.C文[c] + R(C分數[c].Item1, C分數[c].Item2) + "\n";
        int d = 首中(3, static _ => 4);
        string D文 = d < 3 ? m.D點名[d](d == 0 ? B : d == 1 ? C : A)
            : m.食物.Length == 1 || Hit(4) ? m.食物[0] : m.食物[1];
        string D段 = m.棄賽前綴(this, D) + D文;

        int G = R(70, 80);
        int 結果 = F >= 90 ? 紀錄 : F > G ? 獲勝 : F >= 40 ? 安慰獎 : 失敗;
        int a = 首中(2, static _ => 4);
        string A前 = m.參賽前綴(this, A);
        var (下, 上) = m.A分數(結果, a, G);
        string A段 = A前 + m.A文[結果][a](P) + R(下, 上) + "\n";

        string 結果文 = 結果 switch
        {
            紀錄 => m.紀錄句(P) + "\n效果:\n行動力-10\n生涯經驗+300\n巴幣獎金:" + (事件用數值 = F * R(4000, 4444)) + "\n人生幸福度+1\n",
            獲勝 => m.勝利句(P) + "\n效果:\n行動力-10\n生涯經驗+150\n巴幣獎金:" + (事件用數值 = F * R(1000, 1111)) + "\n人生幸福度+1\n",
            安慰獎 => m.安慰首行 + P + "沒能獲得最後的勝利\n但為了獎勵" + P + "的努力表現\n版主「Nimbrosk」拿出了一些巴幣\n當作安慰獎金\n(ﾉ∀＼*)\n"
                + "\n效果:\n行動力-10\n生涯經驗+70\n巴幣獎金:" + (事件用數值 = F * R(100, 111)) + "\n",
            _ => m.費用首行 + P + "的表現相當糟糕\n最後還得繳一筆巴幣\n作為參賽費用\n(つд⊂)\n"
                + "\n效果:\n行動力-10\n生涯經驗+70\n參賽費用:" + (事件用數值 = R(100, 11111)) + "\n",
        };
        var 右 = new 選項(m.右標籤, m.鍵[結果],
            結果文 + m.報告頭 + "\n" + 玩家 + "\n" + A段 + "\n" + B段 + "\n" + C段 + "\n" + D段 + "\n");

        var 左 = Hit(3)
            ? 選項.帶效果(m.左標籤, 看戲好鍵, m.看戲好(P, A, C, D))
            : 選項.帶效果(m.左標籤, 看戲壞鍵, m.看戲壞(P, A, C, D), "\n\n");
        事件(text.ToString(), 右, 左);
    }
}
