/*
 * Raises one attribute by a point, or offers a choice between two such raises, for the prenatal
 * and infant stages. The plain events pass an attribute by reference to a popup helper, which
 * changes it at once and shows the text. The choice events change nothing themselves: they hand 事件
 * two options, each carrying an effect key and the text of its outcome. Those keys are built from
 * the attribute's name, so the name passed in serves both as display text and as part of the key.
 */
namespace LifeSim;

// One-point popups and development choices of the prenatal and infant chains.
public partial class PlayerDataBase
{
    // The attribute is raised first; the close's clamp keeps it in range.
    private void 成長彈窗(ref int attribute, string t)
    {
        attribute += 1;
        彈窗(米亞() + t + "\n");
    }

    /// <summary>
    /// Shows the caller's text exactly as given, for sentences that don't open with the character's
    /// name; the caller supplies the name and the closing line breaks itself.
    /// </summary>
    private void 成長完整彈窗(ref int attribute, string whole)
    {
        attribute += 1;
        彈窗(whole);
    }

    /// <summary>
    /// The "(藝術+1)" in the text is typed by hand, so the attribute named there has to match the one
    /// passed by ref, and the amount has to match the helper's increment.
    /// </summary>
    public void 懷孕聽音樂事件() => 成長彈窗(ref 藝術, "感覺外頭傳來了交響樂\n(藝術+1)\n");
    public void 懷孕觀察事件() => 成長彈窗(ref 觀察力, "靜靜地感受外面的世界......\n(觀察力+1)\n");
    public void 懷孕學伸展事件() => 成長彈窗(ref 學習, "學著如何伸展自己......\n(學習+1)\n");
    public void 懷孕幻想事件() => 成長彈窗(ref 創造力, "嘗試進入幻想的世界......\n(創造力+1)\n");
    public void 懷孕適應事件() => 成長彈窗(ref 適應力, "嘗試適應這個環境......\n(適應力+1)\n");
    public void 懷孕運動事件() => 成長彈窗(ref 運動, "嘗試活動自己......\n(運動+1)\n");
    public void 懷孕意志力事件() => 成長彈窗(ref 意志力, "在掙扎中成長......\n(意志力+1)\n");
    public void 懷孕思考事件() => 成長彈窗(ref 思考, "思考自己為何存在......\n(思考+1)\n");
    public void 懷孕腦部發育事件() => 成長完整彈窗(ref 智慧, "腦部的發育似乎不錯......\n(智慧+1)\n\n");
    public void 懷孕身體發育事件() => 成長完整彈窗(ref 體力, "身體的發育似乎不錯......\n(體力+1)\n\n");

    public void 嬰兒腦部發育事件() => 成長彈窗(ref 智慧, "這陣子有充足的睡眠，腦部的發育似乎不錯......\n(智慧+1)\n");
    /// <summary>
    /// The name falls mid-sentence here, so the whole-text helper is used; the other one would put
    /// a second name in front.
    /// </summary>
    public void 嬰兒外貌上升事件() => 成長完整彈窗(ref 外貌, "來探望" + 米亞() + "的人都說" + 米亞() + "是個可愛的寶寶......\n(外貌+1)\n" + "\n");
    public void 嬰兒體力上升事件() => 成長彈窗(ref 體力, "這陣子有充分的活動，感覺體力上升了一些......\n(體力+1)\n");
    public void 嬰兒運氣上升事件() => 成長彈窗(ref 運氣, "感覺自己運氣不錯......\n(運氣+1)\n");
    public void 嬰兒心理素質上升事件() => 成長完整彈窗(ref 心理素質, "隨著身體逐漸發育完全，" + 米亞() + "覺得自己將來能完成任何事情......\n(心理素質+1)\n" + "\n");
    public void 嬰兒勇氣上升事件() => 成長彈窗(ref 勇氣, "鼓起勇氣自己下樓梯......\n(勇氣+1)\n");
    public void 嬰兒敏捷上升事件() => 成長彈窗(ref 敏捷, "跑跑跳跳的......\n(敏捷+1)\n");
    public void 嬰兒魅力上升事件() => 成長完整彈窗(ref 魅力, "來探望" + 米亞() + "的人都說" + 米亞() + "很討喜......\n(魅力+1)\n" + "\n");
    public void 嬰兒知識上升事件() => 成長彈窗(ref 知識, "讀了幾本童話繪本......\n(知識+1)\n");
    public void 嬰兒意志力上升事件() => 成長彈窗(ref 意志力, "靠自己的意志力征服了樓梯......\n(意志力+1)\n");
    public void 嬰兒思考上升事件() => 成長彈窗(ref 思考, "思考如何快點長大......\n(思考+1)\n");
    public void 嬰兒自我認同上升事件() => 成長完整彈窗(ref 自我認同, "隨著能做的事變多，" + 米亞() + "覺得自己愈來愈厲害了......\n(自我認同+1)\n" + "\n");
    public void 嬰兒學習上升事件() => 成長彈窗(ref 學習, "看著巧虎學習知識......\n(學習+1)\n");
    public void 嬰兒觀察力上升事件() => 成長彈窗(ref 觀察力, "觀察這個龐大的世界......\n(觀察力+1)\n");
    public void 嬰兒適應力上升事件() => 成長彈窗(ref 適應力, "被帶到一個陌生的地方旅行......\n(適應力+1)\n");
    public void 嬰兒畫畫事件() => 成長彈窗(ref 藝術, "嘗試在紙上描繪心中的世界......\n(藝術+1)\n");

    /// <summary>The brain's council weighs one ability against normal growth; each side draws its own hormone count.</summary>
    private void 發育機會(string x, int value, string rightLabel, string w, string f, string a)
    {
        string text = "<發育機會>\n\n" + 米亞() + "的大腦正在召開\n發育方向評議會\n" + 米亞() + "覺得哪項比較重要呢?\n(*´﹃｀*)\n"
            + "\n相關狀態:\n當前" + x + ":" + value + "\n當前體力:" + 體力 + "\n" + "\n" + 米亞() + "決定......";
        // R leaves out its upper bound, so this gives 14 to 99. The number is only flavour in the
        // text and doesn't alter the gain.
        int h = R(14, 100);
        string right = "根據大會的結論\n" + w + "發育成為\n短期內的主要目標\n通過" + h + "種激素\n和無數細胞們英勇的\n犧牲奉獻後\n數個新的" + f
            + 米亞() + "感覺自己變得\n更加" + a + "了\n٩(๑òωó๑)۶\n";
        // Both outcomes are written before the player chooses, so both draws happen whichever
        // option is picked.
        int h2 = R(14, 100);
        string left = "根據大會的結論\n正常發育成為\n短期內的主要目標\n通過" + h2 + "種激素\n和無數細胞們英勇的\n犧牲奉獻後\n數個新的肌肉組織正式完工\n"
            + 米亞() + "感覺自己變得\n更加強健了\n٩(๑òωó๑)۶\n";
        // With x "智慧" the right option carries the key "智慧上升一點"; the left one is the same for
        // every caller and raises 體力.
        事件(text, 選項.帶效果(rightLabel, x + "上升一點", right), 選項.帶效果("正常發育", "體力上升一點", left));
    }

    /// <summary>
    /// The first argument forms the effect key, while "腦部" is only wording. The fifth must end in a
    /// line break, because the character's name follows it directly.
    /// </summary>
    public void 事件發育智慧() => 發育機會("智慧", 智慧, "腦部發育", "腦部", "腦部機構正式完工\n", "聰明");
    public void 事件發育外貌() => 發育機會("外貌", 外貌, "外貌發育", "外貌", "表皮機構正式完工\n", "好看");
    public void 事件發育心理素質() => 發育機會("心理素質", 心理素質, "強健心理", "心理", "情緒管理機構\n正式完工\n", "堅定");
    public void 事件發育道德() => 發育機會("道德", 道德, "道德發育", "道德", "本性抑制機構\n正式完工\n", "文明");
    public void 事件發育勇氣() => 發育機會("勇氣", 勇氣, "勇氣發育", "勇氣", "恐懼抑制機構\n正式完工\n", "勇敢");
    public void 事件發育敏捷() => 發育機會("敏捷", 敏捷, "敏捷發育", "敏捷", "高速運算中心\n正式完工\n", "靈敏");
    public void 事件發育魅力() => 發育機會("魅力", 魅力, "魅力發育", "魅力", "磁力加強中樞\n正式完工\n", "有魅力");

    /// <summary>The heavens' starter pack: ability X on the right against ability Y on the left.</summary>
    private void 禮包機會(string x, int xv, string y, int yv, string rightLabel, string right, string leftLabel, string left)
    {
        string text = "<禮包機會>\n\n" + 米亞() + "夢到老天爺\n正在發送新手禮包\n要選哪個好呢?\n(*´﹃｀*)\n" + "\n相關狀態:\n當前" + x + ":" + xv
            + "\n當前" + y + ":" + yv + "\n" + "\n" + 米亞() + "決定......";
        // x belongs to the right option and y to the left, so each label and outcome text must be
        // passed on its own ability's side.
        事件(text, 選項.帶效果(rightLabel, x + "上升一點", right), 選項.帶效果(leftLabel, y + "上升一點", left));
    }

    public void 事件發育智慧外貌() => 禮包機會("智慧", 智慧, "外貌", 外貌,
        "智商禮包", 米亞() + "打開了智商禮包\n一堆運算公式噴了出來\n" + 米亞() + "感覺自己變得\n更加聰明了\n٩(๑òωó๑)۶\n",
        "造型禮包", 米亞() + "打開了造型禮包\n一堆裝扮用道具噴了出來\n" + 米亞() + "感覺自己變得\n更加好看了\n٩(๑òωó๑)۶\n");

    public void 事件發育心理素質道德() => 禮包機會("心理素質", 心理素質, "道德", 道德,
        "心靈禮包", 米亞() + "打開了心靈禮包\n一堆天界悲劇噴了出來\n受到震撼的" + 米亞() + "\n變得更加堅強了\n|д･)\n",
        "善良禮包", 米亞() + "打開了善良禮包\n一堆天界刑具噴了出來\n受到驚嚇的" + 米亞() + "\n變得更加善良了\n|д･)\n");

    /// <summary>
    /// The two values are read when the event is built, so the panel shows them as they stand
    /// before the choice.
    /// </summary>
    public void 事件發育勇氣敏捷() => 禮包機會("勇氣", 勇氣, "敏捷", 敏捷,
        "勇氣禮包", 米亞() + "打開了勇氣禮包\n一堆小狗狗噴了出來\n被追著跑的" + 米亞() + "\n變得更加勇敢了\n|д･)\n",
        "敏捷禮包", 米亞() + "打開了敏捷禮包\n一堆天界火箭噴了出來\n閃避不及的" + 米亞() + "\n變得更加靈敏了\n|д･)\n");
}
