namespace LifeSim;

// Purchases at a fixed price that lift the mood, and random costs; none has a guard, so money may go negative.
public partial class PlayerDataBase
{
    /// <summary>A purchase: the price off, the mood up, then the text with its effect line.</summary>
    private void 購買(string 物品, long 價格, int 心情變化, int 健康變化 = 0, string? 情境 = null)
    {
        錢 -= 價格;
        心情 += 心情變化;
        健康 += 健康變化;
        string 健康項 = 健康變化 == 0 ? "" : "，健康" + 數值正負顯示器(健康變化);
        彈窗((情境 ?? 米亞() + "買了" + 物品 + "\n心情真好......\n")
            + "(錢-" + 價格 + "，心情+" + 心情變化 + 健康項 + ")\n" + "\n");
    }

    /// <summary>A cost of R(1, 上限) 元: drawn, taken, then shown as it was drawn.</summary>
    private void 隨機開銷(int 上限, string 情境)
    {
        int 開銷 = R(1, 上限);
        錢 -= 開銷;
        彈窗(情境 + "......\n開銷: " + 開銷 + "\n" + "\n");
    }

    public void 事件買筆電() => 購買("一台新的筆電", 59_999, 5);
    public void 事件叫麥當勞() => 購買("", 1_850, 5, 情境: 米亞() + "叫了半個月份的麥當勞\n吃起來真滿足......\n");
    public void 事件買大冰箱() => 購買("", 121_000, 5,
        情境: 米亞() + "買了一個720公升的超大冰箱\n超大空間使" + 米亞() + "滿意極了......\n");
    public void 事件盤點開銷() => 隨機開銷(200_000, 米亞() + "盤點了這陣子的額外開銷");
    public void 事件買手機() => 購買("一台新的手機", 30_000, 5);
    public void 事件買人體工學椅() => 購買("一張人體工學椅", 21_999, 3);
    public void 事件買音響() => 購買("一台新的音響", 27_999, 3);
    public void 事件買包包() => 購買("一個新的包包", 7_999, 3);
    public void 事件買鞋子() => 購買("一雙新的鞋子", 7_999, 3);
    public void 事件買衣服() => 購買("一件新的衣服", 4_999, 3);
    public void 事件買褲子() => 購買("一件新的褲子", 3_999, 3);
    public void 事件買內衣() => 購買("一件新的內衣", 2_999, 3);
    public void 事件買外套() => 購買("一件新的外套", 7_999, 3);
    public void 事件買華服() => 購買("一件正式的華服", 150_000, 3);
    public void 事件買手錶() => 購買("一隻手錶", 12_000, 3);
    public void 事件買熱水壺() => 購買("一個新的熱水壺", 12_000, 3);
    public void 事件買吸塵器() => 購買("一個新的吸塵器", 22_000, 3);
    public void 事件買電視() => 購買("一台新的電視", 112_000, 3);
    public void 事件買Dunmere() => 購買("幾個月份的Dunmere", 12_000, 3);
    public void 事件買泡麵() => 購買("幾個月份的泡麵", 12_000, 3, 健康變化: -10);
    public void 事件財務糾紛() => 隨機開銷(100_000, 米亞() + "和人發生了財務糾紛");
    public void 事件法律糾紛() => 隨機開銷(100_000, 米亞() + "和人發生了法律糾紛");
    public void 事件生活糾紛() => 隨機開銷(100_000, 米亞() + "和人發生了生活糾紛");
    public void 事件額外開銷() => 隨機開銷(100_000, 米亞() + "最近有許多額外開銷");
    public void 事件颱風災難() => 隨機開銷(100_000, "一場颱風使" + 米亞() + "產生了許多開銷");
    public void 事件地震災難() => 隨機開銷(100_000, "一場地震使" + 米亞() + "產生了許多開銷");
}
