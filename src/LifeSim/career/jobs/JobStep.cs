namespace LifeSim;

// The monthly job step: performance and wage from the current career and title.
public partial class PlayerDataBase
{
    public void 職業行動()
    {
        if (查職業(職業) is not null) 執行職業(職業);
        else LogWarning("職業行動錯誤，職業參數錯誤");
        紀錄所有職業頭銜();
        玩家資料.判斷背景();
    }

    /// <summary>Q = C × P / 70 in 32 bits, then the wage Q × P, also in 32 bits.</summary>
    public void 判斷職業收入(int 職階薪水)
    {
        // Both products wrap as 32-bit ones do: the wage table is worked that way, and no played performance reaches a wrap.
        int q = unchecked(職階薪水 * 職業表現) / 70;
        職業收入 = unchecked(q * 職業表現);
    }

    /// <summary>Keeps the current title in the current career's field of the title last held.</summary>
    public void 紀錄所有職業頭銜()
    {
        if (查職業(職業) is { } c) c.已擁有(this) = 職業頭銜;
        else LogWarning("紀錄所有職業頭銜錯誤，職業參數錯誤");
    }

    /// <summary>Weighted sum of the career's attributes over the sum of its weights, truncated.</summary>
    internal int 計算表現(string career)
    {
        var c = 職業表[career];
        int sum = 0;
        foreach (var t in c.表現) sum += 職業屬性[t.名稱](this) * t.權重;
        return sum / c.除數;
    }

    /// <summary>The job method of every career: record the title, then pay from its coefficient.</summary>
    internal void 執行職業(string career)
    {
        var c = 職業表[career];
        職業 = career;
        紀錄所有職業頭銜();
        int? coefficient = c.職階薪水(職業頭銜);
        if (coefficient is null) LogWarning(c.頭銜錯誤訊息);
        職業表現 = 計算表現(career);
        // The freelancer's only title has coefficient 0, so it never earns a wage.
        判斷職業收入(coefficient ?? 0);
    }

    public void 學者職業() => 執行職業("學者");
    public void 工程人員職業() => 執行職業("工程人員");
    public void 社會人職業() => 執行職業("社會人");
    public void 軍人職業() => 執行職業("軍人");
    public void 政務官職業() => 執行職業("政務官");
    public void 政治領袖職業() => 執行職業("政治領袖");
    public void 醫生職業() => 執行職業("醫生");
    public void 自由業職業() => 執行職業("自由業");
    public void 電腦工程師職業() => 執行職業("電腦工程師");
    public void 律師職業() => 執行職業("律師");
    public void 人類統治者職業() => 執行職業("人類統治者");
    public void 農民職業() => 執行職業("農民");
    public void 科學家職業() => 執行職業("科學家");
    public void 太空人職業() => 執行職業("太空人");
    public void 藝人職業() => 執行職業("藝人");
    public void 運動員職業() => 執行職業("運動員");
    public void 產業人士職業() => 執行職業("產業人士");

    public int 計算工程人員表現() => 計算表現("工程人員");
    public int 計算社會人表現() => 計算表現("社會人");
    public int 計算軍人表現() => 計算表現("軍人");
    public int 計算政務官表現() => 計算表現("政務官");
    public int 計算電腦工程師表現() => 計算表現("電腦工程師");
    public int 計算農民表現() => 計算表現("農民");
    public int 計算產業人士表現() => 計算表現("產業人士");
    public int 計算醫生表現() => 計算表現("醫生");
    public int 計算律師表現() => 計算表現("律師");
    public int 計算科學家表現() => 計算表現("科學家");
    public int 計算太空人表現() => 計算表現("太空人");
    public int 計算運動員表現() => 計算表現("運動員");
}
