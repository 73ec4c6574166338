namespace LifeSim;

// Salesmen who talk the player into one more holding on impulse. A duel of powers decides it;
// the loan members pay the price out of 錢 whatever it holds, so 錢 may go below zero.
public partial class PlayerDataBase
{
    /// <summary>One kind of goods: the holding it adds to, its experience record and wording, the pitch and the effect word.</summary>
    private readonly record struct 推銷商品(FieldRef 持有, TextRef 成就, string 成就名稱, string 推銷, string 效果);

    // The farmland records 種田 and the factory records 產業, as the achievement list names them.
    private static readonly 推銷商品 店鋪推銷 = new(static p => ref p.店鋪, static p => ref p.經歷成就店鋪的誘惑, "店鋪的誘惑", "推銷店鋪投資\n", "\n店鋪+1\n");
    private static readonly 推銷商品 房地產推銷 = new(static p => ref p.房地產, static p => ref p.經歷成就房地產的誘惑, "房地產的誘惑", "推銷房地產投資\n", "\n房地產+1\n");
    private static readonly 推銷商品 農業用地推銷 = new(static p => ref p.農業用地, static p => ref p.經歷成就種田的誘惑, "種田的誘惑", "推銷農業用地投資\n", "\n農業用地+1\n");
    private static readonly 推銷商品 新創產業推銷 = new(static p => ref p.新創產業, static p => ref p.經歷成就新創產業的誘惑, "新創產業的誘惑", "推銷新創產業投資\n", "\n新創產業+1\n");
    private static readonly 推銷商品 廠房推銷 = new(static p => ref p.廠房, static p => ref p.經歷成就產業的誘惑, "產業的誘惑", "推銷廠房投資\n", "\n廠房+1\n");

    // A salesman's price, drawn in every duel, won or lost.
    private const int 推銷價格下限 = 7_000_000, 推銷價格上限 = 11_000_000;
    private const long 有錢人門檻 = 10_000_000;
    private const int 私人基金單位 = 1_000_000;

    private static readonly (int 下限, string 等級)[] 推銷等級表 =
        [(71, "超級"), (61, "專業"), (51, "熟練"), (41, "普通"), (31, "菜鳥")];

    /// <summary>The grade word of a salesman's power: the first grade it reaches, else 雜魚.</summary>
    public string 判斷推銷水平(int 水平)
    {
        foreach (var (下限, 等級) in 推銷等級表)
            if (水平 >= 下限) return 等級;
        return "雜魚";
    }

    public void 事件投資店鋪() => 推銷決鬥(店鋪推銷, 貸款: false);
    public void 事件投資房地產() => 推銷決鬥(房地產推銷, 貸款: false);
    public void 事件投資農業用地() => 推銷決鬥(農業用地推銷, 貸款: false);
    public void 事件投資新創產業() => 推銷決鬥(新創產業推銷, 貸款: false);
    public void 事件投資廠房() => 推銷決鬥(廠房推銷, 貸款: false);
    public void 事件貸款投資店鋪() => 推銷決鬥(店鋪推銷, 貸款: true);
    public void 事件貸款投資房地產() => 推銷決鬥(房地產推銷, 貸款: true);
    public void 事件貸款投資農業用地() => 推銷決鬥(農業用地推銷, 貸款: true);
    public void 事件貸款投資新創產業() => 推銷決鬥(新創產業推銷, 貸款: true);
    public void 事件貸款投資廠房() => 推銷決鬥(廠房推銷, 貸款: true);

    /// <summary>The salesman's power against the player's; a tie is the player's. The price is drawn either way.</summary>
    private void 推銷決鬥(推銷商品 商品, bool 貸款)
    {
        if (貸款 ? 年齡 < 18 : 錢 < 有錢人門檻) { 重新抽取事件(); return; }
        int a = R(1, 80);
        int S = 思考 + 投資理財;
        int c = R(S - 5, S + 5);
        int d = R(推銷價格下限, 推銷價格上限);
        bool 輸了 = c < a;
        if (輸了)
        {
            商品.成就(this) = 商品.成就名稱;
            錢 = Saturating.Sub(錢, d);
            商品.持有(this) += 1;
        }
        生涯經驗 += 10;

        string M = 米亞();
        string 開頭 = (貸款 ? "作為一個成年人\n" : "作為一個有錢人\n") + M + "吸引到了一個\n" + 判斷推銷水平(a) + "推銷員\n向"
            + M + 商品.推銷 + "\n他的戰鬥力:" + a + "\n" + M + "的戰鬥力:" + c + "\n" + "\n";
        string 條件 = 貸款 ? "\n衝動投資事件觸發條件:\n已成年\n" : "\n衝動投資事件觸發條件:\n擁有一千萬\n";
        彈窗(輸了
            ? 開頭 + M + "沒能擊退這個推銷員\n輸給了衝動投資的慾望\n＿|￣|○\n" + "\n效果:\n生涯經驗+10\n投資開銷:" + d + 商品.效果 + 條件
                + "\n相關狀態:\n當前存款:" + 數值格式化(錢, "元") + "\n當前思考:" + 思考 + "\n當前投資理財:" + 投資理財
                + "\n當前生涯經驗:" + 生涯經驗 + "\n" + 衝動投資提示 + "\n"
            : 開頭 + M + "成功擊退了這個推銷員\n抑制了衝動投資的慾望\n٩(๑òωó๑)۶\n(生涯經驗+10)\n當前生涯經驗:" + 生涯經驗 + "\n" + 條件
                + "\n相關狀態:\n(當前存款:" + 數值格式化(錢, "元") + ")\n(當前思考:" + 思考 + ")\n(當前投資理財:" + 投資理財 + ")\n"
                + 衝動投資提示 + "\n");
    }

    private const string 衝動投資提示 = "\n提示:\n提高思考能力\n或研究投資理財\n就能避免衝動投資的情況\n(〃∀〃)ゞ\n";

    public void 事件投資私人基金() => 推銷基金(貸款: false);

    public void 事件貸款投資私人基金() => 推銷基金(貸款: true);

    /// <summary>No duel: only a player weak in thinking and investing falls for the fund, and gains no experience by it.</summary>
    private void 推銷基金(bool 貸款)
    {
        if ((貸款 ? 年齡 < 18 : 錢 < 私人基金單位) || 思考 > 69 || 投資理財 > 19) { 重新抽取事件(); return; }
        經歷成就基金的誘惑 = "基金的誘惑";
        錢 = Saturating.Sub(錢, 私人基金單位);
        私人基金 = Saturating.Add(私人基金, 私人基金單位);
        // The loan's condition says "older than 18" though 18 itself is let in.
        彈窗("在投資公司的花言巧語下\n" + 米亞()
            + (貸款 ? "衝動貸款投資了一百萬的私人基金\n(錢-1000000)\n(私人基金+1000000)\n" : "衝動投資了一百萬的私人基金\n(錢-1000000)\n(私人基金+1000000)\n")
            + (貸款 ? "\n貸款投資事件觸發條件:\n年齡大於18\n思考未達到70\n投資理財未達到20\n" : "\n衝動投資事件觸發條件:\n擁有一百萬\n思考未達到70\n投資理財未達到20\n")
            + "\n相關狀態:\n(當前存款:" + 數值格式化(錢, "元") + ")\n(當前思考:" + 思考 + ")\n(當前投資理財:" + 投資理財 + ")\n"
            + 衝動投資提示 + "\n");
    }
}
