namespace LifeSim;

// Money habits at any age, and a minor's share of the family's wealth by social class.
public partial class PlayerDataBase
{
    public void 事件節儉() => 小事件(米亞() + "最近養成了節儉的習慣......\n", "(節儉+1)\n");
    public void 事件奢侈() => 小事件(米亞() + "吃了一頓豐盛的大餐\n有些太過奢侈了......\n", "(節儉-1，心情+1)\n");
    public void 事件很節儉() => 小事件(米亞() + "為了省錢\n三天只吃一餐......\n", "(節儉+2)\n");
    public void 事件很奢侈() => 小事件(米亞() + "買了一台高級的MSI電競筆電\n有些太過奢侈了......\n", "(節儉-2，心情+5)\n");

    // Anything but the middle, upper and elite classes counts as a lower class.
    private bool 是較低階級 => 社會階級 is not ("中產階級" or "上流階級" or "菁英階級");

    /// <summary>The family events are a minor's only: the age first, then the member's own condition.</summary>
    private bool 家族事件不成立(bool 條件)
    {
        if (年齡 <= 17 && 條件) return false;
        重新抽取事件();
        return true;
    }

    private void 繼承房地產(string 階級, int 上限, string 經過)
    {
        if (家族事件不成立(社會階級 == 階級 && 房地產 <= 上限)) return;
        房地產 += 1;
        彈窗("作為一個" + 階級 + "的子女\n" + 米亞() + 經過 + "......\n(房地產+1)\n" + "\n");
    }

    /// <summary>A sum of R(1, 上限) 元, shown on its "遺產: " line only.</summary>
    private void 繼承財產(string 階級, bool 條件, int 上限, string 經過)
    {
        if (家族事件不成立(條件)) return;
        int 遺產 = R(1, 上限);
        錢 = Saturating.Add(錢, 遺產);
        彈窗("作為一個" + 階級 + "的子女\n" + 米亞() + 經過 + "......\n遺產: " + 遺產 + "\n" + "\n");
    }

    public void 事件中產階級繼承房地產() => 繼承房地產("中產階級", 0, "從家族那繼承了相當珍貴的一棟房子");
    public void 事件上流階級繼承房地產() => 繼承房地產("上流階級", 3, "從家族那繼承了其中的一棟房子");
    public void 事件菁英階級繼承房地產() => 繼承房地產("菁英階級", 5, "從家族的眾多房產中繼承了其中的一棟房子");

    public void 事件沒有繼承房地產() => 小事件(年齡 <= 17 && 是較低階級 && 房地產 == 0,
        "雖然" + 米亞() + "的家族沒有房產可以讓" + 米亞() + "繼承\n但往好處想\n這樣也省下了辦手續用的工本費和時間\n(つд⊂)\n",
        "\n(錢+4000，心情+5，行動力+5)\n");

    // The lower classes' texts say 中下階級, also for a child of the lowest class.
    public void 事件中下階級繼承財產() => 繼承財產("中下階級", 是較低階級, 10_000, "從家族那分到了僅有的一點遺產");
    public void 事件中產階級繼承財產() => 繼承財產("中產階級", 社會階級 == "中產階級", 100_000, "的家族交給了" + 米亞() + "一些家傳財產");
    public void 事件上流階級繼承財產() => 繼承財產("上流階級", 社會階級 == "上流階級", 1_000_000, "的家族交給了" + 米亞() + "一些家傳財產");
    public void 事件菁英階級繼承財產() => 繼承財產("菁英階級", 社會階級 == "菁英階級", 10_000_000, "分到了一些家族的龐大財產");

    public void 事件中下階級意志力上升() => 小事件(年齡 <= 17 && 是較低階級,
        "作為一個中下階級的子女\n" + 米亞() + "下定決心要脫離貧困......\n", "(意志力+1)\n");

    public void 事件菁英階級同理心下降() => 小事件(年齡 <= 17 && 社會階級 == "菁英階級",
        "作為一個菁英階級的子女，\n" + 米亞() + "似乎無法理解窮苦的童年是什麼樣子......\n", "(同理心-1)\n");
}
