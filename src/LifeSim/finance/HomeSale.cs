namespace LifeSim;

// Selling the home at once: the price follows its upkeep and the real-estate climate, not what was paid.
public partial class PlayerDataBase
{
    public void 賣房()
    {
        if (!擁有私宅)
        {
            彈窗("\n" + 米亞() + "沒有能賣的房子\n|д･)\n" + "\n");
            return;
        }
        私宅名稱 = "";
        私宅描述 = 無私宅;
        (私宅質量, 私宅宜居度, 私宅功能性, 私宅家族數) = (0, 0, 0, 0);
        long G = 私宅維護費 * R(700, 1000) * 房地產市場景氣 / 100;
        私宅維護費 = 0;
        錢 = Saturating.Add(錢, G);
        彈窗("\n" + 米亞() + "賣掉了自己的房子\n|д･)\n" + "\n賣屋價格:" + 數值格式化(G, "元") + "\n當前財產:" + 數值格式化(錢, "元") + "\n" + "\n");
    }
}

public partial class PlayerData
{
    public void 行動賣房() => 玩家.賣房();
}
