namespace LifeSim.Tests.Goals;

internal static class GoalsFixture
{
    public const string M = "『林·小明』";

    /// <summary>An adult with every attribute at 50, good mood and effort, thresholds at 0 and no goal spending yet.</summary>
    public static TestGame NewGame()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        foreach (var name in Attributes) typeof(PlayerDataBase).GetField(name)!.SetValue(p, 50);
        p.健康 = 50;
        p.心情 = 100;
        p.努力值 = 100;
        p.行動力 = 100;
        (p.目標保留行動力, p.心情域值, p.努力域值, p.健康域值, p.體力域值, p.家庭關係域值) = (0, 0, 0, 0, 0, 0);
        p.社會階級 = "中產階級";
        p.年齡 = 30;
        p.錢 = 0;
        p.當前目標 = "什麼也不做";
        return game;
    }

    public static readonly string[] Attributes =
    [
        "智慧", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力", "思考", "自我認同",
        "學習", "觀察力", "人脈", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才",
    ];

    /// <summary>Appends one person to the NPC lists the goals read.</summary>
    public static void AddNpc(PlayerDataBase p, string name, string kind, bool family, int relation = 50,
        bool alive = true, int performance = 0, int ageMonths = 240)
    {
        p.NPC名字.Add(name);
        p.NPC是否存活.Add(alive ? "是" : "否");
        p.NPC關係特質.Add(kind);
        p.NPC是否為家人.Add(family ? "是" : "否");
        p.NPC關係.Add(relation);
        p.NPC表現.Add(performance);
        p.NPC年齡月數.Add(ageMonths);
    }
}
