namespace LifeSim;

// What holdings cost besides their monthly upkeep: mishaps that take a unit away and running
// costs that grow with the holding. Each needs the holding it acts on, else another event is drawn.
public partial class PlayerDataBase
{
    /// <summary>A mishap on a counted holding: one unit lost, the insurance or the fee, and its text from the name.</summary>
    private readonly record struct 持有意外(FieldRef 持有, long 錢變化, Func<string, string> 文字);

    /// <summary>A running cost: the units it scales with (0 means no holding), the cost per unit drawn in [下限, 上限), and the text around the amount.</summary>
    private readonly record struct 持有開銷(Func<PlayerDataBase, long> 單位數, int 下限, int 上限, string 開頭, string 中段);

    private static readonly 持有意外 店鋪火災 = new(static p => ref p.店鋪, 1_000_000, static M =>
        "一場大火燒毀了" + M + "的一間店鋪\n即便有火災險\n" + M + "仍感到相當傷心......\n(店鋪-1，心情-5，錢+1000000)\n(生涯經驗+50)\n");
    private static readonly 持有意外 房地產火災 = new(static p => ref p.房地產, 1_000_000, static M =>
        "一場大火燒毀了" + M + "的一間房子\n即便有火災險\n" + M + "仍感到傷心......\n(房地產-1，心情-5，錢+1000000)\n(生涯經驗+50)\n");
    private static readonly 持有意外 農業用地都更 = new(static p => ref p.農業用地, 1_000_000, static M =>
        M + "的一片農業用地在都更計畫當中\n即便有補助款\n" + M + "仍感到傷心......\n(農業用地-1，心情-5，錢+1000000)\n(生涯經驗+50)\n");
    private static readonly 持有意外 新創產業倒閉 = new(static p => ref p.新創產業, -1_000_000, static M =>
        M + "的一間新創產業因為革新失敗而倒閉了\n" + M + "還因此支付了一筆費用\n這影響了" + M + "的心情......\n(新創產業-1，心情-5，錢-1000000)\n(生涯經驗+50)\n");
    private static readonly 持有意外 廠房倒閉 = new(static p => ref p.廠房, -1_000_000, static M =>
        M + "的一間廠房因為市場萎縮而倒閉了\n" + M + "還因此支付了一筆費用\n這影響了" + M + "的心情......\n(廠房-1，心情-5，錢-1000000)\n(生涯經驗+50)\n");

    // The shop's text writes 店舖 in its middle and 店鋪 in its label.
    private static readonly 持有開銷 私人基金開銷 = new(static p => p.私人基金 / 私人基金單位, 10_000, 500_000, "一場投資災難\n使", "一部分的私人基金\n產生了一筆開銷......\n私人基金開銷: ");
    private static readonly 持有開銷 店鋪開銷 = new(static p => p.店鋪, 100_000, 5_000_000, "一場事業災難\n使", "的店舖產生了許多開銷......\n店鋪開銷: ");
    private static readonly 持有開銷 房地產開銷 = new(static p => p.房地產, 100_000, 5_000_000, "一場房市災難\n使", "的房地產產生了許多開銷......\n房地產開銷: ");
    private static readonly 持有開銷 農業用地開銷 = new(static p => p.農業用地, 100_000, 5_000_000, "一場農業天災\n使", "的農地產生了許多開銷......\n農業用地開銷: ");
    private static readonly 持有開銷 新創產業開銷 = new(static p => p.新創產業, 100_000, 5_000_000, "", "的新創產業\n因為革新失敗\n而產生了許多開銷......\n新創產業開銷: ");
    private static readonly 持有開銷 廠房開銷 = new(static p => p.廠房, 100_000, 5_000_000, "", "的廠房因為市場萎縮訂單不足\n而產生了許多開銷......\n廠房開銷: ");

    public void 事件店鋪火災() => 持有意外事件(店鋪火災);
    public void 事件房地產火災() => 持有意外事件(房地產火災);
    public void 事件農業用地都更() => 持有意外事件(農業用地都更);
    public void 事件新創產業倒閉() => 持有意外事件(新創產業倒閉);
    public void 事件廠房倒閉() => 持有意外事件(廠房倒閉);

    public void 事件私人基金開銷() => 持有開銷事件(私人基金開銷);
    public void 事件店鋪開銷() => 持有開銷事件(店鋪開銷);
    public void 事件房地產開銷() => 持有開銷事件(房地產開銷);
    public void 事件農業用地開銷() => 持有開銷事件(農業用地開銷);
    public void 事件新創產業開銷() => 持有開銷事件(新創產業開銷);
    public void 事件廠房開銷() => 持有開銷事件(廠房開銷);

    private void 持有意外事件(持有意外 意外)
    {
        ref int 持有 = ref 意外.持有(this);
        if (持有 < 1) { 重新抽取事件(); return; }
        持有 -= 1;
        錢 = Saturating.Add(錢, 意外.錢變化);
        持有損失();
        彈窗(意外.文字(米亞()) + "\n");
    }

    /// <summary>The fund loses a million of its own; 錢 is untouched.</summary>
    public void 事件私人基金破產()
    {
        if (私人基金 < 私人基金單位) { 重新抽取事件(); return; }
        私人基金 = Saturating.Sub(私人基金, 私人基金單位);
        持有損失();
        string M = 米亞();
        彈窗("一場投資災難使" + M + "一部分的私人基金直接蒸發了\n血本無歸讓" + M + "感到傷痛......\n(私人基金-1000000，心情-5)\n(生涯經驗+50)\n" + "\n");
    }

    private void 持有開銷事件(持有開銷 開銷)
    {
        long 單位 = 開銷.單位數(this);
        if (單位 < 1) { 重新抽取事件(); return; }
        long 花費 = 單位 * R(開銷.下限, 開銷.上限);
        錢 = Saturating.Sub(錢, 花費);
        持有損失();
        彈窗(開銷.開頭 + 米亞() + 開銷.中段 + 花費 + "\n(心情-5)\n(生涯經驗+50)\n" + "\n");
    }

    // Left unclamped here; the clamp after the popup closes brings 心情 back into its range.
    private void 持有損失()
    {
        心情 -= 5;
        生涯經驗 += 50;
    }

    /// <summary>Only a very rich player is taxed, and gains a say in return.</summary>
    public void 事件聯邦政府課稅()
    {
        if (錢 < 100_000_000) { 重新抽取事件(); return; }
        錢 = Saturating.Sub(錢, 10_000_000);
        政治權勢 += 3;
        彈窗("作為一個超級富豪\n" + 米亞() + "被聯邦政府課徵了一筆稅金\n但也因此得到了一些發言權......\n(錢-10000000，政治權勢+3)\n" + "\n");
    }
}
