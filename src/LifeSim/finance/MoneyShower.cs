namespace LifeSim;

// A chance to throw money around. Whether the player has the ten million is settled when it is
// shown; the key then takes the shown sum from 事件用數值 without testing again.
public partial class PlayerDataBase
{
    public void 事件大撒幣()
    {
        事件用數值 = R(5_000_000, 10_000_000);
        string M = 米亞();
        var 右 = 錢 < 10_000_000
            ? 選項.帶效果("大撒幣", "行動力下降一點", "沒有一千萬\n是不能大撒幣的\n(ノдヽ)\n")
            : new 選項("大撒幣", "大撒幣", M + "拿出了許多的錢\n灑得滿地都是\n$$$ヾ(｡>﹏<｡)ﾉ$$$ﾞ\n"
                + "\n效果:\n行動力+20\n撒幣:" + 事件用數值 + "\n人生幸福度+1\n" + "\n");
        事件("<大撒幣機會>\n\n" + M + "獲得了一個\n大撒幣的機會\n要撒個幣嗎?\n" + "\n相關狀態:\n(當前行動力:" + 行動力
            + ")\n(當前存款:" + 數值格式化(錢, "元") + ")\n(當前人生幸福度:" + 人生幸福度 + ")\n" + "\n" + M + "決定......",
            右, 普通度過());
    }
}
