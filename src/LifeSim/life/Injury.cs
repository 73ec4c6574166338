namespace LifeSim;

// A fall down the stairs: both outcomes are settled when the event is shown; the button only picks one.
public partial class PlayerDataBase
{
    private const string 送醫 = "送到醫院\n運氣好的話或許幾個月就康復了\n否則恐怕是涼了...\n" + "\n飛來橫禍真是可怕\n(ノдヽ)\n";

    public void 受傷事件()
    {
        行動力 -= 1;
        int s = R(1, 100);
        string m = 米亞();
        string text = "<受傷事件>\n(行動力-1)\n\n" + m + "在走樓梯時\n不小心跌了一跤\n滾了好幾圈\n回過神來\n自己已經倒在地上\n周遭沒有人可以求援\n......\n"
            + "\n相關狀態:\n受傷程度:" + s + "\n當前適應力:" + 適應力 + "\n當前觀察力:" + 觀察力 + "\n當前敏捷:" + 敏捷 + "\n當前醫學專業:" + 醫學專業 + "\n"
            + "\n" + m + "決定......";

        // The ambulance is in time when it is at least as fast as the wound is bad.
        int a = R(1, 100);
        bool inTime = a >= s;
        string report = "\n報告:\n受傷程度:" + s + "\n救護車速度:" + a + "\n" + "\n"
            + (inTime ? "\n提示:\n至少這次\n救護車有趕上\n(｡>﹏<｡)\n" : "\n提示:\n如果救護車被擋路\n涼的機會可高了\n(｡>﹏<｡)\n") + "\n";
        string rescued = "救護車趕到時\n" + m + (inTime ? "還有一口氣在\n他們將" : "已奄奄一息\n他們將") + m + 送醫;
        // "健康下降90點" is the key of a ninety-point loss; its block words it as 健康-90.
        var left = inTime
            ? 選項.帶效果("叫救護車", "健康-50", rescued, report)
            : 選項.帶效果("叫救護車", "健康下降90點", rescued, report);

        int h = R(適應力 - 30, 適應力);
        int n = R(觀察力 - 30, 觀察力);
        int v = R(敏捷 - 30, 敏捷);
        int care = R(醫學專業 - 30, 醫學專業);
        int w = (h + 4 * care + n + v) / 7;
        bool healed = w >= s;
        string result = healed
            ? m + "靠自己將傷口處理好\n真是厲害啊\n(〃∀〃)ゞ\n"
            : m + "嘗試靠自己處理傷口\n但卻愈弄愈糟\n最後暈了過去\n許久之後才被人發現\n錯失了治療的黃金期\n他們將" + m + 送醫;
        var right = 選項.帶效果("自行治療", healed ? "生涯經驗+100，醫學專業+3" : "健康-90，生命-20", result,
            "\n報告:\n支撐時間:" + h + "\n傷口發現:" + n + "\n處理速度:" + v + "\n醫學處理:" + care + "\n"
            + "\n處理結果:" + w + "\n受傷程度:" + s + "\n" + "\n"
            + "\n提示:\n適應力、觀察力、敏捷\n和醫學專業\n影響" + m + "對傷口\n緊急處置的效果\n如果是一些小傷\n簡單處理就能治好\n其他就不好說了\n(｡>﹏<｡)\n" + "\n");

        事件(text, right, left);
    }
}
