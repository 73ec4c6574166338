/*
 * Builds one effect-table entry per training offer, each through 培訓, which binds a skill field and
 * the offer's fixed extras into a handler. The gain is read from 事件用數值 at the press, so the event
 * must have stored it by then.
 */
namespace LifeSim;

// Profession training: 20 action points buy the gain the event drew into one skill, and 10 experience.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 培訓鍵() =>
    [
        培訓("閱讀Nature", "學術研究", 錢: -1200),
        培訓("參加Zelvarin採訪", "投資理財"),
        培訓("參加Tessaloc採訪", "工程技術"),
        培訓("沃爾瑪的秘訣", "事業經營"),
        培訓("軍人Quillast", "軍事謀略"),
        培訓("再一回合就好", "政治謀略", 錢: -3290, 心情: 10, 幸福: 1),
        培訓("Pelmoraud的技巧", "醫學專業"),
        培訓("Zandel8.7愛好者", "電腦科學", 錢: -870),
        培訓("王牌大律師", "法律專業"),
        培訓("外星人過剩的古代", "神祕學"),
        培訓("心態決定一切", "人類統治學"),
        培訓("水利先驅", "農業專業"),
        培訓("偉大的研究", "發明研究", 紀錄: p => p.經歷成就搞笑諾貝爾獎觀賞者 = "搞笑諾貝爾獎觀賞者"),
        培訓("火箭升空", "宇宙科學"),
        培訓("NicoNicoNi~", "演藝專業"),
        培訓("一代傳奇", "運動專業"),
        培訓("看產業週刊", "產業技術", 錢: -487),
    ];

    /// <summary>
    /// 錢 is a signed change, so a cost is passed as a negative: 再一回合就好 with a gain of 3 gives
    /// 政治謀略+3, 錢-3290, 心情+10 and 人生幸福度+1.
    /// </summary>
    private static (string, Action<PlayerDataBase>) 培訓(string key, string 技能, long 錢 = 0, int 心情 = 0, int 幸福 = 0,
        Action<PlayerDataBase>? 紀錄 = null)
    {
        var skill = 整數欄位(技能);
        return 鍵(key, p =>
        {
            p.行動力 -= 20;
            skill(p) += p.事件用數值;
            p.生涯經驗 += 10;
            p.錢 = Saturating.Add(p.錢, 錢);
            p.心情 += 心情;
            p.人生幸福度 += 幸福;
            紀錄?.Invoke(p);
        });
    }
}
