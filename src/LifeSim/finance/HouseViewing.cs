using System.Text;

namespace LifeSim;

// The house viewing chain: one generated house after another until the player buys one.
public partial class PlayerDataBase
{
    private const string 無私宅 = nameof(私宅.目前沒有屬於自己的私宅);

    /// <summary>Whether a home is owned: its description is anything but the no-home name.</summary>
    internal bool 擁有私宅 => 私宅描述 != 無私宅;

    public void 看房()
    {
        if (擁有私宅)
        {
            彈窗("\n" + 米亞() + "已經有房子了\n(ｏ'ｖ｀ｂ)ｂ\n" + "\n");
            return;
        }
        按下時決定事件(nameof(看房), 看房展示, 看房看下一間, 看房買下);
    }

    /// <summary>A life saved with a house on show opens the viewing again with a new house: the one on show was not saved.</summary>
    internal void 讀檔後繼續看房()
    {
        if (!是(是否進行連續事件) || 當前事件名稱 != nameof(看房)) return;
        是否為右按鈕結果 = "否";
        是否為左按鈕結果 = "否";
        看房();
    }

    private void 看房展示()
    {
        看房次數 += 1;
        是否進行連續事件 = "是";
        string name = 純名字產生器();
        看房私宅名稱 = "「" + name + 建築尾部產生器() + "」";
        (看房私宅質量, 看房私宅宜居度, 看房私宅功能性, 看房私宅家族數) = (10, 10, 10, 1);

        var kind = 私宅種類表[R(0, 私宅種類表.Length)];
        if (錢 <= 99_999_999)
        {
            if (kind.富人房型) kind = 私宅種類表[R(0, 私宅種類表.Length)];
            if (錢 <= 9_999_999 && kind.富人房型) kind = 私宅種類表[R(0, 私宅種類表.Length)];
        }

        var desc = new StringBuilder(kind.種類.ToString()).Append('\n');
        int S = R(kind.坪下限, kind.坪上限);
        int U = R(kind.單價下限, kind.單價上限);
        long P = (long)S * U;
        看房私宅質量 += kind.質量;
        看房私宅宜居度 += kind.宜居度;
        看房私宅功能性 += kind.功能性;
        看房私宅家族數 += S / 15;
        P = P / 2 * (房地產市場景氣 / 50 + 1);
        desc.Append("大小:").Append(數值格式化(S, "坪")).Append('\n');

        var band = Array.Find(坪數區間表, b => S > b.最小坪數);
        var features = new StringBuilder(band.文字);
        看房私宅質量 += band.質量;
        P = 加價後(P, band.加價);

        foreach (var f in 私宅特色表)
        {
            if (!Hit(20)) continue;
            features.Append(f.文字);
            看房私宅質量 += f.質量;
            看房私宅宜居度 += f.宜居度;
            看房私宅功能性 += f.功能性;
            Log(P.ToString());
            P = 加價後(P, f.加價);
        }

        買房總需款 = P;
        desc.Append(features).Append("\n居住質量:").Append(數值格式化(看房私宅質量, "點"))
            .Append("\n宜居度:").Append(數值格式化(看房私宅宜居度, "點"))
            .Append("\n功能性:").Append(數值格式化(看房私宅功能性, "點"))
            .Append("\n家族容量:").Append(數值格式化(看房私宅家族數, "人"))
            .Append("\n房屋價值:").Append(數值格式化(買房總需款, "元")).Append('\n');
        看房私宅描述 = desc.ToString();

        事件(
            "<Brenhollow房屋>\n\n「灑幣，帶來新幸福」\n\n這是" + 米亞() + "看的第" + 看房次數 + "間房子\n" + "\n----------\n"
            + 看房私宅名稱 + "\n" + "\n" + 看房私宅描述 + "----------\n"
            + "\n當前房地產市場景氣:" + 數值格式化(房地產市場景氣, "點") + "\n當前財產:" + 數值格式化(錢, "元") + "\n"
            + "\n提示:\n擁有私宅能夠讓" + 米亞() + "有個屬於自己的窩\n私宅的整體質量影響了\n"
            + 米亞() + "住在裏頭時所能獲得的心情平衡\n宜居度則影響長期居住的健康狀況\n功能性亦可提供額外的行動力\n如果私宅能容納下以"
            + 米亞() + "為中心的家族\n那就可以作為家族聚會的地點\n額外維護家庭關係\n如果"
            + 米亞() + "擁有了一座私人宮殿\n就能過上皇帝般的生活了\n(*´﹃｀*)\n" + "\n" + "\n" + 米亞() + "決定......\n",
            選項.待定("看下一間"), 選項.待定("買下房子"));
        玩家資料.MarkRightKeepsWhatStands();
    }

    /// <summary>The draw first, then the percentage of the price as it stood before the step.</summary>
    private long 加價後(long P, 加價 step)
    {
        long drawn = step.下限 == 0 && step.上限 == 0 ? 0 : R(step.下限, step.上限);
        return P + drawn + P * step.百分比 / 100;
    }

    private void 看房看下一間() =>
        右按鈕結果描述 = 米亞() + "繼續瀏覽著買房網站......\n|д･)\n" + "\n效果:\n搜尋引擎運作中\n" + "\n" + "\n";

    /// <summary>One haggle on the unchanged price: the discount and its text. The verdicts begin with the name.</summary>
    private (long Discount, string Text) 殺價(long P, int V, string wonVerdict, string lostVerdict, string skillLabel, string effectLabel)
    {
        int own = R(V - 30, V);
        int rival = R(20, 100);
        bool won = own > rival;
        long discount = own * (won ? P / 1000 : P / 10000);
        return (discount, (won ? wonVerdict : lostVerdict) + rival + "點\n" + 米亞() + skillLabel + own + effectLabel + 數值格式化(discount, "元") + "\n");
    }

    private void 看房買下()
    {
        是否進行連續事件 = "否";
        if (看房私宅名稱 == "" || 看房私宅描述 == "")
        {
            // Nothing on show to buy (the fields are never saved): say so rather than buy an empty house.
            LogWarning("看房錯誤，沒有正在展示的房子，拒絕購買");
            左按鈕結果描述 = 米亞() + "想買的房子\n已經從買房網站上下架了\n再看一次房吧\n(つд⊂)\n" + "\n效果:\n無\n" + "\n";
            return;
        }

        long P = 買房總需款;
        string M = 米亞();
        var talk = 殺價(P, 口才, M + "出色的說服力\n成功說服了對方\n對手口才:", M + "沒能說服對方\n價格改變不大\n對手口才:", "的口才表現:", "點\n口才殺價效果:");
        var eye = 殺價(P, 觀察力, M + "出色的觀察力\n順利找到了殺價的機會\n對手觀察力:", M + "觀察到的破綻\n早已被對手掌握住\n殺價效果不佳\n對手觀察力:", "的觀察力表現:", "點\n觀察力殺價效果:");
        var money = 殺價(P, 投資理財, M + "出色的投資專業\n成功找到了殺價的機會\n對手投資理財:", M + "的對手比" + M + "還要擅長投資\n價格變化不大\n對手投資理財:", "的投資理財表現:", "點\n投資理財殺價效果:");
        買房總需款 = P - (talk.Discount + eye.Discount + money.Discount);
        long D = 買房總需款 / R(5, 15);

        string B = 米亞() + "決定開始簽約買房\n" + "\n" + talk.Text + "\n" + eye.Text + "\n" + money.Text
            + "\n最終定價:" + 數值格式化(買房總需款, "元") + "\n最低自備款:" + 數值格式化(D, "元") + "\n";
        if (錢 <= D)
        {
            左按鈕結果描述 = B + "......\n....\n...\n.\n" + 米亞() + "沒有足夠的錢\n只能繼續望梅止渴了\n|д･)\n" + "\n效果:\n無\n" + "\n";
            return;
        }

        私宅名稱 = 看房私宅名稱;
        私宅描述 = 看房私宅描述;
        (私宅質量, 私宅宜居度, 私宅功能性, 私宅家族數) = (看房私宅質量, 看房私宅宜居度, 看房私宅功能性, 看房私宅家族數);
        // The whole final price is paid, not the down payment it was tested against.
        錢 = Saturating.Sub(錢, 買房總需款);
        私宅維護費 = 買房總需款 / R(1000, 1500);
        行動力 -= 10;
        string unlock = "";
        if (經歷成就有土斯有財 == "")
        {
            經歷成就有土斯有財 = "有土斯有財";
            unlock = "解鎖成就:" + "有土斯有財" + "\n";
        }
        左按鈕結果描述 = B + "......\n.....\n...\n..\n.\n" + 米亞() + "成功地買下了房子\nΣ(っ°Д °; )っ\n"
            + "\n效果:\n行動力-10點\n買下一間屬於自己的房子\n" + unlock + "\n";
    }
}

public partial class PlayerData
{
    public void 行動看房() => 玩家.看房();
}
