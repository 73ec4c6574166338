namespace LifeSim;

// The four schooling buttons: the high-school equivalence exam, and three degrees bought with
// money, action points and connections.
public partial class PlayerData
{
    private const string 高中提示 = "\n提示:\n高中同等學力的測驗\n考試內容僅有基本常識\n成績只受知識影響\n除了參加考試之外\n也可以在學者職業中\n高中以上的職位獲得\n";

    /// <summary>The action points every schooling button costs, the exam as a bought degree.</summary>
    private const int 學歷行動力 = 20;

    /// <summary>
    /// A bought degree: its name and level, price (worded in the refusal as 費用說法), connections asked
    /// and spent, the way it is bought, the story of the purchase, the hint and the record it leaves.
    /// The numbers are written into the texts from here.
    /// </summary>
    private sealed record 學位(string 名稱, int 等級, long 價格, string 費用說法, int 人脈門檻, int 人脈花費, string 途徑,
        Func<PlayerDataBase, string> 成功, string 提示, Action<PlayerDataBase> 記錄)
    {
        public string 已有 => "已經有\n" + 名稱 + "以上的學歷了\n當前學歷:";

        public string 要求 => "需要" + 學歷行動力 + "點行動力\n和" + 費用說法 + "\n並且有" + 人脈門檻 + "點以上的人脈\n才能通過" + 途徑 + "\n取得" + 名稱 + "學歷\n當前行動力:";

        public string 效果 => "(行動力-" + 學歷行動力 + "，人脈-" + 人脈花費 + "，錢-" + 價格 + "，獲得" + 名稱 + "學歷)\n";
    }

    private static readonly 學位 大學學位 = new("大學", 40, 1000000, "一百萬的疏通費用", 30, 10, "走後門",
        p => p.米亞() + "透過關係\n和錢獲得了大學學歷\n",
        "\n提示:\n除了走後門外\n也可以在學者職業中\n普通大學生\n以上的職位獲得\n",
        p => p.經歷成就買來的學歷 = "買來的學歷");

    private static readonly 學位 碩士學位 = new("碩士", 50, 10000000, "一千萬的贊助費用", 50, 20, "掛名研究計畫",
        p => p.米亞() + "風光的捐贈了一筆錢給一個研究計劃，" + p.米亞() + "也因此被授予碩士學位\n",
        "\n提示:\n除了走後門外\n也可以在學者職業中\n研究生\n以上的職位獲得\n",
        p => p.經歷成就研究的贊助共筆 = "研究的贊助共筆");

    private static readonly 學位 博士學位 = new("博士", 60, 100000000, "一億的贊助費用", 70, 30, "贊助學院",
        p => p.米亞() + "風光的捐贈了一大筆錢給一個學院，" + p.米亞() + "也因此被授予博士學位\n",
        "\n提示:\n除了走後門外\n也可以在學者職業中\n博士生\n以上的職位獲得\n",
        p => p.經歷成就榮譽博士 = "榮譽博士");

    public void 取得高中學歷行動()
    {
        var p = 玩家;
        int 門檻 = p.R(60, 70);
        int 成績 = p.R(p.知識 + 5, p.知識 + 15);
        if (p.學歷 >= 30)
            p.標準彈窗內容 = 已有學歷文字(p, "已經有\n高中以上的學歷了\n當前學歷:");
        else if (p.行動力 < 學歷行動力)
            p.標準彈窗內容 = p.米亞() + "需要" + 學歷行動力 + "點行動力\n和5000塊的應試費用\n(允許負債)\n才能參加同等學力考試\n當前行動力:" + p.行動力
                + "\n當前存款:" + p.數值格式化(p.錢, "元") + "\n(ノдヽ)\n" + 高中提示 + "\n";
        else
        {
            int 費用 = p.R(1000, 5000);
            p.行動力 -= 學歷行動力;
            p.錢 = Saturating.Sub(p.錢, 費用);
            if (成績 < 門檻)
                p.標準彈窗內容 = p.米亞() + "參加了同等學力考試\n結果居然沒有通過\n(ノдヽ)\n" + "\n考試成績:" + 成績 + "\n通過標準:" + 門檻 + "\n"
                    + "\n效果:\n行動力-" + 學歷行動力 + "\n考試花費:" + 費用 + "\n當前行動力:" + p.行動力 + "\n當前存款:" + p.數值格式化(p.錢, "元") + "\n" + 高中提示 + "\n";
            else
            {
                p.學歷 = 30;
                p.經歷成就同等學力擁有者 = "同等學力擁有者";
                p.標準彈窗內容 = p.米亞() + "參加並通過了\n高中同等學力考試\n(ｏ'ｖ｀ｂ)ｂ\n" + "\n考試成績:" + 成績 + "\n通過標準:" + 門檻 + "\n"
                    + "\n效果:\n行動力-" + 學歷行動力 + "\n考試花費:" + 費用 + "\n獲得高中學歷\n當前行動力:" + p.行動力 + "\n當前存款:" + p.數值格式化(p.錢, "元")
                    + "\n當前學歷:" + p.學歷 + "\n" + 高中提示 + "\n";
            }
        }
        初始化彈窗();
        開始標準彈窗();
    }

    public void 取得大學學歷行動() => 購買學位(大學學位);
    public void 取得碩士學歷行動() => 購買學位(碩士學位);
    public void 取得博士學歷行動() => 購買學位(博士學位);

    private void 購買學位(學位 d)
    {
        var p = 玩家;
        if (p.學歷 >= d.等級)
            p.標準彈窗內容 = 已有學歷文字(p, d.已有);
        else if (p.行動力 >= 學歷行動力 && p.錢 >= d.價格 && p.人脈 >= d.人脈門檻)
        {
            p.行動力 -= 學歷行動力;
            p.人脈 -= d.人脈花費;
            p.學歷 = d.等級;
            p.錢 = Saturating.Sub(p.錢, d.價格);
            d.記錄(p);
            p.標準彈窗內容 = d.成功(p) + d.效果 + "\n";
        }
        else
            p.標準彈窗內容 = p.米亞() + d.要求 + p.行動力 + "\n當前存款:" + p.數值格式化(p.錢, "元") + "\n當前人脈:" + p.人脈 + "\n(ノдヽ)\n" + d.提示 + "\n";
        初始化彈窗();
        開始標準彈窗();
    }

    private static string 已有學歷文字(PlayerDataBase p, string 已有) => p.米亞() + 已有 + p.學歷 + "\n(σ･ω･)σ\n";
}
