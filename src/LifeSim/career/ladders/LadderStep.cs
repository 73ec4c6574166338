namespace LifeSim;

// The one step shape of the title ladders: demote, pass the time, stand at the top, or test.
public partial class PlayerDataBase
{
    /// <summary>
    /// One ladder step over titles cut by 門檻 (門檻[i] is the experience from which title i is
    /// tested for promotion and below which title i + 1 is demoted). A title outside the list only logs.
    /// </summary>
    private void 職階梯步驟(string[] titles, int[] 門檻, string 錯誤訊息, Action<int> 降階, Action<int> 升階測試)
    {
        int i = Array.IndexOf(titles, 職業頭銜);
        if (i < 0)
        {
            LogWarning(錯誤訊息);
            return;
        }
        if (i > 0 && 生涯經驗 < 門檻[i - 1]) 降階(i);
        else if (i < titles.Length - 1 && 生涯經驗 < 門檻[i]) 職階梯普通時期(門檻[i]);
        else if (i == titles.Length - 1) 職階梯最高等級();
        else 升階測試(i);
    }

    private void 職階梯普通時期(int 門檻)
    {
        string text = 普通度過這段時光();
        彈窗(text + "\n下個升階事件觸發條件:\n生涯經驗大於" + 門檻 + "\n當前生涯經驗:" + 生涯經驗 + "\n" + "\n");
    }

    private void 職階梯最高等級()
    {
        string text = 普通度過這段時光();
        彈窗(text + "\n下個升階事件觸發條件:\n" + 米亞() + "已達到最高等級\nΣ(ﾟДﾟ)\n當前生涯經驗:" + 生涯經驗 + "\n" + "\n");
    }

    private string 職階梯表現行(int 升級要求) =>
        "\n表現:" + 職業表現 + "點\n升級要求:" + 升級要求 + "點\n(升級事件主要參照表現與要求)\n";

    /// <summary>A requirement item of a ladder: the line, what a pass proved, what a failure asked, and the attributes shown.</summary>
    private sealed record 升階項目(string 項目行, string 證明, string 要求, string[] 屬性);

    private string 通過項目文字(string n, 升階項目[] items)
    {
        var text = new System.Text.StringBuilder("\n<通過項目>\n");
        foreach (var item in items) text.Append(item.項目行).Append(n).Append(item.證明);
        return text.ToString();
    }

    private string 要求項目文字(string n, 升階項目[] items)
    {
        var text = new System.Text.StringBuilder("\n<要求項目>\n");
        foreach (var item in items)
        {
            text.Append(item.項目行).Append(n).Append(item.要求);
            foreach (string a in item.屬性) text.Append("(當前").Append(a).Append(':').Append(職業屬性[a](this)).Append(")\n");
        }
        return text.ToString();
    }
}
