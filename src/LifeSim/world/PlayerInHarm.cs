namespace LifeSim;

// What a disaster or a war in the home country does to the player: wounds, a soldier's medals, a
// damaged home, each with its achievement and an undated line under the country's news item.
public partial class PlayerDataBase
{
    /// <summary>The words and achievements of one kind of harm.</summary>
    private readonly record struct 災區(string 重傷, string 輕傷, Action<PlayerDataBase> 重傷成就, Action<PlayerDataBase> 輕傷成就,
        string 家園, Action<PlayerDataBase> 家園成就);

    // The light disaster wound's words carry "(心理素質+1)" though it leaves 心理素質 as it is; both stay so.
    private static readonly 災區 天災區 = new(
        "在這場天災中\n受到了重傷!\n＿|￣|○\n(身處災區)\n(受適應力影響)\n(心理素質+1)\n負傷程度:",
        "在這場天災中\n成為了傷員!\n＿|￣|○\n(身處災區)\n(受適應力影響)\n(心理素質+1)\n負傷程度:",
        static p => p.經歷成就天災重傷者 = "天災重傷者", static p => p.經歷成就天災負傷者 = "天災負傷者",
        "的家園\n在災難中被摧毀了!\n(身處災區)\n＿|￣|○\n損失財產:", static p => p.經歷成就遭受天災的家園 = "遭受天災的家園");

    private static readonly 災區 戰區 = new(
        "在這場戰爭中\n受到了重傷!\n＿|￣|○\n(身處戰區)\n(受敏捷影響)\n(心理素質+1)\n負傷程度:",
        "在這場戰爭中\n成為了傷員!\n＿|￣|○\n(身處戰區)\n(受敏捷影響)\n負傷程度:",
        static p => p.經歷成就戰爭重傷者 = "戰爭重傷者", static p => p.經歷成就戰爭負傷者 = "戰爭負傷者",
        "的家園\n在戰爭中被轟炸了!\n(身處戰區)\n＿|￣|○\n損失財產:", static p => p.經歷成就遭受轟炸的家園 = "遭受轟炸的家園");

    /// <summary>
    /// A heavy wound when R(1, 重傷上限) falls below R(1, 50), else a light one when R(1, 輕傷上限) does;
    /// a wound is also written to the people's trail, whose words after the player's name are 軌跡.
    /// </summary>
    private void 玩家身處災區(in 災區 區, int 重傷上限, int 輕傷上限, string 軌跡)
    {
        int h;
        if (R(1, 重傷上限) < R(1, 50))
        {
            h = R(20, 50);
            心理素質 += 1;
            健康 -= h;
            生命 -= h;
            區.重傷成就(this);
            加入無日期世界新聞(米亞() + 區.重傷 + 數值格式化(h, "點") + "\n");
        }
        else if (R(1, 輕傷上限) < R(1, 50))
        {
            h = R(10, 30);
            健康 -= h;
            生命 -= h;
            區.輕傷成就(this);
            加入無日期世界新聞(米亞() + 區.輕傷 + 數值格式化(h, "點") + "\n");
        }
        else return;
        記入人物軌跡(米亞() + "在\n" + 軌跡 + 數值格式化(h, "點") + "\n");
    }

    private void 家園受損(in 災區 區)
    {
        if (!Hit(5) || 錢 < 1_000_001) return;
        long loss = 錢 / R(100, 1000);
        錢 = Saturating.Sub(錢, loss);
        區.家園成就(this);
        加入無日期世界新聞(米亞() + 區.家園 + 數值格式化(loss, "元") + "\n");
    }

    /// <summary>
    /// One outcome for a soldier at war: who may have it, the skill test against R(60, 85), what it does
    /// with the experience draw x, and its words, shown with +x or −x.
    /// </summary>
    private readonly record struct 戰功(Func<PlayerDataBase, bool> 資格, Func<PlayerDataBase, int, bool> 技能過關,
        Action<PlayerDataBase, int> 效果, string 文字, int 經驗正負, bool 略過下一項);

    private static readonly 戰功[] 戰功表 =
    [
        new(static _ => true, static (p, r) => p.勇氣 > r,
            static (p, x) => { p.生涯經驗 += x; p.心理素質 += 1; p.同理心 -= 1; p.經歷成就英勇戰士 = "英勇戰士"; },
            "在這場戰爭中\n作為軍人表現英勇\n獲頒了勳章!\n(＞Д＜)ゝ\n(為參戰軍人)\n(受勇氣影響)\n(心理素質+1)\n(同理心-1)\n經驗上升:", 1, false),
        // An officer is praised or blamed, never both.
        new(static p => p.生涯經驗 >= 7001, static (p, r) => p.軍事謀略 > r,
            static (p, x) => { p.生涯經驗 += x; p.心理素質 += 1; p.經歷成就英明將領 = "英明將領"; },
            "在這場戰爭中\n作為軍官指揮得當\n獲頒了勳章!\n(＞Д＜)ゝ\n(為參戰軍官)\n(受軍事謀略影響)\n(心理素質+1)\n經驗上升:", 1, true),
        new(static p => p.生涯經驗 >= 7001, static (p, r) => p.軍事謀略 < r,
            static (p, x) => { p.生涯經驗 -= x; p.心理素質 += 1; p.經歷成就逃跑將軍 = "逃跑將軍"; },
            "在這場戰爭中\n作為軍官指揮失當\n遭受了不必要的損失!\n＿|￣|○\n(為參戰軍官)\n(受軍事謀略影響)\n(心理素質+1)\n經驗變化:", -1, false),
        new(static _ => true, static (p, r) => p.同理心 > r,
            static (p, x) => { p.生涯經驗 -= x; p.心理素質 -= 5; p.道德 += 3; p.同理心 += 2; p.經歷成就仁慈戰士 = "仁慈戰士"; },
            "在這場戰爭中\n作為軍人表現得太過仁慈了...\n＿|￣|○\n(為參戰軍人)\n(不忍心參加戰爭罪行)\n(殘忍的場景留下了心理創傷)\n(受同理心影響)\n(心理素質-5)\n(道德+3)\n(同理心+2)\n經驗變化:",
            -1, false),
    ];

    private void 戰爭勳章()
    {
        for (int k = 0; k < 戰功表.Length; k++)
        {
            var row = 戰功表[k];
            if (!row.資格(this) || !row.技能過關(this, R(60, 85)) || !Hit(4)) continue;
            int x = R(400, 550);
            row.效果(this, x);
            加入無日期世界新聞(米亞() + row.文字 + 數值格式化(row.經驗正負 * x, "點") + "\n");
            if (row.略過下一項) k++;
        }
    }
}
