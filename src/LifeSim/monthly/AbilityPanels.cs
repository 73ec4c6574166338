/*
 * Turns the player's current values into three readable reports, each shown through 彈窗 and also
 * returned as a string. The ability and people reports read fields directly, while the situation
 * report first calls the 賦予 methods and then lists the filled entries of the shared arrays. Two of
 * the reports return exactly what they show; the people report returns a shorter text than its
 * popup.
 */
using System.Text;

namespace LifeSim;

// The ability, situation and people panels of the status buttons.
public partial class PlayerDataBase
{
    /// <summary>
    /// Each row starts with its own line break and ends without one, so whatever follows must open
    /// with a break, as the section rulers do.
    /// </summary>
    private void 數值行(StringBuilder text, params (string 名稱, long 數值)[] rows)
    {
        foreach (var (名稱, 數值) in rows) text.Append('\n').Append(名稱).Append(':').Append(數值格式化(數值, "點"));
    }

    public string 更新狀態能力()
    {
        var t = new StringBuilder();
        t.Append("\n<").Append(米亞()).Append("的能力>\n").Append("\n==========\n核心能力:\n");
        // Labels come from nameof, so renaming a field also changes the wording the player sees.
        數值行(t, (nameof(智慧), 智慧), (nameof(外貌), 外貌), (nameof(心理素質), 心理素質), (nameof(道德), 道德),
            (nameof(勇氣), 勇氣), (nameof(敏捷), 敏捷), (nameof(魅力), 魅力));
        t.Append("\n==========\n人格特質:\n").Append("\n節儉:").Append(數值格式化(節儉, "點")).Append("\n==========\n通用技能:\n");
        數值行(t, (nameof(知識), 知識), (nameof(意志力), 意志力), (nameof(思考), 思考), (nameof(自我認同), 自我認同),
            (nameof(學習), 學習), (nameof(觀察力), 觀察力), (nameof(適應力), 適應力), (nameof(創造力), 創造力),
            (nameof(同理心), 同理心), (nameof(運動), 運動), (nameof(藝術), 藝術), (nameof(寫作能力), 寫作能力),
            (nameof(領導力), 領導力), (nameof(口才), 口才), (nameof(人脈), 人脈));
        t.Append("\n==========\n專業技能:\n");
        數值行(t, (nameof(學術研究), 學術研究), (nameof(投資理財), 投資理財), (nameof(工程技術), 工程技術),
            (nameof(事業經營), 事業經營), (nameof(軍事謀略), 軍事謀略), (nameof(政治謀略), 政治謀略),
            (nameof(醫學專業), 醫學專業), (nameof(電腦科學), 電腦科學), (nameof(法律專業), 法律專業),
            (nameof(神祕學), 神祕學), (nameof(人類統治學), 人類統治學), (nameof(農業專業), 農業專業),
            (nameof(發明研究), 發明研究), (nameof(宇宙科學), 宇宙科學), (nameof(演藝專業), 演藝專業),
            (nameof(運動專業), 運動專業), (nameof(產業技術), 產業技術));
        t.Append("\n==========\n專業評估:\n").Append("\n第一專業:").Append(數值格式化(第一專業(), "點"))
            .Append("\n第二專業:").Append(數值格式化(第二專業(), "點")).Append("\n==========\n");
        string text = t.ToString();
        彈窗(text);
        return text;
    }

    /// <summary>
    /// Drops empty entries and puts each remaining one on its own line. The count is by reference
    /// because the caller carries one running total through three arrays.
    /// </summary>
    private static string 非空各行(string[] entries, ref int count)
    {
        var t = new StringBuilder();
        foreach (string e in entries)
        {
            if (e == "") continue;
            t.Append(e).Append('\n');
            count++;
        }
        return t.ToString();
    }

    public string 更新狀態情況()
    {
        int n = 0;
        // Each 賦予 call stays directly before the read of its array, so that the list is taken
        // after the refresh.
        賦予狀態擁有和其他數組();
        string o = 非空各行(狀態擁有和其他數組, ref n);
        賦予狀態特質和狀態數組();
        string tr = 非空各行(狀態特質和狀態數組, ref n);
        賦予經歷成就數組();
        string e = 非空各行(經歷成就數組, ref n);
        // The cast forces a fractional division: 33 filled entries give 3300 / 99.0, about 33.33,
        // where integers would give 33. The total of 99 is written out here and does not follow
        // the arrays' lengths.
        string share = 財報小數(n * 100 / (double)(6 + 4 + 89), 2);
        // Fields such as 感冒 are joined without separators because a gained state stores its own
        // trailing line break and an empty one adds nothing. They are appended here without adding
        // to n.
        string text = "\n<" + 米亞() + "的情況>\n" + "\n==========\n特質和狀態:\n" + "\n" + tr + 天生角色 + "\n"
            + 失格人類 + 枯燥生活 + 好學不倦 + 明察秋毫 + 隨遇而安 + 真才實學 + 深謀遠慮 + 孤芳自賞 + 天馬行空 + 胸懷博愛
            + 遁世幽居 + 孤陋寡聞 + 思想膚淺 + 妄自菲薄 + 不學無術 + 凡夫肉眼 + 如魚離水 + 恍然自失 + 感冒 + 癌症 + 憂鬱症
            + "==========\n擁有和其他:\n" + "\n" + o + "==========\n經歷成就:\n" + "\n" + e + "==========\n細節情況:\n"
            + "\n遊戲庫大小:" + 數值格式化(遊戲庫大小, "款") + "\n已遊玩遊戲:" + 數值格式化(已遊玩遊戲庫大小, "款") + "\n==========\n情況雜項:\n"
            + "\n世界樂透獎金:" + 數值格式化(刮刮樂累積獎金, "元") + "\n看房次數:" + 數值格式化(看房次數, "次")
            + "\n已吃廣告次數:" + 數值格式化(已吃廣告數, "次") + "\n系統自動存檔次數:" + 數值格式化(自動存檔次數, "次")
            + "\n本月幸運數字:【" + 數值格式化(系統用每月變數, "】") + "\n==========\n統計:\n"
            + "\n情況(當前/全部):" + share + "%\n人物(存活/全部):" + 活著的NPC人數() + "/" + NPC數量 + "人\n==========\n";
        彈窗(text);
        return text;
    }

    public string 更新狀態人物()
    {
        string name = 米亞();
        // Each product is divided separately and truncated toward zero: axes of 10, 5 and 5 give
        // 10 + 3 + 6 = 19.
        int c = 內向外向 + 判斷直覺 * 7 / 10 + 理性感性 * 13 / 10;
        string r = "\n<" + name + "的人際>\n" + "\n==========\n" + name + "的個性:\n" + "\n" + 顯示個性(內向外向, 判斷直覺, 理性感性, c)
            + "==========\n" + name + "的伴侶和家族:\n"
            + "\n子孫姓氏:" + 姓氏 + "\n子女數:" + 子女數 + "人\n子孫總數:" + 尋找NPC("子女").Count
            + "人\n每月養育費開支:" + 當前每月養育費開支份數 + "份\n長期養育費仍需:" + 總計尚未支付養育費月數
            + "份\n已支付養育費:" + 總計已支付養育費月數 + "份\n已完成養育水平:" + 已付清養育費子女份數 + "階\n" + "\n有緣人是......\n"
            + "\n「" + 有緣人描述 + "」" + "\n伴侶關係:" + 顯示伴侶關係() + "點\n是否結婚:" + 是否結婚 + "\n"
            + "\n伴侶人物:\n----\n" + 顯示NPC("伴侶") + "==========\n" + name + "的家庭:\n"
            + "\n初始家庭:" + 初始家庭類型 + "\n當前家庭:" + 家庭類型 + "\n家庭關係:" + 家庭關係 + "點(" + 家庭關係域值
            + ")\n家庭財產:" + 數值格式化(家庭財產, "元") + "\n家庭湊合度:" + 計算家庭湊合度() + "點\n家庭人口:" + (尋找NPC("家人").Count + 1)
            + "人\n==========\n";
        // The relatives and other people are added only to the popup; the returned text stops
        // after the household section, whose head count adds one for the player.
        彈窗(r + "家人一覽:\n----\n" + 顯示NPC("家人") + name + "\n(自己)\n----\n==========\n其他人物一覽:\n----\n" + 顯示NPC("其他")
            + "芸芸眾生\n(沒有緣份的路人)\n(人物了解度受關係影響)\n----\n==========\n");
        return r;
    }
}
