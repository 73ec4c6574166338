/*
 * Lets the player pick the monthly goal, one public method per button. Each button passes the name
 * of a 判定 member and a guide text to 選擇目標, most of them through 竭盡所能, which wraps a short phrase
 * in the common wording. 選擇目標 stores the name in 當前目標 and shows the text that 目標說明 puts together
 * from the guide, the notes in 目標條件 and the explanations in 目標解說. The goal's name is the key for
 * all these lookups, so one nameof has to serve for storing, searching and display.
 */
namespace LifeSim;

// One button per monthly goal: it writes the goal's name and explains it. Nothing is tested at the click;
// a goal that cannot run yet says so month by month.
public partial class PlayerData
{
    /// <summary>
    /// This button and the next three bring a complete guide with its own line breaks, as their
    /// wording does not fit the 竭盡所能 pattern. The text starts with a verb because the character's
    /// name is put before it.
    /// </summary>
    public void 行動什麼也不做() => 選擇目標(nameof(PlayerDataBase.判定.什麼也不做), "會什麼也不做\n把行動力留在自己身上\n|д･)\n");
    public void 行動緊湊生活() => 選擇目標(nameof(PlayerDataBase.判定.緊湊生活), "會盡可能壓榨自己\n犧牲心情換取更多行動力\n如果想通過苦難的生活來取得成就\n這或許是個好方法\n|д･)\n");
    public void 行動灑幣生活() => 選擇目標(nameof(PlayerDataBase.判定.灑幣生活), "會過著饌玉炊珠的生活\n用大筆的現金換取幸福\n這是超級有錢人方能享有的\n終極灑幣生活模式\n|д･)\n");
    public void 行動額外努力() => 選擇目標(nameof(PlayerDataBase.判定.額外努力), "會試著付出適當的努力\n獲得額外的經驗和收入\n|д･)\n");
    /// <summary>
    /// The null guide selects the fixed hint 放牛吃草提示 in place of the usual sections.
    /// </summary>
    public void 行動放牛吃草() => 選擇目標(nameof(PlayerDataBase.判定.放牛吃草), null);
    /// <summary>
    /// From here on a button gives only the middle phrase, without a line break at its end; 竭盡所能
    /// adds the rest.
    /// </summary>
    public void 擴張自己的政治權勢行動() => 竭盡所能(nameof(PlayerDataBase.判定.擴張政治權勢), "成為世界的幕後黑手");
    public void 擴張自己的軍事權力行動() => 竭盡所能(nameof(PlayerDataBase.判定.擴張軍事權力), "掌握軍事力量");
    /// <summary>
    /// Method and goal names often differ, as here, where a library visit sets 培養知識. To find the
    /// button for a goal, search for the 判定 member.
    /// </summary>
    public void 到圖書館逛逛行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養知識), "讓大腦吸收新知");
    public void 參加一場募款餐會行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養人脈), "建立自己的社交網路");
    public void 思考人生的真理行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養智慧), "讓自己的智商上線");
    public void 打扮自己行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養外貌), "讓自己擁有絕世美顏");
    public void 鍛鍊體力行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養體力), "強健體能，長命百歲");
    public void 反思自己的人生行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養心理素質), "讓自己的心臟變得大顆");
    public void 參與慈善活動行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養道德), "建立堅強的道德觀");
    public void 鍛煉勇氣行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養勇氣), "讓自己變得永不退縮");
    public void 鍛煉敏捷行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養敏捷), "變得更快!更快!");
    public void 提升魅力行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養魅力), "讓自己變成一塊靈長類磁鐵");
    public void 閱讀偉人傳記行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養意志力), "讓自己變得堅定不移");
    public void 閱讀哲學書籍行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養思考), "讓腦袋全速運轉");
    public void 思考自己存在的價值行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養自我認同), "成為並超越自我");
    public void 看科普影片行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養學習), "讓腦袋變成一塊超級海綿");
    public void 觀察周遭行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養觀察力), "讓細節進入自己眼中");
    public void 到沒去過的地方走走行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養適應力), "獲得無敵的全方位抗性");
    public void 幻想行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養創造力), "讓自己的腦洞大開");
    public void 觀看悲劇紀錄片行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養同理心), "讓共情系統運轉");
    public void 運動行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養運動), "使自己的肌肉強健起來");
    public void 練習畫畫行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養藝術), "吸收並揮灑藝術才能");
    public void 練習寫作行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養寫作能力), "成為廢文大師");
    public void 閱讀管理學書籍行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養領導力), "成為一呼百應的叢林領袖");
    public void 在鏡子前發表演說行動() => 竭盡所能(nameof(PlayerDataBase.判定.培養口才), "讓自己的嘴變成一門百磅重炮");
    public void 研究如何投資理財行動() => 竭盡所能(nameof(PlayerDataBase.判定.研究投資理財), "研究鈔票怪的增殖繁衍機制");
    public void 研究如何經營事業行動() => 竭盡所能(nameof(PlayerDataBase.判定.研究事業經營), "成為創業王");
    public void 研究政治學行動() => 竭盡所能(nameof(PlayerDataBase.判定.研究政治學), "研究幕後的那隻手該怎麼伸出去");
    public void 研究軍事謀略行動() => 竭盡所能(nameof(PlayerDataBase.判定.研究軍事謀略), "成為將計就計的謀略家");
    public void 研究電腦科學行動() => 竭盡所能(nameof(PlayerDataBase.判定.研究電腦科學), "對著冰冷的電腦感受溫暖");
    public void 行動研究神祕學() => 竭盡所能(nameof(PlayerDataBase.判定.研究神祕學), "探索隱藏在世界背後的祕密");
    public void 行動研究農業專業() => 竭盡所能(nameof(PlayerDataBase.判定.研究農業專業), "讓自己種的植物都能活著");
    public void 行動嘗試發明研究() => 竭盡所能(nameof(PlayerDataBase.判定.嘗試發明研究), "轉動腦袋發明新東西");
    public void 行動研究演藝專業() => 竭盡所能(nameof(PlayerDataBase.判定.研究演藝專業), "變成表演專家");
    public void 行動打工() => 竭盡所能(nameof(PlayerDataBase.判定.打工賺錢), "用時間換取微薄的收入");
    public void 行動一生懸命的奮鬥() => 竭盡所能(nameof(PlayerDataBase.判定.一生懸命的奮鬥), "把打混的時間壓縮成努力的時間");
    public void 行動研究產業技術() => 竭盡所能(nameof(PlayerDataBase.判定.研究產業技術), "成為產業鏈的征服者");
    public void 行動研究學術研究() => 竭盡所能(nameof(PlayerDataBase.判定.研究學術研究), "寫出沒人看得懂的論文");
    public void 行動研究工程技術() => 竭盡所能(nameof(PlayerDataBase.判定.研究工程技術), "研究堆石頭的技巧");
    public void 行動研究醫學專業() => 竭盡所能(nameof(PlayerDataBase.判定.研究醫學專業), "享受活體生物的奧妙");
    public void 行動研究法律專業() => 竭盡所能(nameof(PlayerDataBase.判定.研究法律專業), "成為移動式六法全書");
    public void 行動研究宇宙科學() => 竭盡所能(nameof(PlayerDataBase.判定.研究宇宙科學), "探索宇宙世界的奧秘");
    public void 行動研究運動專業() => 竭盡所能(nameof(PlayerDataBase.判定.研究運動專業), "成為運動場上的專家");
    public void 行動養成節儉習慣() => 竭盡所能(nameof(PlayerDataBase.判定.養成節儉習慣), "成為省錢達人");
    /// <summary>
    /// This goal and the next three have a note in 目標條件 about the talent they need; the last two
    /// also end with a spending warning.
    /// </summary>
    public void 獨立開發軟體行動() => 竭盡所能(nameof(PlayerDataBase.判定.進行獨立遊戲開發), "寫遊戲寫到崩潰");
    public void 寫一本書行動() => 竭盡所能(nameof(PlayerDataBase.判定.進行創作), "把腦袋裏頭的東西變得真實");
    public void 行動創造一項新技術() => 竭盡所能(nameof(PlayerDataBase.判定.進行研究), "研究偉大的發明");
    public void 行動進行演藝活動() => 竭盡所能(nameof(PlayerDataBase.判定.進行演藝活動), "舉辦演出活動");

    /// <summary>
    /// For 行動打工 the guide becomes 會竭盡所能的, the phrase 用時間換取微薄的收入 and the closing face, each on its
    /// own line.
    /// </summary>
    private void 竭盡所能(string goal, string phrase) => 選擇目標(goal, "會竭盡所能的\n" + phrase + "\n|д･)\n");

    private void 選擇目標(string goal, string? guide)
    {
        // Replaces the former goal at once. The stored value is the member's name as text, so
        // renaming a 判定 member changes both what is stored and what the player reads.
        玩家.當前目標 = goal;
        玩家.彈窗(目標說明(goal, guide));
    }

    /// <summary>
    /// Builds the popup in a fixed order: decision, condition, guide, explanation, then a warning
    /// or the closing line breaks. It reads the goal from its argument, not from 當前目標.
    /// </summary>
    private string 目標說明(string goal, string? guide)
    {
        string m = 玩家.米亞();
        string text = "決定目標為:\n「" + goal + "」\n";
        // Must come before the guide is used; this path also skips the condition, the explanation
        // and the closing line breaks.
        if (guide == null) return text + "\n" + 放牛吃草提示;
        // Goals without an entry show no note section. The name goes directly before the note, so
        // an entry has to read on from it.
        if (目標條件.TryGetValue(goal, out string? note)) text += "\n注意:\n" + m + note;
        text += "\n指引:\n" + m + guide;
        // The explanation is a function of the character's name, so it can use the name anywhere
        // in its text.
        if (目標解說.TryGetValue(goal, out var explain)) text += explain(m);
        // An extra caution for this goal alone, placed after the guide and any explanation; the
        // usual ending still follows.
        if (goal == nameof(PlayerDataBase.判定.緊湊生活))
            text += "\n注意:\n如果" + m + "還沒有養成高心理素質和EQ\n並在行為中「調整心情」來減少放鬆\n就開始壓榨" + m
                + "的話\n可能會使" + m + "在噴發的同時不停放鬆\n陷入想壓榨卻又榨不乾的情況\n|д･)\n";
        // These two return with an ending of their own, so listing them in 單換行結尾 would have no
        // effect.
        if (goal is nameof(PlayerDataBase.判定.進行研究) or nameof(PlayerDataBase.判定.進行演藝活動))
            return text + "\n警告:\n將大撒幣\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n";
        // Only the spacing at the end of the popup depends on this: 打工賺錢 is not in the set and
        // gets two line breaks, 培養運動 gets one.
        return text + (單換行結尾.Contains(goal) ? "\n" : "\n\n");
    }

    /// <summary>
    /// Holds goal names in the same nameof form the buttons pass; a goal left out simply gets the
    /// longer ending.
    /// </summary>
    private static readonly HashSet<string> 單換行結尾 =
    [
        nameof(PlayerDataBase.判定.什麼也不做), nameof(PlayerDataBase.判定.灑幣生活), nameof(PlayerDataBase.判定.培養人脈),
        nameof(PlayerDataBase.判定.培養道德), nameof(PlayerDataBase.判定.培養運動),
    ];

    private const string 放牛吃草提示 =
        "\n提示:\n放牛吃草是一個\n特殊目標\n也是人生開始時的\n天然狀態\n"
        + "包含了所有目標中\n在條件滿足時\n可能觸發的結果\n並遵循著本能的規則\n心情低落時放鬆打混\n心情高昂時壓榨自己\n非常有錢時大撒幣\n窮困時就去打工\n順其自然\n也是一種選擇\n(*´﹃｀*)\n"
        + "\n警告:\n長期放牛吃草\n可能導致一無所成\n";

    /// <summary>
    /// Keyed by goal name. Each text leaves out the character's name, which 目標說明 puts in front, and
    /// ends with a line break so that a blank line separates it from the guide heading.
    /// </summary>
    private static readonly Dictionary<string, string> 目標條件 = new()
    {
        [nameof(PlayerDataBase.判定.灑幣生活)] = "需要一個\n無底洞的銀行帳戶\n才能過這種日子\n",
        [nameof(PlayerDataBase.判定.擴張政治權勢)] = "需要:\n-無底洞的銀行帳戶\n-強大的人際網路\n才能執行這種目標\n",
        [nameof(PlayerDataBase.判定.擴張軍事權力)] = "需要:\n-無底洞的銀行帳戶\n-強大的人際網路\n-幕後黑手的政治權勢\n才能執行這種目標\n",
        [nameof(PlayerDataBase.判定.進行獨立遊戲開發)] = "至少要會敲敲代碼\n才能執行這個目標\n只有在聲望良好時\n才能獲得正面效果\n",
        [nameof(PlayerDataBase.判定.進行創作)] = "至少要有基本的\n藝文創作才能\n才能執行這個目標\n只有在聲望良好時\n才能獲得正面效果\n",
        [nameof(PlayerDataBase.判定.進行研究)] = "至少要有基本的\n發明研究才能\n才能執行這個目標\n只有在聲望良好時\n才能獲得正面效果\n",
        [nameof(PlayerDataBase.判定.進行演藝活動)] = "至少要有基本的表演才能\n才能執行這個目標\n只有在聲望良好時\n才能獲得正面效果\n",
    };
}
