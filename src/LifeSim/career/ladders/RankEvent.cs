namespace LifeSim;

// The career-rank event: a requirement gate, then the career's own promotion step.
public partial class PlayerDataBase
{
    /// <summary>The skill a career's promotion is measured by, with the name the failure popup shows.</summary>
    private static readonly Dictionary<string, (string 名稱, Func<PlayerDataBase, int> 值)> 升階核心專業 = new()
    {
        ["學者"] = 核心專業("學術研究"),
        ["工程人員"] = 核心專業("工程技術"),
        ["藝人"] = 核心專業("演藝專業"),
        ["社會人"] = 核心專業("事業經營"),
        ["軍人"] = 核心專業("軍事謀略"),
        ["政務官"] = 核心專業("政治謀略"),
        ["政治領袖"] = ("軍政謀略", p => (p.政治謀略 + p.軍事謀略) / 2),
        ["醫生"] = 核心專業("醫學專業"),
        ["電腦工程師"] = 核心專業("電腦科學"),
        ["律師"] = 核心專業("法律專業"),
        ["人類統治者"] = 核心專業("人類統治學"),
        ["農民"] = 核心專業("農業專業"),
        ["科學家"] = 核心專業("發明研究"),
        ["太空人"] = 核心專業("宇宙科學"),
        ["運動員"] = 核心專業("運動專業"),
        ["產業人士"] = 核心專業("產業技術"),
    };

    private static (string 名稱, Func<PlayerDataBase, int> 值) 核心專業(string 名稱) => (名稱, 讀取(名稱));

    private const string 職業事件一般提示 = "\n提示:\n這是一個職業事件\n觸發時代表\n還未達到升級條件\n或者已到達最高等級\n";

    public void 職階變化事件()
    {
        if (職業 == "自由業")
            無升階機會彈窗("自由業", "\n提示:\n自由業不會升級\n");
        else if (升階核心專業.TryGetValue(職業, out var skill))
            升階閘門(skill.名稱, skill.值(this));
        else
        {
            觸發標準事件();
            LogWarning("隨機觸發職業升階事件失敗，沒有合適的對象，職業錯誤，請檢查問題，自動回頭");
        }
        職業行動();
    }

    private void 升階閘門(string 專業名稱, int 專業)
    {
        int t = 判斷職業升級要求值();
        int o = 判斷職業升級表現要求值();
        if (職業表現 < t || 專業 < o)
        {
            升級失敗事件(t, o, 專業名稱, 專業);
            return;
        }
        switch (職業)
        {
            case "學者": 學者職業職階變化事件(); break;
            case "工程人員": 工程人員職業職階變化事件(); break;
            case "藝人": 藝人職業職階變化事件(); break;
            case "農民": 農民職業職階變化事件(); break;
            case "產業人士": 產業人士職業職階變化事件(); break;
            default: 職階頭銜升階(t, o); break;
        }
    }

    private static readonly 變化組 普通時光 = 變化組.讀("行動力-1，生涯經驗+10");

    /// <summary>The head both the no-promotion popup and a ladder's ordinary period share; applies their cost.</summary>
    private string 普通度過這段時光()
    {
        普通時光.套用(this);
        return "<職業事件>\n\n" + 米亞() + "作為" + 職業頭銜 + "\n普通地度過了這段時光\n" + 表情符號產生器() + "\n"
            + "\n效果:\n" + 普通時光.逐行() + "當前行動力:" + 行動力 + "\n";
    }

    /// <summary>An ordinary period on its own: the shared head, the experience after it and the hint.</summary>
    private void 普通時光彈窗(string hint) => 彈窗(普通度過這段時光() + "當前生涯經驗:" + 生涯經驗 + "\n" + hint + "\n");

    internal void 無升階機會彈窗(string career, string hint)
    {
        普通時光彈窗(hint);
        Log("每月職業升階事件觸發，確認" + career + "職業，確認無升階機會，自動回頭");
    }
}
