namespace LifeSim;

// The fixed texts the page shows around the game: the author's words, the goodbye after quitting
// and the page for an address the game does not have.
public partial class PlayerData
{
    public const string 作者的話文字 =
        "<作者的話>\n\n歡迎來到Morvellan\n\n這是一款文字人生模擬遊戲\n你將從懷孕時期開始\n一路經歷童年、青春、工作、家庭\n直到生命的盡頭\n\n每個週期老天爺會擲出萬物骰\n決定這段時間的長短\n和你能使用的行動力\n\n遊戲中的許多內容\n來自玩家們的點子\n遊戲仍在製作中\n有任何想法都歡迎告訴我\n|д･)\n\n祝你有個精彩的人生\n(〃∀〃)ゞ\n";

    public const string 告別文字 = "感謝你的遊玩\n下次再見\n(｡>﹏<｡)ﾉﾞ";

    public const string 找不到頁面文字 = "這裡什麼都沒有\n你要找的頁面不存在\n(´・ω・`)";

    public const string 回到遊戲文字 = "回到遊戲";
}
