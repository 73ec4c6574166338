using System.Reflection;
using LifeSim.Tests.Kit;
using static LifeSim.Tests.Events.EventDraws;
using static LifeSim.Tests.Story.PressTimeEventTests;

namespace LifeSim.Tests.Story;

public class ContributedEventTests
{
    private const string N = "『林小雨』";

    /// <summary>A student of 20 with no partner, in debt by 1: every gate but the age-bound ones passes.</summary>
    private const string Base = "職業=學者;職業頭銜=大學生;生涯經驗=100;人脈=50;錢=-1;心情=50;行動力=50;知識=50;思考=30;魅力=50";

    private static readonly FieldInfo[] Numbers = typeof(PlayerDataBase).GetFields()
        .Where(f => f.FieldType == typeof(int) || f.Name == nameof(PlayerDataBase.錢)).ToArray();

    // What a text calls a field whose name differs from the field's.
    private static readonly Dictionary<string, string[]> Words = new()
    {
        [nameof(PlayerDataBase.手下規模)] = ["部下規模"],
        [nameof(PlayerDataBase.錢)] = ["錢", "元", "塊", "匯款"],
    };

    public static TheoryData<string, string> Events => new()
    {
        { "事件野狗事件", "" }, { "事件看番事件", "" }, { "事件該不該去好事件", "" }, { "事件春夢事件", "年齡=18" },
        { "事件同齡男孩事件", "年齡=18" }, { "事件暴食事件", "" }, { "事件打破生物限制器事件", "" }, { "事件校園女神事件", "魅力=99" },
        { "事件校園女神事件", "魅力=1" }, { "事件女裝直播主事件", "" }, { "事件宵夜不知道要吃啥事件", "" }, { "事件心理測試事件", "" },
        { "事件溫腥動畫事件", "" }, { "事件逆後宮手遊事件", "" }, { "事件都市傳說事件", "" },
        { "事件朋友告白事件", "" }, { "事件流浪貓事件", "" }, { "事件交流生事件", "知識=71" }, { "事件交流生事件", "知識=70" },
        { "事件歌唱比賽事件", "藝術=40;演藝專業=31" }, { "事件歌唱比賽事件", "藝術=40;演藝專業=30" }, { "事件發現了新世界事件", "思考=0" },
        { "事件發現了新世界事件", "思考=100" }, { "事件抽到套票去香港迪士尼", "" }, { "事件遊客問路事件", "知識=71" }, { "事件遊客問路事件", "知識=70" },
        { "事件詐騙電話事件", "錢=100000001" }, { "事件詐騙電話事件", "思考=0" }, { "事件人生如戲事件", "" }, { "事件奇怪網站事件", "年齡=14" },
        { "事件減肥事件", "" }, { "事件嚴重憂鬱事件", "" }, { "事件上班遲到事件", "" }, { "事件絕交事件", "" }, { "事件霸凌", "" },
        { "事件佐賀偶像是傳奇", "" }, { "事件晚餐抉擇", "" },
        { "事件山上修道院打惡魔", "創造力=99;道德=99" }, { "事件山上修道院打惡魔", "創造力=1;道德=1" }, { "事件Brenhollow告白成功", "" },
        { "事件半夜三點睡不著", "" }, { "事件Morvellan神作", "" }, { "事件肥宅運動盛會", "" }, { "事件超易孕公主連結", "" },
        { "事件瑞士肥宅買本本", "" }, { "事件刀劍神域C8763", "" }, { "事件期中考學生會看電影", "" }, { "事件人脈換錢", "人脈=10" },
        { "事件人脈換錢", "人脈=9" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_side_writes_a_known_key_whose_changes_its_text_states(string method, string fields)
    {
        foreach (bool right in new[] { true, false })
        {
            using var game = NewGame();
            var p = game.Player;
            p.年齡 = 20;
            Set(p, Base + ";" + fields);
            var show = (Action)Delegate.CreateDelegate(typeof(Action), p, typeof(PlayerDataBase).GetMethod(method)!);
            Assert.False(p.試行事件(show), method + " drew again");
            Assert.NotEqual(method, p.當前事件名稱);
            Assert.Contains("決定......", p.事件文字內容);
            string key = right ? p.右按鈕結果 : p.左按鈕結果, text = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
            Assert.Contains(key, PlayerDataBase.能力改變鍵);
            Assert.Null(EventSweep.EffectBlockProblem(key, text));

            var before = Numbers.Select(f => Convert.ToInt64(f.GetValue(p))).ToArray();
            p.確認能力改變方法(key);
            Assert.DoesNotContain(game.Log, l => l.Contains("找不到"));
            for (int i = 0; i < Numbers.Length; i++)
            {
                if (Convert.ToInt64(Numbers[i].GetValue(p)) == before[i] || Numbers[i].Name.StartsWith("NPC")) continue;
                string[] words = Words.GetValueOrDefault(Numbers[i].Name, [Numbers[i].Name]);
                Assert.True(words.Any(text[text.IndexOf("效果:", StringComparison.Ordinal)..].Contains),
                    method + (right ? " right" : " left") + " changes " + Numbers[i].Name + " without saying so: " + text);
            }
        }
    }
}
