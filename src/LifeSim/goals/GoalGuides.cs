/*
 * Composes the guide texts that tell what an attribute or skill does for the character. Each entry
 * of 目標解說 is a function, so its text is put together only when it is called, with the argument m
 * placed wherever the character is mentioned. The entries take their common frame from 區塊, except
 * 一生懸命的奮鬥, which writes the same opening and closing itself and has no 代表 phrase.
 */
namespace LifeSim;

// What the trained attribute stands for, shown under the guide of some goal buttons.
public partial class PlayerData
{
    /// <summary>
    /// Keys come from nameof, which yields just the last identifier, so 判定.培養人脈 is stored as 培養人脈
    /// and a lookup needs that short form. A key written twice would silently keep the later text,
    /// because the indexer form overwrites. The heading is written by hand and can differ from the
    /// key: 研究政治學 shows 政治謀略.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> 目標解說 = new()
    {
        [nameof(PlayerDataBase.判定.培養人脈)] = m => 區塊("人脈", m + "的社交地位和手腕\n人脈是很難提升的能力\n主要受到" + m + "的魅力影響\n如果" + m + "很有錢\n也能在上流社會的社交場合中\n結交到人脈\n高聲望則會帶來額外的人脈\n人脈幾乎能讓技能的獎勵翻倍\n並提升與人有關的事件\n發生的機率和效果\n"),
        [nameof(PlayerDataBase.判定.培養體力)] = m => 區塊("體力", m + "身體的健全程度\n直接影響" + m + "的生命和健康\n鍛鍊體力\n是長命百歲的最佳方法\n如果" + m + "有好好培養運動\n便能透過「調整體力」\n讓" + m + "在中年體力衰退時\n依然自己去鍛鍊\n"),
        [nameof(PlayerDataBase.判定.培養心理素質)] = m => 區塊("心理素質", m + "心靈的堅固程度\n能穩定" + m + "的心情和心理健康\n也是EQ的主要組成\n高EQ能讓" + m + "透過「調整心情」\n設定放鬆底線\n甚至永遠不需要放鬆\n再搭配「緊湊生活」\n就能擠出更多時間\n"),
        [nameof(PlayerDataBase.判定.培養道德)] = m => 區塊("道德", m + "的道德基礎\n道德太低的話\n" + m + "可能會誤入歧途\n有些職業和事件\n需要很高的道德\n道德高尚的" + m + "\n會去做善事\n獲得額外的聲望和回報\n"),
        [nameof(PlayerDataBase.判定.培養敏捷)] = m => 區塊("敏捷", m + "的效率和速度\n讓" + m + "過著更充實的生活\n閃避危險\n並搶先贏得各種第一\n"),
        [nameof(PlayerDataBase.判定.培養意志力)] = m => 區塊("意志力", m + "靈魂的材質\n鋼鐵般的意志\n能讓" + m + "變得強大\n穩定情緒\n甚至能戰勝死亡\n"),
        [nameof(PlayerDataBase.判定.培養思考)] = m => 區塊("思考", m + "大腦的運算能力\n思考太低的話\n" + m + "可能會因為超載\n做出高風險的投資或蠢事\n擁有高度思考的" + m + "\n則能解決所有問題\n"),
        [nameof(PlayerDataBase.判定.培養自我認同)] = m => 區塊("自我認同", m + "和自己的距離\n和自己疏離的話\n發條就會變鬆\n和潛意識合而為一的" + m + "\n會更加勤勉\n更少放鬆打混\n並能透過「調整努力程度」\n提升自己的努力\n"),
        [nameof(PlayerDataBase.判定.培養適應力)] = m => 區塊("適應力", m + "的外層薄膜\n讓" + m + "能適應各種環境\n適應力也會影響「調整健康」\n擁有絕佳適應力的" + m + "\n甚至可以不用看醫生\n"),
        [nameof(PlayerDataBase.判定.培養創造力)] = m => 區塊("創造力", m + "腦洞的大小\n為" + m + "帶來創作的靈感\n天馬行空的白日夢\n和偉大的發明\n"),
        [nameof(PlayerDataBase.判定.培養同理心)] = m => 區塊("同理心", m + "的共情能力\n讓" + m + "溫柔的對待這個世界\n從小動物到伴侶和家人\n甚至能建立一個英雄之家\n"),
        [nameof(PlayerDataBase.判定.培養運動)] = m => 區塊("運動", m + "身體的運轉能力\n讓" + m + "擁有驚人的體能\n並能透過「調整體力」\n養成彈性的鍛鍊習慣\n"),
        [nameof(PlayerDataBase.判定.研究投資理財)] = m => 區塊("投資理財", m + "讓錢長大的能力\n能讓" + m + "通過投資\n獲得巨大的收益\n"),
        [nameof(PlayerDataBase.判定.研究事業經營)] = m => 區塊("事業經營", m + "拓展客群的能力\n能讓" + m + "征服第三產業\n"),
        [nameof(PlayerDataBase.判定.研究政治學)] = m => 區塊("政治謀略", m + "藏在幕後的那隻手\n伸得有多深\n能讓" + m + "暗中統治這個世界\n"),
        [nameof(PlayerDataBase.判定.研究神祕學)] = m => 區塊("神祕學", m + "對世界隱藏真相的掌握\n或許能讓" + m + "找到\n生命和存在的意義\n"),
        [nameof(PlayerDataBase.判定.研究農業專業)] = m => 區塊("農業專業", m + "和大自然的連結\n能讓" + m + "征服第一產業\n"),
        [nameof(PlayerDataBase.判定.嘗試發明研究)] = m => 區塊("發明研究", m + "的發明思維\n能讓" + m + "征服新創產業\n"),
        [nameof(PlayerDataBase.判定.一生懸命的奮鬥)] = m => "\n指引:\n在Morvellan中\n你能強迫" + m + "去奮鬥\n但若" + m + "不是發自內心\n相信自己的努力\n很快就會打回原形\n接納自己、提高勤勉程度和努力程度\n才是累積經驗的關鍵\n|д･)\n",
        [nameof(PlayerDataBase.判定.研究產業技術)] = m => 區塊("產業技術", m + "的生產管理能力\n能讓" + m + "征服第二產業\n"),
        [nameof(PlayerDataBase.判定.研究工程技術)] = m => 區塊("工程技術", m + "堆石頭的技術\n能讓" + m + "征服建築產業鏈\n"),
    };

    /// <summary>
    /// 內容 follows 代表 on the same line and must end with its own line break, or the closing kaomoji
    /// would join the last sentence.
    /// </summary>
    private static string 區塊(string 名稱, string 內容) => "\n指引:\n在Morvellan中\n" + 名稱 + "代表" + 內容 + "|д･)\n";
}
