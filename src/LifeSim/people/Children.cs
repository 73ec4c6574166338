namespace LifeSim;

// Children: born, adopted or commissioned. Each owes 216 months of rearing from its arrival,
// paid from one pool at every run of the money step.
public partial class PlayerDataBase
{
    /// <summary>The rearing step, shared by the arrival of a child and the money step.</summary>
    public void 判斷養育子女月數()
    {
        已付清養育費子女份數 = 總計已支付養育費月數 / 216;
        當前每月養育費開支份數 = 子女數 - 已付清養育費子女份數;
        總計尚未支付養育費月數 -= 當前每月養育費開支份數;
        if (總計尚未支付養育費月數 < 0) 總計尚未支付養育費月數 = 0;
        總計已支付養育費月數 += 當前每月養育費開支份數;
    }

    private void 子女到來()
    {
        子女數 += 1;
        總計尚未支付養育費月數 += 216;
        判斷養育子女月數();
    }

    /// <summary>A birth earns the record of the count it reaches.</summary>
    private void 子女數紀錄()
    {
        switch (子女數)
        {
            case >= 6: 經歷成就子孫滿堂 = "子孫滿堂"; break;
            case 5: 經歷成就子女繁衍者 = "子女繁衍者"; break;
            case 4: 經歷成就成雙成對 = "成雙成對"; break;
            case 3: 經歷成就小小家族 = "小小家族"; break;
            case 2: 經歷成就兩個孩子恰恰好 = "兩個孩子恰恰好"; break;
            case 1: 經歷成就一個孩子不嫌少 = "一個孩子不嫌少"; break;
        }
    }

    private string 子女命名提示(string 到來, string 效果開頭, int 開銷) =>
        米亞() + 到來 + 米亞() + "感覺自己的人生更加充實了......\n(〃∀〃)ゞ\n" + "\n提示:\n" + 米亞() + "即將為自己的子女命名\n需要注意的是\n每個人物應該要有獨一無二的名字\n稍微思考一下要叫什麼吧\n"
        + 效果開頭 + 開銷 + "\n子女數+1\n生涯經驗+1000\n人生分數提高\n多了一個需要養育的子女\n新增子女人物\n" + "\n";

    public void 生育NPC子女()
    {
        if (行動力 < 200 || 是否結婚 != "是" || 年齡 > 60 || 人物已滿())
        {
            彈窗(米亞() + "需要已婚且年齡小於60歲\n才能生育子女\n生出一個孩子需要\n200點行動力\n且需花費一百萬\n(允許負債)\n才能提供合理的生育環境\n(ノдヽ)\n");
            return;
        }
        是否為子女命名 = "是";
        行動力 -= 200;
        int 開銷 = R(1000000, 1500000);
        生涯經驗 += 1000;
        錢 = Saturating.Sub(錢, 開銷);
        子女到來();
        子女數紀錄();
        彈窗(子女命名提示("花了許多時間和金錢\n順利生出了一個小孩\n", "\n效果:\n行動力-200\n生育開銷:", 開銷));
    }

    public void 領養NPC子女()
    {
        if (年齡 < 18 || 行動力 < 200 || 家庭關係 < 80 || 人生幸福度 < 60 || 錢 < 1000000 || 人物已滿())
        {
            彈窗(米亞() + "來到了兒童撫育機構\n不過沒有人想當" + 米亞() + "的小孩\n(｡ŏ﹏ŏ)\n" + "\n提示\n" + 米亞()
                + "需要\n-成年\n-200點行動力\n-家庭關係大於80\n-人生幸福度大於60\n-至少百萬的財產\n(不允許負債)\n才能順利領養子女\n(ノдヽ)\n");
            return;
        }
        行動力 -= 200;
        int 開銷 = R(1000000, 1500000);
        錢 = Saturating.Sub(錢, 開銷);
        子女到來();
        生涯經驗 += 1000;
        彈窗(米亞() + "花了許多時間和金錢\n順利領養了一個小孩\n" + 米亞() + "感覺自己的人生更加充實了......\n(〃∀〃)ゞ\n" + "\n效果:\n行動力-200\n開銷:" + 開銷
            + "\n子女數+1\n生涯經驗+1000\n人生分數提高\n多了一個需要養育的子女\n新增子女人物\n" + "\n");
        新增NPC(家庭財產, R(50, 500));
        子女資料(NPC數量 - 1, "領養子女", 72, 1);
    }

    public void 訂製NPC子女()
    {
        if (年齡 < 18 || 行動力 < 200 || 錢 < 100000000 || 人物已滿())
        {
            彈窗(米亞() + "沒有能力訂製子女\n(｡ŏ﹏ŏ)\n" + "\n提示\n" + 米亞() + "需要\n-成年\n-200點行動力\n-至少一億的財產\n(不允許負債)\n才能解決法律問題\n並繞過各種道德指責\n使用尖端技術和各種管道\n獲得一個和親生一樣的新生兒\n(ノдヽ)\n");
            return;
        }
        行動力 -= 200;
        是否為子女命名 = "是";
        int 開銷 = R(100000000, 150000000);
        錢 = Saturating.Sub(錢, 開銷);
        生涯經驗 += 1000;
        子女到來();
        彈窗(子女命名提示("花了許多時間和金錢\n順利訂製了一個子女\n", "\n效果:\n行動力-200\n訂製開銷:", 開銷));
    }

    /// <summary>The named child of a birth or commission; the name is used as typed.</summary>
    public void 新增NPC子女(string 子女名)
    {
        新增NPC(家庭財產, 0);
        int i = NPC數量 - 1;
        NPC名字[i] = 子女名;
        子女資料(i, "親子女", 3, -1);
    }

    /// <summary>The rows every child gets, in order: kind, tie, family, relation, age, performance, endowment, experience.</summary>
    private void 子女資料(int i, string 關係, int 年齡幅度, int 年齡方向)
    {
        NPC關係特質[i] = "子女";
        NPC特殊關係[i] = 關係;
        設定家人(i, true);
        NPC關係[i] += R(70, 80);
        NPC年齡月數[i] += 年齡方向 * R(0, 年齡幅度);
        NPC表現[i] += NPC年齡月數[i] / 7 + R(1, 7);
        long 資助 = 家庭財產 > 1000000 ? 家庭財產 / R(10, 15) : R(100000, 200000);
        家庭財產 = Saturating.Sub(家庭財產, 資助);
        NPC財產[i] = Saturating.Add(NPC財產[i], 資助);
        NPC經驗[i] += NPC年齡月數[i] * 10;
    }
}
