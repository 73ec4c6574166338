namespace LifeSim;

public partial class PlayerDataBase
{
    private string 狀態面板(string text)
    {
        彈窗(text);
        return text;
    }

    // provisional: the abilities panel lists the general attributes until the status panels land.
    public string 更新狀態能力() => 狀態面板("\n<" + 米亞() + "的能力>\n\n"
        + "智慧:" + 智慧 + "\n健康:" + 健康 + "\n外貌:" + 外貌 + "\n體力:" + 體力 + "\n運氣:" + 運氣 + "\n心理素質:" + 心理素質
        + "\n道德:" + 道德 + "\n勇氣:" + 勇氣 + "\n敏捷:" + 敏捷 + "\n魅力:" + 魅力 + "\n知識:" + 知識 + "\n意志力:" + 意志力
        + "\n思考:" + 思考 + "\n自我認同:" + 自我認同 + "\n學習:" + 學習 + "\n觀察力:" + 觀察力 + "\n適應力:" + 適應力
        + "\n創造力:" + 創造力 + "\n同理心:" + 同理心 + "\n運動:" + 運動 + "\n藝術:" + 藝術 + "\n==========\n");

    // provisional: the situation panel until the status panels land.
    public string 更新狀態情況() => 狀態面板("\n<" + 米亞() + "的情況>\n\n"
        + "天生性別:" + 玩家性別 + "\n人生哲學:" + 人生哲學 + "\n核心人格特質:" + 核心人格特質 + "\n天生角色:" + 天生角色
        + "\n健康狀況:" + 健康狀況 + "社會階級:" + 社會階級 + "\n==========\n");

    // provisional: the people panel lists the people met until the status panels land.
    public string 更新狀態人物()
    {
        string text = "\n<" + 米亞() + "的人際>\n\n";
        for (int i = 0; i < NPC名字.Count; i++)
            text += NPC名字[i] + "(" + NPC特殊關係[i] + ")" + (NPC是否存活[i] == "是" ? "" : "(已故)") + "\n";
        return 狀態面板(text + "==========\n");
    }

    // provisional: the world panel until the status panels land.
    public string 更新狀態世界() => 狀態面板("\n<" + 米亞() + "的世界>\n\n"
        + "國家:" + (玩家當前國家 < 國家名字.Count ? 國家名字[玩家當前國家] : "") + "\n國家數量:" + 國家數量 + "\n財產:" + 數值格式化(錢, "元") + "\n==========\n");

    // provisional: the titles panel until the status panels land.
    public string 更新狀態紀聞() => 狀態面板("\n<" + 米亞() + "的紀聞>\n\n職業:" + 職業 + "\n職業頭銜:" + 職業頭銜 + "\n==========\n");

    // provisional: the home panel as callers rely on it, until the status panels land.
    public string 查看私宅() => 狀態面板("\n<" + 米亞() + "的私宅>\n" + "\n" + 私宅名稱 + "\n" + 私宅描述 + "\n" + "\n維護費:"
        + 數值格式化(私宅維護費, "元/月") + "\n==========\n");

    // provisional: the life panel as callers rely on it, until the status panels land.
    public string 更新狀態人生() => 狀態面板("\n<" + 米亞() + "的人生>\n" + "\n" + 人生分數統計);
}
