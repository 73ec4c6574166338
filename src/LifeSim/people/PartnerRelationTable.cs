/*
 * Holds the texts and test data of the partner's everyday events in one static table, built at its
 * first read and reused afterwards. The factories 行動事件, 花錢事件 and 屬性事件, with 道歉事件 on top of the
 * last, fill in what the kind already decides, so a row lists only what differs. Situations,
 * results and refusals stay functions of the display names and are put together when called, while
 * a hint is a finished string once its row exists. Row order carries meaning: the first 伴侶日常連鎖數
 * rows are the cascade, and two more stand after it.
 */
namespace LifeSim;

/// <summary>
/// The kind decides which record fields are filled: only 屬性 rows carry an attribute name and a
/// reader, while 行動 and 花錢 rows hold "" and null there. Check the kind before calling 屬性.
/// </summary>
internal enum 日常種類 { 行動, 花錢, 屬性 }

/// <summary>
/// One everyday partner event: its situation, the left button's label, what it tests, the three result
/// texts (我 is the player's display name, 名 the partner's), the hint after a failure, and whether the
/// situation is followed by the author's line or one more line break.
/// </summary>
internal sealed record 伴侶日常(
    string 標籤, 日常種類 種類, string 屬性名, Func<PlayerDataBase, int>? 屬性,
    Func<string, string, string> 情境, Func<string, string, string> 成功, Func<string, string, string> 失敗,
    Func<string, string> 拒絕, string 提示, bool 作者 = false, bool 多換行 = false);

public partial class PlayerDataBase
{
    /// <summary>The events of the cascade, for the bounds 37 down to 5; after them the writing and the cooking event.</summary>
    private const int 伴侶日常連鎖數 = 33;

    /// <summary>
    /// Ends the success text of each row. Like the fragments below it closes with a line break, so
    /// texts can be joined without adding one.
    /// </summary>
    private const string 關係上升 = "現在兩人的關係\n稍稍地上升了一些\n(〃∀〃)ゞ\n";
    private const string 關係受損 = "兩人的關係因此受到了點影響\n(´Д⊂ヽ\n";
    /// <summary>
    /// Shared tail of the two refusal endings below; the unanswered phone call uses it directly
    /// because that refusal gives its own reason.
    /// </summary>
    private const string 留意 = "稍微留意點吧\n(つд⊂)\n";
    /// <summary>
    /// Must agree with the hint of the row it is used in: 缺乏貼心 goes with hints that blame a lack of
    /// thoughtfulness, 缺乏關心 with 關心提示.
    /// </summary>
    private const string 缺乏貼心 = "缺乏貼心\n會讓兩人的關係變差\n" + 留意;
    private const string 缺乏關心 = "缺乏關心\n會讓兩人的關係變差\n" + 留意;

    /// <summary>
    /// The hints open with a line break and the failure texts end with one, so joining the two
    /// leaves an empty line between them.
    /// </summary>
    private const string 小事提示 = "\n提示:\n關係變差通常是\n因小事慢慢累積起來的\n如果想好好維持關係\n至少留點行動力在身上吧\n(つ﹏<。)\n";
    private const string 關心提示 = "\n提示:\n關係變差通常是\n因缺乏關心慢慢累積起來的\n如果想好好維持關係\n至少留點行動力在身上吧\n(つ﹏<。)\n";
    /// <summary>
    /// Differs from 貼心提示 in asking for money as well as action points; 花錢事件 puts it into its rows
    /// itself.
    /// </summary>
    private const string 花錢提示 = "\n提示:\n關係變差通常是\n因缺乏貼心慢慢累積起來的\n如果想好好維持關係\n至少留點行動力和錢在身上吧\n(つ﹏<。)\n";
    private const string 貼心提示 = "\n提示:\n關係變差通常是\n因缺乏貼心慢慢累積起來的\n如果想好好維持關係\n至少留點行動力在身上吧\n(つ﹏<。)\n";

    /// <summary>
    /// For 生命 the last demand reads 要求生命:60. The 10 and 60 are typed into the text, not taken from
    /// a constant, so a change to the demands must be repeated by hand here and in 表現提示.
    /// </summary>
    private static string 身體提示(string 屬性) =>
        "\n提示:\n關係變差通常是\n因缺乏貼心慢慢累積起來的\n如果想好好維持關係\n就好好表現吧\n要求行動力:10\n要求" + 屬性 + ":60\n(つ﹏<。)\n";

    /// <summary>
    /// Handed over as a function, not a string: 屬性事件 calls it with the row's attribute name, so the
    /// name in the hint cannot drift from the name in the record.
    /// </summary>
    private static string 表現提示(string 屬性) =>
        "\n提示:\n關係變差通常是\n因缺乏貼心慢慢累積起來的\n如果想維持關係\n就好好表現吧\n要求行動力:10\n要求" + 屬性 + ":60\n(つ﹏<。)\n";

    /// <summary>
    /// The caller picks the hint here, since action rows differ in what they blame: small things,
    /// lack of care or lack of thoughtfulness.
    /// </summary>
    private static 伴侶日常 行動事件(string 標籤, Func<string, string, string> 情境, Func<string, string, string> 成功,
        Func<string, string, string> 失敗, Func<string, string> 拒絕, string 提示, bool 作者 = false, bool 多換行 = false) =>
        new(標籤, 日常種類.行動, "", null, 情境, 成功, 失敗, 拒絕, 提示, 作者, 多換行);

    /// <summary>
    /// Takes no 多換行, so a spending row keeps the default false; a row that needs the extra break
    /// needs a new parameter here.
    /// </summary>
    private static 伴侶日常 花錢事件(string 標籤, Func<string, string, string> 情境, Func<string, string, string> 成功,
        Func<string, string, string> 失敗, Func<string, string> 拒絕, bool 作者 = false) =>
        new(標籤, 日常種類.花錢, "", null, 情境, 成功, 失敗, 拒絕, 花錢提示, 作者);

    /// <summary>An event that tests one attribute; every one of them has the extra line break.</summary>
    private static 伴侶日常 屬性事件(string 標籤, string 屬性名, Func<PlayerDataBase, int> 屬性, Func<string, string, string> 情境,
        Func<string, string, string> 成功, Func<string, string, string> 失敗, Func<string, string> 拒絕, Func<string, string> 提示) =>
        new(標籤, 日常種類.屬性, 屬性名, 屬性, 情境, 成功, 失敗, 拒絕, 提示(屬性名), 多換行: true);

    /// <summary>The quarrels share one success frame: the apology, then what moved the partner.</summary>
    private static 伴侶日常 道歉事件(string 屬性名, Func<PlayerDataBase, int> 屬性, string 結語, string 前綴 = "") =>
        屬性事件("道歉退讓", 屬性名, 屬性,
            static (我, 名) => 我 + "和「" + 名 + "」起了爭執\n現在兩人處於冷戰狀態\n該怎麼辦呢?\n",
            (我, 名) => 我 + "向「" + 名 + "」" + "\n道歉並請求原諒\n" + 前綴 + 我 + 結語 + "\n" + 關係上升,
            static (我, _) => 我 + "的道歉不太順利\n兩人的冷戰還在持續\n" + 關係受損,
            static _ => "選擇不道歉\n冷戰就這樣持續了下去\n" + 缺乏貼心, 表現提示);

    /// <summary>
    /// Situations used by more than one row are named methods. They are passed as Func&lt;string,
    /// string, string&gt;, so the order, player first and partner second, must hold: swapped names
    /// would still compile.
    /// </summary>
    private static string 約會情境(string 我, string 名) => "今天是約會的好天氣\n" + 我 + "要和「" + 名 + "」約會嗎?\n";
    private static string 約會時機(string 我, string 名) => "今天是約會的好時機\n" + 我 + "要和「" + 名 + "」約會嗎?\n";
    private static string 拍照情境(string 我, string 名) => "今天是約會的好時機\n" + 我 + "要和「" + 名 + "」拍張紀念照嗎?\n";
    private static string 運動情境(string 我, string 名) => "今天是運動的好時機\n" + 我 + "要和「" + 名 + "」" + "\n一起動一動嗎?\n";
    private static string 尷尬情境(string 我, string 名) => 我 + "和「" + 名 + "」" + "\n最近有些尷尬\n要說個笑話來緩和氣氛嗎?\n";
    private static string 冷感情境(string 我, string 名) => 我 + "和「" + 名 + "」" + "\n最近有些冷感\n要親手做點小東西\n浪漫一下嗎?\n";

    private static string 愉快約會(string 我, string 名) => 我 + "和「" + 名 + "」\n度過了一場愉快的約會\n" + 關係上升;
    /// <summary>
    /// The unused second parameter is the partner's name; it has to stay for the method to fit the
    /// record's delegate type.
    /// </summary>
    private static string 臥床(string 我, string _) => 我 + "想要約會\n身體卻不爭氣地躺在床上\n" + 關係受損;
    private static string 一起閱讀(string 我, string 名) => 我 + "和「" + 名 + "」\n在圖書館一起讀了書\n" + 關係上升;
    private static string 圖書館出糗(string 我, string _) => 我 + "在圖書館約會時\n表現得不太好\n" + 關係受損;
    private static string 沒空約會(string 我, string _) => 我 + "想要約會\n卻沒有時間邀請對方\n" + 關係受損;
    private static string 紀念照(string 我, string 名) => 我 + "和「" + 名 + "」\n拍了一張美美的紀念照\n" + 關係上升;
    private static string 照片難看(string 我, string _) => 我 + "拍出來的照片\n實在不太好看\n" + 關係受損;
    private static string 一起運動(string 我, string 名) => 我 + "和「" + 名 + "」\n一起開心地運動了一番\n" + 關係上升;
    private static string 運動出糗(string 我, string _) => 我 + "在運動時\n表現得不太好\n" + 關係受損;
    private static string 好笑話(string 我, string _) => 我 + "說了個有趣的笑話\n逗得對方笑了出來\n" + 關係上升;
    private static string 冷笑話(string 我, string _) => 我 + "說了個難笑的笑話\n氣氛變得更尷尬了\n" + 關係受損;
    /// <summary>
    /// Shared by the 藝術 and 寫作能力 rows, whose failure texts differ, so a wording change here shows
    /// in both.
    /// </summary>
    private static string 送作品(string 我, string _) => 我 + "親手做了一個精美的小作品\n送給了對方\n浪漫的心意打動了他\n" + 關係上升;

    /// <summary>
    /// Used by the three action dates, whose hint is 關心提示. The attribute dates take the next
    /// method, which has the same first line but the ending that matches their hints.
    /// </summary>
    private static string 拒絕約會(string _) => "拒絕了約會\n" + 缺乏關心;
    private static string 不夠貼心的約會(string _) => "拒絕了約會\n" + 缺乏貼心;
    private static string 不拍照(string _) => "選擇不拍紀念照\n" + 缺乏貼心;
    private static string 不花時間(string 名) => "選擇不花時間和「" + 名 + "」相處\n" + 缺乏貼心;
    private static string 不花時間相處(string 名) => "選擇不花時間\n和「" + 名 + "」相處\n" + 缺乏貼心;
    /// <summary>
    /// Serves two rows with the same button label, one testing action points and one testing 敏捷, so
    /// the label does not identify a row.
    /// </summary>
    private static string 不幫忙打掃(string _) => "選擇不幫忙打掃\n" + 缺乏貼心;

    /// <summary>
    /// Null until the table is first read, then shared by all players. Being private and static, it
    /// is not among the public instance fields that FieldJson saves.
    /// </summary>
    private static 伴侶日常[]? 伴侶日常表格;

    /// <summary>
    /// Position matters: index 0 belongs to bound 37 and index 32, the 藝術 row, to bound 5, so index
    /// k has bound 37 - k. Writing is index 33 and cooking 34. Adding or removing a cascade row
    /// shifts these and means changing 伴侶日常連鎖數 too. 思考 occurs twice, as a date and as an apology,
    /// so an attribute name is no key either. In the 學習 and 同理心 rows the prefix stands before the
    /// player's name: for a player A, 同理心 gives 善解人意的A順利打動了他.
    /// </summary>
    private static 伴侶日常[] 伴侶日常表 => 伴侶日常表格 ??=
    [
        行動事件("接起來", static (我, 名) => 我 + "的手機響了\n是「" + 名 + "」打來的\n",
            static (我, 名) => 我 + "接起了電話\n和「" + 名 + "」聊了好久\n" + 關係上升,
            static (我, _) => 我 + "接起了電話\n卻因為沒有時間\n只能匆匆掛斷\n" + 關係受損,
            static _ => "選擇不接電話\n關係變差\n往往是小事累積起來的\n" + 留意, 小事提示),
        行動事件("打通電話", static (我, 名) => 我 + "打開了手機\n無意間在通訊錄找到了\n" + "「" + 名 + "」的號碼\n",
            static (我, 名) => 我 + "撥通了電話\n和「" + 名 + "」隨意地聊了聊\n" + 關係上升,
            static (我, _) => 我 + "撥通了電話\n卻沒有時間好好聊天\n" + 關係受損,
            static _ => "選擇不打電話\n" + 缺乏關心, 關心提示),
        行動事件("出門約會", static (我, 名) => "今天是約會的好天氣\n" + 我 + "要和「" + 名 + "」出門走走嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n一起出門約會了\n" + 關係上升, 沒空約會, 拒絕約會, 關心提示, 作者: true),
        行動事件("出門約會", static (我, 名) => 我 + "抽到了電影院的門票\n" + 我 + "要和「" + 名 + "」一起去看嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n一起看了一場電影\n" + 關係上升, 沒空約會, 拒絕約會, 關心提示),
        行動事件("出門約會", static (我, 名) => 我 + "抽到了遊樂園的門票\n" + 我 + "要和「" + 名 + "」一起去玩嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n在遊樂園玩了一整天\n" + 關係上升, 沒空約會, 拒絕約會, 關心提示),
        花錢事件("送小禮物", static (我, 名) => 我 + "在商店找到了適合的禮物\n" + 我 + "要買來送給「" + 名 + "」嗎?\n",
            static (我, 名) => 我 + "買下了禮物\n送給了「" + 名 + "」\n" + 關係上升,
            static (我, _) => 我 + "沒能把禮物\n送到對方手上\n" + 關係受損,
            static _ => "選擇不送禮物\n" + 缺乏貼心, 作者: true),
        花錢事件("一起吃頓飯", static (我, 名) => "附近開了一間新的餐廳\n" + 我 + "要請「" + 名 + "」吃頓飯嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n在新餐廳吃了頓飯\n" + 關係上升,
            static (我, _) => 我 + "沒能請對方\n好好吃上一頓飯\n" + 關係受損,
            static _ => "選擇不請客吃飯\n" + 缺乏貼心),
        行動事件("幫忙打掃", static (我, 名) => "今天是打掃的好時機\n" + 我 + "要幫「" + 名 + "」整理環境嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n一起把環境整理乾淨了\n" + 關係上升,
            static (我, _) => 我 + "想要幫忙\n卻沒有時間\n" + 關係受損, 不幫忙打掃, 貼心提示, 多換行: true),
        屬性事件("約會", "生命", static p => p.生命, 約會情境, 愉快約會, 臥床, 不夠貼心的約會, 身體提示),
        屬性事件("約會", "健康", static p => p.健康, 約會情境, 愉快約會, 臥床, 不夠貼心的約會, 身體提示),
        屬性事件("約會", "智慧", static p => p.智慧, 約會情境, 一起閱讀, 圖書館出糗, 不夠貼心的約會, 表現提示),
        屬性事件("約會", "知識", static p => p.知識, 約會時機, 一起閱讀, 圖書館出糗, 不夠貼心的約會, 表現提示),
        屬性事件("約會", "思考", static p => p.思考, 約會時機, 一起閱讀, 圖書館出糗, 不夠貼心的約會, 表現提示),
        屬性事件("約會", "心情", static p => p.心情, 約會時機, 愉快約會,
            static (我, _) => 我 + "在約會時\n表現得不太好\n" + 關係受損, 不夠貼心的約會, 表現提示),
        屬性事件("拍張紀念照", "外貌", static p => p.外貌, 拍照情境, 紀念照, 照片難看, 不拍照, 表現提示),
        屬性事件("拍張紀念照", "魅力", static p => p.魅力, 拍照情境, 紀念照, 照片難看, 不拍照, 表現提示),
        屬性事件("一起運動", "體力", static p => p.體力, 運動情境, 一起運動, 運動出糗, 不花時間, 表現提示),
        屬性事件("一起運動", "運動", static p => p.運動, 運動情境, 一起運動, 運動出糗, 不花時間, 表現提示),
        屬性事件("夾夾看", "運氣", static p => p.運氣,
            static (我, 名) => "一台夾娃娃機出現在" + 我 + "的眼前\n" + 我 + "要夾一個娃娃\n送給「" + 名 + "」嗎?\n",
            static (我, 名) => 我 + "夾到了一個娃娃\n送給了「" + 名 + "」\n" + 關係上升,
            static (我, _) => 我 + "夾了好多次\n卻一個也沒夾到\n" + 關係受損, 不花時間, 表現提示),
        道歉事件("心理素質", static p => p.心理素質, "的誠心順利打動了他"),
        道歉事件("道德", static p => p.道德, "的德行順利打動了他"),
        道歉事件("意志力", static p => p.意志力, "的意志順利打動了他"),
        道歉事件("思考", static p => p.思考, "的反思順利打動了他"),
        道歉事件("自我認同", static p => p.自我認同, "的反思順利打動了他"),
        道歉事件("學習", static p => p.學習, "順利打動了他", "學到教訓的"),
        道歉事件("觀察力", static p => p.觀察力, "的察言觀色順利打動了他"),
        道歉事件("同理心", static p => p.同理心, "順利打動了他", "善解人意的"),
        屬性事件("把牠趕走", "勇氣", static p => p.勇氣,
            static (我, 名) => "一隻小蟲子打攪了\n" + 我 + "和「" + 名 + "」的相處時光\n該怎麼辦呢?\n",
            static (我, _) => 我 + "鼓起勇氣\n把小蟲子趕走了\n" + 關係上升,
            static (我, _) => 我 + "缺乏勇氣\n美好的時光就這樣被破壞了\n" + 關係受損,
            static _ => "選擇不把蟲子趕走\n兩人的相處時光被破壞了\n" + 缺乏貼心, 表現提示),
        屬性事件("幫忙打掃", "敏捷", static p => p.敏捷,
            static (我, 名) => "「" + 名 + "」請" + 我 + "\n幫忙他整理環境\n該怎麼辦呢?\n",
            static (我, _) => 我 + "俐落地\n把環境整理好了\n" + 關係上升,
            static (我, _) => 我 + "笨手笨腳的\n反而把環境弄得更亂了\n" + 關係受損, 不幫忙打掃, 表現提示),
        屬性事件("出門旅行", "適應力", static p => p.適應力,
            static (我, 名) => "這是個出遠門的好時機\n" + 我 + "要和「" + 名 + "」" + "\n到沒去過的地方走走嗎?\n",
            static (我, 名) => 我 + "和「" + 名 + "」\n一起度過了浪漫的旅行\n" + 關係上升,
            static (我, _) => 我 + "無法適應陌生的環境\n只好放棄了旅行\n" + 關係受損, 不花時間相處, 表現提示),
        屬性事件("幽默一下", "創造力", static p => p.創造力, 尷尬情境, 好笑話, 冷笑話, 不花時間相處, 表現提示),
        屬性事件("幽默一下", "口才", static p => p.口才, 尷尬情境, 好笑話, 冷笑話, 不花時間相處, 表現提示),
        屬性事件("送作品給他", "藝術", static p => p.藝術, 冷感情境, 送作品,
            static (我, _) => 我 + "親手做的作品\n結果不太理想\n" + 關係受損, 不花時間相處, 表現提示),
        // The two that follow the cascade: writing, then cooking.
        屬性事件("送作品給他", "寫作能力", static p => p.寫作能力, 冷感情境, 送作品,
            static (我, _) => 我 + "親手寫的作品\n結果不太理想\n" + 關係受損, 不花時間相處, 表現提示),
        花錢事件("負責煮飯", static (我, 名) => "又到了吃飯的時間\n" + 我 + "要幫「" + 名 + "」做飯嗎?\n",
            static (我, 名) => 我 + "買了食材\n做了一頓簡單的料理\n和「" + 名 + "」一起吃了\n" + 關係上升,
            static (我, _) => 我 + "沒能為對方\n好好做上一頓飯\n" + 關係受損,
            static _ => "選擇不煮飯\n" + 缺乏貼心),
    ];
}
