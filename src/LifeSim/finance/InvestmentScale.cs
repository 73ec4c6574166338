namespace LifeSim;

// The batch size of every buy and sell button, moved one unit at a time. The upper limit only stops
// increases: a scale above a limit that has since fallen stays and can still be used.
public partial class PlayerDataBase
{
    public void 調整投資數量()
    {
        int L = (領導力 + 人脈) / 10;
        按下時決定事件(nameof(調整投資數量), () => 投資數量詢問(L), () => 增加投資規模(L), 減少投資規模);
    }

    private string 領袖能力評估(int L) =>
        "\n當前領導力:" + 數值格式化(領導力, "點") + "\n當前人脈:" + 數值格式化(人脈, "點") + "\n當前領袖能力評估:" + 數值格式化(L, "點") + "\n";

    private void 投資數量詢問(int L) => 事件(
        "<調整投資數量>\n\n想決定單次投資規模?\n|д･)\n\n當前單次投資規模:" + 數值格式化(單次投資規模, "單位") + 領袖能力評估(L)
        + "\n指引:\n投資規模是" + 米亞() + "單次投資的數量\n這會影響多數產業的擴張和出售行動\n如果" + 米亞()
        + "不嫌麻煩的話\n一次一次手動按也是可以的\n當個過勞死的總裁大概就是這樣\n(ノдヽ)\n" + "\n",
        選項.待定("增加規模"), 選項.待定("減少規模"));

    private void 增加投資規模(int L)
    {
        if (單次投資規模 < L)
        {
            單次投資規模 += 1;
            右按鈕結果描述 = 米亞() + "決定擴大每次投資的規模\n(*´﹃｀*)\n" + "\n效果:\n單次投資規模+1\n當前單次投資規模:" + 數值格式化(單次投資規模, "單位") + "\n" + "\n";
        }
        else
            右按鈕結果描述 = 米亞() + "沒辦法一次投資更多了\n(*´﹃｀*)\n" + "\n提示:\n上限受領袖能力影響\n" + "\n當前單次投資規模:" + 數值格式化(單次投資規模, "單位")
                + 領袖能力評估(L) + "\n效果:\n無\n" + "\n";
    }

    private void 減少投資規模()
    {
        if (單次投資規模 >= 2)
        {
            單次投資規模 -= 1;
            左按鈕結果描述 = 米亞() + "決定減少單次投資規模\n(*´﹃｀*)\n" + "\n效果:\n單次投資規模-1\n當前單次投資規模:" + 數值格式化(單次投資規模, "單位") + "\n" + "\n";
        }
        else
            左按鈕結果描述 = 米亞() + "想投資空氣嗎\n(つд⊂)\n" + "\n提示:\n投資規模最少必須為1\n" + "\n當前單次投資規模:" + 數值格式化(單次投資規模, "單位") + "\n"
                + "\n效果:\n無\n" + "\n";
    }
}

public partial class PlayerData
{
    public void 行動調整投資規模() => 玩家.調整投資數量();
}
