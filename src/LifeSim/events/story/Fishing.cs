namespace LifeSim;

// Fishing with an ordinary or a premium bait: the performance decides between junk, a fish and,
// very rarely, the legendary carp.
public partial class PlayerDataBase
{
    /// <summary>A bait: the gear cost's draw, the divisor's upper bound and the opening line.</summary>
    private readonly record struct 魚餌(int 開銷下限, int 開銷上限, int 除數上限, string 開頭);

    private static readonly 魚餌 普通魚餌 = new(100, 5000, 50, "用普通的魚餌開始釣魚\n.\n..\n...\n....\n.....\n......\n");
    private static readonly 魚餌 高級魚餌 = new(10000, 500000, 10, "用高級的魚餌開始釣魚\n.\n..\n...\n....\n.....\n......\n");

    public void 事件鯉魚王釣魚者() => 按下時決定事件(nameof(事件鯉魚王釣魚者),
        () => 事件("<釣魚事件>\n\n這是個美好的假日\n" + 米亞() + "來到空曠的海邊\n閉上雙眼感受海風輕拂臉頰\n再睜開眼時手上已經拿著釣竿了\n......\n那麼要裝上哪種魚餌好呢?\n"
                + "\n相關狀態:\n當前財產:" + 數值格式化(錢, "元") + "\n" + 當前值行("敏捷", 敏捷, "點") + 當前值行("觀察力", 觀察力, "點") + 當前值行("運動", 運動, "點")
                + 添加報告("添加來源", "匿名", 170, "2019/2/11 上午10:20", "2019/3/27", "細節製作") + "\n" + 米亞() + "決定......",
            選項.待定("普通魚餌"), 選項.待定("超高級魚餌")),
        () => 右按鈕結果描述 = 釣魚(普通魚餌),
        () => 左按鈕結果描述 = 釣魚(高級魚餌));

    private string 釣魚(魚餌 bait)
    {
        int gear = R(bait.開銷下限, bait.開銷上限);
        錢 = Saturating.Sub(錢, gear);
        int score = 敏捷 + 觀察力 + 運動;
        int h = score / R(1, bait.除數上限);
        string name, tail;
        int w, u;
        bool isFish = true;
        if (h >= 101 && Hit(100)) // the carp's draw is made only for a catch of 101 or more
        {
            name = "傳說中的鯉魚王";
            w = R(70000, 300000);
            u = R(10, 100);
            人生幸福度 += 1;
            經歷成就鯉魚王釣魚者 = "鯉魚王釣魚者";
            tail = "\n(鯉魚王趴搭趴搭的跳動著)\n(人生幸福度+1)\n";
        }
        else if (h >= 50)
        {
            name = 魚類產生器();
            w = R(1, h * 350 + 3);
            u = R(1, 100);
            心情 += 5;
            tail = "\n(釣到了普通的魚!)\n(心情+5)\n";
        }
        else
        {
            isFish = false;
            name = 垃圾產生器();
            w = R(1, h * 350 + 3);
            u = R(-10, 10); // junk may cost money to get rid of
            心情 -= 5;
            tail = "\n(釣到了垃圾類)\n(心情-5)\n(總之不是魚類)\n(吧?)\n";
        }
        long income = (long)u * w;
        錢 = Saturating.Add(錢, income);
        return 米亞() + bait.開頭 + (isFish ? "成功釣到了\n「" : "釣到了\n「") + name + (isFish ? "」\nΣ(っ°Д °; )っ\n" : "」\n(つ﹏<。)\n")
            + "\n淨重:" + 數值格式化(w, "g") + "\n收入:" + 數值格式化(income, "元") + "\n表現評估:" + 數值格式化(score, "點")
            + "\n實際表現:" + 數值格式化(h, "點") + "\n釣具開銷:" + 數值格式化(gear, "元") + "\n" + "\n" + tail + "\n";
    }
}
