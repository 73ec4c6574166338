/*
 * Raises or lowers one attribute by a single point and shows a short scene for it. Each public
 * event hands its field, that field's name and its scene to 微升 or 微降, which fix the sign and pass
 * everything on to 能力微調. The events stand in pairs on the same attribute, the raising one first.
 * They have no guard and no draw of their own, so running one ends in a message and not in a
 * request for another event.
 */
namespace LifeSim;

// Small happenings that move one attribute by a point: each odd entry raises, the next lowers.
public partial class PlayerDataBase
{
    /// <summary>Moves the attribute unclamped, then shows the situation and the effect line.</summary>
    private void 能力微調(ref int 能力, string 名稱, int 變化, string 情境)
    {
        // No limit is applied here, so an attribute at 0 stands at -1 after a lowering event.
        能力 += 變化;
        // The effect line is built from the same 變化 that was applied, so text and change agree.
        // Unlike 小事件, nothing is parsed from the text, and a number written into a scene would
        // have no effect.
        彈窗(情境 + "(" + 名稱 + 數值正負顯示器(變化) + ")\n" + "\n");
    }

    /// <summary>
    /// The ref is handed on, so the point lands in the caller's field; without it only a local copy
    /// would move.
    /// </summary>
    private void 微升(ref int 能力, string 名稱, string 情境) => 能力微調(ref 能力, 名稱, 1, 情境);
    private void 微降(ref int 能力, string 名稱, string 情境) => 能力微調(ref 能力, 名稱, -1, 情境);

    /// <summary>
    /// The field and its nameof must be the same attribute. The compiler does not compare them, and
    /// a mismatch would move one attribute while naming another.
    /// </summary>
    public void 事件讀書() => 微升(ref 智慧, nameof(智慧),
        米亞() + "利用空閒的時間讀了幾本書\n" + 米亞() + "覺得自己變得更聰明了\n(๑•̀ㅂ•́)و✧\n");

    public void 事件看本土劇() => 微降(ref 智慧, nameof(智慧),
        米亞() + "吃飽飯後看了一集的本土劇\n" + 米亞() + "的腦袋現在只剩下那些神奇的劇情\n(｡ŏ﹏ŏ)\n");

    public void 事件喝柳橙汁() => 微升(ref 健康, nameof(健康),
        米亞() + "喝了一瓶肯德基的100%柳橙汁\n幫助消化且富含維生素c\n感覺很舒服\n(๑ÒωÓ๑)\n");

    public void 事件起床踢小拇指() => 微降(ref 健康, nameof(健康),
        米亞() + "早上起床的時候\n小拇指狠狠地踢到了桌腳\n痛得在地上打滾\n(´;ω;`)\n");

    public void 事件睡飽變美() => 微升(ref 外貌, nameof(外貌),
        米亞() + "這幾天睡得特別飽\n皮膚變得又白又嫩\n(〃∀〃)ゞ\n");

    public void 事件熬夜變醜() => 微降(ref 外貌, nameof(外貌),
        米亞() + "連續熬了好幾天的夜\n皮膚變得又乾又粗\n還冒出了黑眼圈\n(ノдヽ)\n");

    /// <summary>
    /// Moves 體力, which is a separate attribute from the 運動 that 事件操場鍛鍊 raises, though both scenes
    /// are about exercise.
    /// </summary>
    public void 事件睡前仰臥起坐() => 微升(ref 體力, nameof(體力),
        米亞() + "在睡前做了一百下仰臥起坐\n覺得身體變得更有力了\n(ง •̀_•́)ง\n");

    public void 事件沒特別運動() => 微降(ref 體力, nameof(體力),
        米亞() + "最近都沒有特別運動\n爬個樓梯就氣喘吁吁\n(´-ω-`)\n");

    public void 事件發現四葉草() => 微升(ref 運氣, nameof(運氣),
        米亞() + "在路邊的草叢裡\n發現了一株四葉草\n感覺好運就要降臨了\n(≧▽≦)\n");

    public void 事件占卜惡運() => 微降(ref 運氣, nameof(運氣),
        米亞() + "在直播主的聊天室裡抽了一支籤\n結果抽到了「小兇」\n(｡ŏ﹏ŏ)\n");

    public void 事件看Drevalt英文演說() => 微升(ref 心理素質, nameof(心理素質),
        米亞() + "無意間看到了Drevalt流利的英文演說\n" + 米亞() + "覺得自己也做得到\n信心大增\n(｀・ω・´)\n");

    /// <summary>
    /// The scene speaks of the mood collapsing, but the point comes off 心理素質; 心情 is left alone.
    /// </summary>
    public void 事件醬料包沒撕好() => 微降(ref 心理素質, nameof(心理素質),
        米亞() + "泡麵的時候醬料包沒撕好\n醬料噴得到處都是\n" + 米亞() + "的心情崩潰了\n(╥﹏╥)\n");

    public void 事件幫助老奶奶() => 微升(ref 道德, nameof(道德),
        米亞() + "幫一位老奶奶\n把裝滿回收物的推車推上了斜坡\n老奶奶笑著向" + 米亞() + "道謝\n(*´▽`*)\n");

    public void 事件亂丟垃圾() => 微降(ref 道德, nameof(道德),
        米亞() + "把喝完的飲料瓶忘在了路邊\n就這樣走掉了\n|д･)\n");

    public void 事件半夜起床上廁所() => 微升(ref 勇氣, nameof(勇氣),
        米亞() + "半夜醒來想上廁所\n鼓起勇氣穿過了漆黑的走廊\n(ง •̀_•́)ง\n");

    public void 事件被野狗嚇到() => 微降(ref 勇氣, nameof(勇氣),
        米亞() + "走在路上\n突然被一群野狗狂吠\n嚇得" + 米亞() + "拔腿就跑\n(((ﾟДﾟ;)))\n");

    public void 事件徒手捉蚊子() => 微升(ref 敏捷, nameof(敏捷),
        米亞() + "徒手抓住了一隻\n在耳邊嗡嗡叫的蚊子\n(｀・ω・´)\n");

    public void 事件跌倒() => 微降(ref 敏捷, nameof(敏捷),
        米亞() + "走在平地上\n居然莫名其妙地跌倒了\n(ノдヽ)\n");

    public void 事件穿上正式服裝() => 微升(ref 魅力, nameof(魅力),
        米亞() + "穿上正式的服裝參加了一場宴會\n整個人看起來容光煥發\n(〃∀〃)ゞ\n");

    public void 事件邋遢() => 微降(ref 魅力, nameof(魅力),
        米亞() + "好幾天都沒有洗澡\n衣服也都發黃了\n(´-ω-`)\n");

    public void 事件瀏覽維基百科() => 微升(ref 知識, nameof(知識),
        米亞() + "在網路百科上\n讀了好幾篇特色條目\n學到了不少知識\n(・∀・)\n");

    public void 事件政論節目() => 微降(ref 知識, nameof(知識),
        米亞() + "看了一整晚的政論節目\n裡面說的都是些沒有內容的東西\n(｡ŏ﹏ŏ)\n");

    /// <summary>
    /// Opens with the same line as 事件學元首演講, but this one raises 意志力 and that one 口才.
    /// </summary>
    public void 事件元首演講() => 微升(ref 意志力, nameof(意志力),
        米亞() + "在網路上找到了一段元首的演講\n" + 米亞() + "聽完後熱血沸騰\n決定要為了夢想堅持下去\n(๑•̀ㅂ•́)و✧\n");

    public void 事件平凡就好() => 微降(ref 意志力, nameof(意志力),
        米亞() + "對夢想漸漸失去了熱情\n覺得平凡就好\n(´-ω-`)\n");

    public void 事件思考生命() => 微升(ref 思考, nameof(思考),
        米亞() + "花了一整天\n思考生命的本質\n(・ω・)\n");

    public void 事件傳銷演講() => 微降(ref 思考, nameof(思考),
        米亞() + "被朋友拉去聽了一場傳銷團體的演講\n回家後腦袋一片空白\n(ﾟдﾟ)\n");

    public void 事件思考自己的價值() => 微升(ref 自我認同, nameof(自我認同),
        米亞() + "思考了自己存在的價值\n" + 米亞() + "覺得自己是獨一無二的\n(*´▽`*)\n");

    public void 事件隨波逐流() => 微降(ref 自我認同, nameof(自我認同),
        米亞() + "聽了太多別人的意見\n漸漸變得隨波逐流\n(´・ω・`)\n");

    /// <summary>
    /// Here 學習 is the attribute itself, while the event carries the same word in its name.
    /// </summary>
    public void 事件學習() => 微升(ref 學習, nameof(學習),
        米亞() + "嘗試學習一個全新的領域\n學到了新的學習方法\n(๑•̀ㅂ•́)و✧\n");

    public void 事件茫然() => 微降(ref 學習, nameof(學習),
        米亞() + "這陣子過得很茫然\n什麼也沒學到\n(´-ω-`)\n");

    public void 事件旅行() => 微升(ref 適應力, nameof(適應力),
        米亞() + "到一個陌生的地方旅行\n很快就適應了當地的生活\n(≧▽≦)\n");

    public void 事件舒適圈() => 微降(ref 適應力, nameof(適應力),
        米亞() + "一直待在舒適圈裡\n不想接觸任何新的事物\n(｡ŏ﹏ŏ)\n");

    public void 事件幻想() => 微升(ref 創造力, nameof(創造力),
        米亞() + "在睡前進入了幻想的世界\n腦中浮現了各種奇妙的畫面\n(*´﹃｀*)\n");

    public void 事件壓榨() => 微降(ref 創造力, nameof(創造力),
        米亞() + "每天都在做重複的工作\n完全沒有想像的空間\n(ノдヽ)\n");

    public void 事件悲劇紀錄片() => 微升(ref 同理心, nameof(同理心),
        米亞() + "看了一部悲劇紀錄片\n忍不住流下了眼淚\n(╥﹏╥)\n");

    /// <summary>
    /// An online quarrel here costs 同理心, while 事件Brenhollow筆戰 takes its toll on 心情.
    /// </summary>
    public void 事件社會醜陋面() => 微降(ref 同理心, nameof(同理心),
        米亞() + "在網路上看到了一場低水準的筆戰\n對人性感到十分失望\n(￣へ￣)\n");

    public void 事件操場鍛鍊() => 微升(ref 運動, nameof(運動),
        米亞() + "到操場跑了好幾圈\n流了一身的汗\n(ง •̀_•́)ง\n");

    public void 事件沒運動() => 微降(ref 運動, nameof(運動),
        米亞() + "最近都沒有運動\n體能漸漸地下降了\n(´-ω-`)\n");

    public void 事件逛p站() => 微升(ref 藝術, nameof(藝術),
        米亞() + "在插畫網站上\n發現了許多美麗的畫作\n(*´▽`*)\n");

    /// <summary>
    /// Shares its first sentence with 事件壓榨, which lowers 創造力 instead of 藝術.
    /// </summary>
    public void 事件缺乏美感() => 微降(ref 藝術, nameof(藝術),
        米亞() + "每天都在做重複的工作\n藝術天分完全派不上用場\n(´・ω・`)\n");

    public void 事件Brenhollow發優質文() => 微升(ref 寫作能力, nameof(寫作能力),
        米亞() + "在「Brenhollow休憩區」發了一篇優質文章\n獲得了許多巴友的推薦\n(≧▽≦)\n");

    public void 事件Brenhollow發廢文() => 微降(ref 寫作能力, nameof(寫作能力),
        米亞() + "在「Brenhollow休憩區」發了一篇廢文\n被巴友們噓爆了\n(ノдヽ)\n");

    public void 事件Brenhollow推翻版主() => 微升(ref 領導力, nameof(領導力),
        米亞() + "在「Brenhollow休憩區」發起了罷免版主的連署\n獲得了許多巴友的支持\n(｀・ω・´)\n");

    public void 事件Brenhollow推翻版主失敗() => 微降(ref 領導力, nameof(領導力),
        米亞() + "在「Brenhollow休憩區」發起了罷免版主的連署\n結果被版主禁止進入看板\n(╥﹏╥)\n");

    public void 事件學元首演講() => 微升(ref 口才, nameof(口才),
        米亞() + "在網路上找到了一段元首的演講\n" + 米亞() + "跟著模仿了好幾遍\n說起話來更有架勢了\n(๑•̀ㅂ•́)و✧\n");

    public void 事件失言() => 微降(ref 口才, nameof(口才),
        米亞() + "讀了幾則Drevalt的新聞\n失言的毛病似乎傳染給了" + 米亞() + "\n(ﾟдﾟ)\n");

    public void 事件Brenhollow優質巴友() => 微升(ref 人脈, nameof(人脈),
        米亞() + "在「Brenhollow休憩區」\n認識了幾位優質的巴友\n(*´▽`*)\n");

    /// <summary>
    /// Closes the last pair. A new attribute needs two entries of this form, and neither helper has
    /// to change.
    /// </summary>
    public void 事件Brenhollow奇怪巴友() => 微降(ref 人脈, nameof(人脈),
        米亞() + "在「Brenhollow休憩區」\n遇到了幾位奇怪的巴友\n(￣▽￣;)\n");
}
