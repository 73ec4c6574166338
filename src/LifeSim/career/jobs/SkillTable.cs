namespace LifeSim;

// The guidance panel's breakdown of what makes up the current career's performance.
public partial class PlayerDataBase
{
    public string 職業技能評估表(string 使用職業)
    {
        if (!職業表.TryGetValue(使用職業, out var c))
        {
            LogWarning("職業技能評估表，職業參數錯誤");
            return "";
        }
        var text = new System.Text.StringBuilder();
        foreach (var t in c.表現)
            text.Append(職業技能評估用方法(t.顯示權重, 職業屬性[t.名稱](this), t.名稱));
        return text.ToString();
    }

    public string 職業技能評估用方法(int 倍率, int 數值, string 數值名稱) =>
        new string('+', Math.Max(倍率, 0)) + 數值名稱 + ":" + 數值格式化(數值, "點") + "\n";
}
