namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the life score stays until the score lands.
    public void 計算人生分數() { }

    // provisional: a plain summary of the life until the hall of life lands.
    public string 產生人生殿堂文字() => 米亞() + "\n" + 顯示年月() + 顯示年齡() + "\n";

    private void 時期彈窗(string stage) => 彈窗("<" + stage + ">\n\n" + 米亞() + "進入了" + stage + "\n(〃∀〃)\n");

    // provisional: the stage popups announce the stage until the stage texts land.
    public void 開始少年時期彈窗() => 時期彈窗("少年時期");
    // provisional: see above.
    public void 開始青年時期彈窗() => 時期彈窗("青年時期");
    // provisional: see above.
    public void 開始壯年時期彈窗() => 時期彈窗("壯年時期");
    // provisional: see above.
    public void 開始中年時期彈窗() => 時期彈窗("中年時期");
    // provisional: see above.
    public void 開始老年時期彈窗() => 時期彈窗("老年時期");
    // provisional: see above.
    public void 開始晚年時期彈窗() => 時期彈窗("晚年時期");
    // provisional: see above.
    public void 開始長壽時期彈窗() => 時期彈窗("長壽時期");

    // provisional: the pregnancy and infancy chains land with the birth issue.
    public void 事件開始懷孕時期事件() { }
    // provisional: see above.
    public void 開始懷孕時期彈窗繼續() { }
    // provisional: see above.
    public void 懷孕時期() { }
    // provisional: see above.
    public void 嬰兒時期() { }
}
