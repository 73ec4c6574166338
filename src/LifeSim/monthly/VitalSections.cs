/*
 * Works out the monthly changes of 生命, 健康 and 心情 and returns a report for each. A section opens a
 * fresh 變化項目, adds signed terms that depend on other attributes, luck and random draws, and lets
 * 區段結果 apply the sum and finish the text. The target stays unchanged until that last step, so the
 * brakes within a section test its starting value. The life section reads 健康 and the health
 * section reads 心情, which other sections change, so the order of the three calls affects the
 * result.
 */
using System.Text;

namespace LifeSim;

// Life, health and mood sections: small terms summed into one change of their target.
public partial class PlayerDataBase
{
    // The three sections run one after another, so they share one builder for their terms.
    private sealed class 變化項目(StringBuilder 暫存)
    {
        public int 總和;
        /// <summary>
        /// Creating an instance wipes the shared builder, so one section must have finished its
        /// text before the next creates its own.
        /// </summary>
        public readonly StringBuilder 文字 = 暫存.Clear();

        /// <summary>
        /// The caller has already written the amount into the block, so both must come from the
        /// same number or the report will not add up.
        /// </summary>
        public void 加入(int amount, string block)
        {
            總和 += amount;
            文字.Append(block);
        }
    }

    private readonly StringBuilder 變化項目暫存 = new();

    /// <summary>A term that no longer pushes once its target is above 70 (negative terms stay).</summary>
    private static bool 高時捨棄(int target, int amount) => target > 70 && amount >= 0;

    private void 項目區塊(變化項目 terms, string opening, string middle, int value, string tail, int amount)
    {
        terms.總和 += amount;
        terms.文字.Append(opening).Append(米亞()).Append(middle).Append(value).Append(tail).Append(amount).Append("點\n\n");
    }

    /// <summary>
    /// A term in three bands of an attribute: 80 or more, 60 to 79 and 49 or less, each only while
    /// its brake on the target allows; 50 to 59 gives nothing.
    /// </summary>
    private void 三段項目(變化項目 terms, int value, bool highAllowed, bool goodAllowed, bool lowAllowed,
        (string Opening, string Middle) high, (string Opening, string Middle) good, (string Opening, string Middle) low, string tail)
    {
        (string Opening, string Middle)? row = value switch
        {
            >= 80 when highAllowed => high,
            >= 60 and < 80 when goodAllowed => good,
            <= 49 when lowAllowed => low,
            _ => null,
        };
        // A band whose brake refuses ends as null, since no other band covers the value, and then
        // neither the total nor the text changes.
        if (row is { } r) 屬性項目(terms, r.Opening, r.Middle, value, tail);
    }

    /// <summary>A term worth the attribute's value / 10 − 5.</summary>
    private void 屬性項目(變化項目 terms, string opening, string middle, int value, string tail)
    {
        // Whole-number division: 100 gives +5, 79 gives +2, 49 gives -1 and 0 gives -5.
        int amount = value / 10 - 5;
        項目區塊(terms, opening, middle, value, tail, amount);
    }

    private static string 區段結果(變化項目 terms, ref int target, string title, string summary, string label)
    {
        // The change goes through the ref before the text is finished, so the closing line shows
        // the new value.
        target += terms.總和;
        // Terms that cancel out, such as +3 and -3, return an empty report although each had its
        // text.
        if (terms.總和 == 0) return "";
        // The title is inserted at the front because the terms are already in the builder;
        // ToString copies the text out before another section clears it.
        return terms.文字.Insert(0, title).Append(summary).Append(terms.總和).Append("點\n").Append(label).Append(target)
            .Append("點\n----------\n").ToString();
    }

    public string 每月生命詳細報告()
    {
        var terms = new 變化項目(變化項目暫存);

        int? stage = 人生時期 switch
        {
            "童年時期" => 4, "少年時期" => 3, "青年時期" => 2, "壯年時期" => 1, "中年時期" => 0,
            "老年時期" => -1, "長壽時期" => -1, "晚年時期" => -2,
            _ => null,
        };
        // An unknown period only logs, and the other terms still run. A stage worth 0 is written
        // as a 0 line while 生命 is 70 or less, and dropped above that.
        if (stage is null) LogWarning("人生時期搜尋錯誤");
        else if (!高時捨棄(生命, stage.Value)) terms.加入(stage.Value, "人生時期導致生命變化:" + stage.Value + "點\n" + "\n");

        // Arms are tried from the top, so each limit also means below the one before it: 健康 72
        // gives +2 and 49 gives -3.
        var (healthAmount, healthOpening, healthMiddle) = 健康 switch
        {
            >= 90 => (3, "極佳的健康狀況\n使", "生命力旺盛\n(當前健康:"),
            >= 70 => (2, "良好的健康狀況\n穩定了", "的生命力\n(當前健康:"),
            >= 50 => (-1, "普通的健康狀況\n使", "的生命自然衰退\n(當前健康:"),
            >= 30 => (-3, "糟糕的健康狀況\n使", "的生命力減弱了\n(當前健康:"),
            _ => (-10, "極糟的健康狀況\n正在剝奪", "的生命\n(當前健康:"),
        };
        // With 生命 at 71 or more the +3 and +2 are dropped while the losses stay, which pulls a
        // high 生命 back down.
        if (!高時捨棄(生命, healthAmount))
            項目區塊(terms, healthOpening, healthMiddle, 健康, "點)\n健康導致生命變化:", healthAmount);

        string n = 米亞();
        var (luckAmount, luckText) = 運氣 switch
        {
            >= 90 => (3, $"老天爺正在眷顧{n}\n這使{n}充滿力量\n(上個月的運氣:"),
            >= 70 => (1, $"老天爺正注意著{n}\n這使{n}獲得力量\n(上個月的運氣:"),
            >= 50 => (-1, $"老天爺沒把{n}放在心上\n{n}的生命力衰退了\n(上個月的運氣:"),
            >= 30 => (-3, $"老天爺不記得{n}\n{n}沒有獲得足夠的生命力\n(上個月的運氣:"),
            _ => (-5, "老天爺似乎不想讓" + n + "久活\n(上個月的運氣:"),
        };
        if (!高時捨棄(生命, luckAmount))
            terms.加入(luckAmount, luckText + 運氣 + "點)\n運氣導致生命變化:" + luckAmount + "點\n" + "\n");

        // The draw is made whatever 體力 is. With 生命 from 30 to 70 all three bands can act; below 30
        // the loss is held back, above 70 the gains are.
        if (Hit(3))
            三段項目(terms, 體力, 生命 <= 70, 生命 <= 70, 生命 >= 30,
                ("相當健壯的體魄\n穩定了", "的生命力\n(當前體力:"),
                ("健壯的體魄\n穩定了", "的生命力\n(當前體力:"),
                ("虛弱的體魄\n削減了", "的生命力\n(當前體力:"),
                "點)\n體力導致生命增減:");

        return 區段結果(terms, ref 生命, "<生命情況>\n\n", "本月生命變化總結:", "當前生命: ");
    }

    // Each row: its one-in-(k − 1) bound (0 draws nothing), its condition, the attribute it shows and its texts.
    private static readonly (int Bound, Func<PlayerDataBase, bool> Holds, Func<PlayerDataBase, int> Value, string Opening, string Middle, string Tail)[] 健康心理步驟 =
    [
        (3, p => p.心理素質 >= 80 && p.健康 <= 70, p => p.心理素質, "極佳的心理素質\n加強了", "的生存能力\n(當前心理素質:", "點)\n心理素質導致健康變化:"),
        (3, p => p.心理素質 >= 60 && p.健康 <= 70, p => p.心理素質, "優秀的心理素質\n加強了", "的生存能力\n(當前心理素質:", "點)\n心理素質導致健康變化:"),
        (3, p => p.適應力 >= 60 && p.健康 <= 70, p => p.適應力, "優秀的適應力\n提高了", "的抵抗力\n(當前適應力:", "點)\n健康上升:"),
        (3, p => p.運動 >= 60 && p.健康 <= 70, p => p.運動, "優秀的運動能力\n提高了", "的抵抗力\n(當前運動:", "點)\n健康上升:"),
        (3, p => p.醫學專業 >= 60 && p.健康 <= 70, p => p.醫學專業, "", "的醫學專業\n對自己的健康管理產生了幫助\n(當前醫學專業:", "點)\n健康上升:"),
        (0, p => p.心理素質 <= 49 && p.健康 >= 50, p => p.心理素質, "糟糕的心理素質\n影響了", "的健康\n(當前心理素質:", "點)\n心理素質導致健康變化:"),
    ];

    /// <summary>
    /// Rows stand in order of priority, since the first that is drawn and holds ends the search.
    /// The first two overlap: a 意志力 of 85 that misses the first draw can still match the second,
    /// with other wording but the same +3. Gains need a mood of at most 50 or 55, losses one of at
    /// least 50.
    /// </summary>
    private static readonly (int Bound, Func<PlayerDataBase, bool> Holds, Func<PlayerDataBase, int> Value, string Opening, string Middle, string Tail)[] 心情能力步驟 =
    [
        (5, p => p.意志力 >= 80 && p.心情 <= 50, p => p.意志力, "堅定不移的意志力\n使", "能穩定情緒\n(當前意志力:", "點)\n意志力導致心情變化:"),
        (5, p => p.意志力 >= 60 && p.心情 <= 50, p => p.意志力, "優秀的意志力\n使", "能穩定情緒\n(當前意志力:", "點)\n意志力導致心情變化:"),
        (4, p => p.心理素質 >= 60 && p.心情 <= 50, p => p.心理素質, "優秀的心理素質\n使", "能穩定情緒\n(當前心理素質:", "點)\n心理素質導致心情變化:"),
        (4, p => p.創造力 >= 60 && p.心情 <= 50, p => p.創造力, "優秀的創造力\n使", "能活在\n美麗的幻想當中\n(當前創造力:", "點)\n創造力導致心情變化:"),
        (3, p => p.思考 >= 60 && p.心情 <= 55, p => p.思考, "優秀的思考能力\n使", "想通了不少難題\n穩定了自己的情緒\n(當前思考:", "點)\n心情提升:"),
        (3, p => p.自我認同 >= 60 && p.心情 <= 55, p => p.自我認同, "優秀的自我認同\n使", "能活在\n屬於自己的世界當中\n(當前自我認同:", "點)\n心情提升:"),
        (3, p => p.觀察力 >= 60 && p.心情 <= 55, p => p.觀察力, "優秀的觀察力\n使", "找到了許多\n生活上的美好細節\n(當前觀察力:", "點)\n心情提升:"),
        (3, p => p.適應力 >= 60 && p.心情 <= 55, p => p.適應力, "優秀的適應力\n穩定了", "的情緒\n(當前適應力:", "點)\n心情提升:"),
        (3, p => p.人脈 >= 60 && p.心情 <= 55, p => p.人脈, "優秀的人脈\n使", "和小夥伴們\n度過了歡愉的時光\n(當前人脈:", "點)\n心情提升:"),
        (3, p => p.意志力 <= 49 && p.心情 >= 50, p => p.意志力, "搖擺不定的意志\n影響了", "的心情\n(當前意志力:", "點)\n意志力導致心情變化:"),
        (3, p => p.心理素質 <= 49 && p.心情 >= 50, p => p.心理素質, "糟糕的心理素質\n影響了", "的心情\n(當前心理素質:", "點)\n心理素質導致心情變化:"),
        (3, p => p.創造力 <= 49 && p.心情 >= 50, p => p.創造力, "糟糕的創造力\n使", "活在枯燥的\n現實生活當中\n(當前創造力:", "點)\n創造力導致心情變化:"),
    ];

    public string 每月健康詳細報告()
    {
        var terms = new 變化項目(變化項目暫存);

        // The arm for ages above 100 must stay ahead of the last one, which would go on falling:
        // 60 to 69 give 0, 75 gives -1, 100 gives -4, and older ages stay at -4.
        int age = 年齡 switch
        {
            > 100 => -4,
            <= 19 => 3,
            <= 29 => 2,
            <= 44 => 1,
            <= 59 => 0,
            _ => 6 - 年齡 / 10,
        };
        if (!高時捨棄(健康, age)) terms.加入(age, "年齡導致健康變化:" + age + "點\n" + "\n");

        if (Hit(3))
            三段項目(terms, 體力, 健康 <= 70, 健康 <= 70, 健康 >= 50,
                ("強健無比的體魄\n穩定了", "的健康狀況\n(當前體力:"),
                ("優秀的體能狀況\n穩定了", "的健康\n(當前體力:"),
                ("糟糕的體能狀況\n降低了", "的免疫力\n(當前體力:"),
                "點)\n體力導致健康變化:");

        // Low mood can cost health while 健康 is 30 or more, whereas low 體力 above needs 50 or more.
        if (Hit(3))
            三段項目(terms, 心情, 健康 <= 70, 健康 <= 70, 健康 >= 30,
                ("心情喜悅滿足\n使", "的身體變得健康了\n(當前心情:"),
                ("良好的心情\n使", "身心舒暢\n(當前心情:"),
                ("糟糕的心情\n讓", "不太舒服\n(當前心情:"),
                "點)\n心情導致健康變化:");

        if (Hit(3))
        {
            // Each step draws before it looks; the last one needs no draw.
            var steps = 健康心理步驟;
            foreach (var s in steps)
            {
                // A bound of 0 skips the call to Hit, so that row depends on its condition alone.
                if (s.Bound > 0 && !Hit(s.Bound)) continue;
                if (!s.Holds(this)) continue;
                屬性項目(terms, s.Opening, s.Middle, s.Value(this), s.Tail);
                // Stopping here limits the month to one row; without it, 心理素質 85 could count in
                // both of the first two rows.
                break;
            }
        }

        return 區段結果(terms, ref 健康, "<健康情況>\n\n", "本月健康變化總結:", "當前健康: ");
    }

    public string 每月心情詳細報告()
    {
        var terms = new 變化項目(變化項目暫存);

        // Luck 73 gives +2, 55 gives 0 and 20 gives -3.
        int luck = 運氣 / 10 - 5;
        if (!高時捨棄(心情, luck)) terms.加入(luck, "運氣導致心情變化:" + luck + "點\n" + "\n");

        if (Hit(3))
        {
            var steps = 心情能力步驟;
            foreach (var s in steps)
            {
                // Hit stands on the left, so each row reached spends a draw even when its
                // condition fails.
                if (!Hit(s.Bound) || !s.Holds(this)) continue;
                屬性項目(terms, s.Opening, s.Middle, s.Value(this), s.Tail);
                break;
            }
        }

        // A performance of 80 or more still lifts a mood of 51 to 55, where one of 60 to 79 no
        // longer does.
        if (Hit(3))
            三段項目(terms, 職業表現, 心情 <= 55, 心情 <= 50, 心情 >= 30,
                ("傑出的職業表現\n使", "的心情變好了\n(當前職業表現:"),
                ("優秀的職業表現\n使", "的心情變好了\n(當前職業表現:"),
                ("糟糕的職業表現\n影響了", "的心情\n(當前職業表現:"),
                "點)\n職業表現導致心情變化:");

        // Players of 18 or more stop at the age test and spend no draw; for minors the draw comes
        // before the mood test.
        if (年齡 <= 17 && Hit(3) && 心情 <= 54)
        {
            // R leaves out its upper bound, as its use for picking list indexes requires, so this
            // is 4 to 8.
            int amount = R(4, 9);
            terms.加入(amount, "還未成年的" + 米亞() + "省去了許多\n大人才有的煩惱\n(心情變化+" + amount + "點)\n" + "\n");
        }

        return 區段結果(terms, ref 心情, "<心情情況>\n\n", "本月心情變化總結:", "當前心情: ");
    }
}
