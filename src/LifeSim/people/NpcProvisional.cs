namespace LifeSim;

// People services the core calls before the people subsystem lands.
public partial class PlayerDataBase
{
    private static readonly string[] 普通職業 =
        ["學者", "工程人員", "農民", "產業人士", "社會人", "軍人", "政務官", "醫生", "自由業", "電腦工程師", "律師", "科學家", "太空人", "藝人", "運動員"];

    // provisional: "初始" picks like "普通" until the people subsystem builds the first-career rule.
    public string 生成職業(string mode, long wealth)
    {
        switch (mode)
        {
            case "普通":
            case "初始":
                return 普通職業[R(0, 15)];
            default:
                Log("生成職業參數錯誤:" + mode);
                return "";
        }
    }

    // provisional: the family fit of the people subsystem; 0 until it lands.
    public int 計算家庭湊合度() => 0;
}
