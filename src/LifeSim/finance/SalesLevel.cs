namespace LifeSim;

// The grade word of a salesman's power, for the salesman popups.
public partial class PlayerDataBase
{
    private static readonly (int 下限, string 字)[] 推銷水平表 =
    [
        (71, "超級"), (61, "專業"), (51, "熟練"), (41, "普通"), (31, "菜鳥"),
    ];

    public string 判斷推銷水平(int 水平)
    {
        foreach (var (下限, 字) in 推銷水平表)
            if (水平 >= 下限) return 字;
        return "雜魚";
    }
}
