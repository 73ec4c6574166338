/*
 * Asks whether to call the brigade or enter the fire, and settles the answer only when a button is
 * pressed. 叫消防隊 leaves the outcome to one draw, whatever the player's attributes. 衝進火場 compares
 * them with a drawn severity, applies 受困 or 英雄 and posts to the world news in both cases.
 */
namespace LifeSim;

// A burning house: call the brigade, or rush in and make the news either way.
public partial class PlayerDataBase
{
    private static class 火場
    {
        internal static readonly 變化組 聲音消失 = 變化組.讀("同理心-1，心理素質+1");
        internal static readonly 變化組 消防救出 = 變化組.讀("勇氣-1，道德+1");
        internal static readonly 變化組 受困 = 變化組.讀("生命-70，健康-50，生涯經驗+100，勇氣-5，自我認同-1，道德+2，同理心+2，思考+2");
        internal static readonly 變化組 英雄 = 變化組.讀("生命-10，健康-10，生涯經驗+100，心情+20，聲望+20，勇氣+1，自我認同+1，思考-1");
    }

    public void 事件火災救人事件() => 按下時決定事件(nameof(事件火災救人事件),
        () => 事件("<火災救人事件>\n\n有一棟失火的房子\n出現在" + 米亞() + "的面前\n裏頭的人正在大喊救命......\n" + "\n相關狀態:\n當前生命:" + 數值格式化(生命, "點")
                + "\n當前敏捷:" + 數值格式化(敏捷, "點") + "\n當前運動:" + 數值格式化(運動, "點") + "\n當前適應力:" + 數值格式化(適應力, "點") + "\n"
                + "\n提示:\n火場很危險\n小朋友們請勿模仿\n" + 添加報告("添加來源", "匿名", 250, "2019/3/15 下午10:36", "2019/3/30", "細節製作")
                + "\n" + 米亞() + "決定......",
            選項.待定("叫消防隊"), 選項.待定("衝進去救人")),
        叫消防隊, 衝進火場);

    private void 叫消防隊()
    {
        // The draw picks text and change set as one pair, so the story and its effects cannot
        // drift apart.
        var (text, 變化) = Hit(3)
            ? ("叫了消防隊\n在他們趕來之前\n裏頭的聲音就變得相當微弱\n最後什麼也聽不見了\n|д･)\n", 火場.聲音消失)
            : ("叫了消防隊\n躲在後面遠遠看著火場\n幸好他們順利趕到\n英勇的救出了受困民眾\nლ(´ڡ`ლ)\n", 火場.消防救出);
        右按鈕結果描述 = 米亞() + text + 套用變化(變化, "點") + "\n";
    }

    private void 衝進火場()
    {
        int severity = R(50, 400);
        // Three attributes of 60 make 180, which masters a severity of 180 but not 181; a sum of
        // 400 cannot fail.
        int performance = 敏捷 + 運動 + 適應力;
        bool trapped = performance < severity;
        string head, effects, news;
        if (trapped)
        {
            火場.受困.套用(this);
            head = "衝進了火場\n.\n..\n...\n....\n.....\n......\n被燒成了\n「重度灼傷」\n＿|￣|○\n";
            effects = "\n(救人不成反而變成了受困者)\n" + 火場.受困.括號行();
            // Both news texts end in an open bracket and 和, which the 加入世界新聞 call completes with
            // the player's name.
            news = "的蠢蛋\n衝進火場反而受困!\n警消呼籲民眾\n不要模仿這種愚蠢行為\n(つ﹏<。)\n(和";
        }
        else
        {
            火場.英雄.套用(this);
            // Only a successful rescue sets this record; a failed one leaves it as it was.
            經歷成就火場英雄 = "火場英雄";
            head = "衝進了火場\n.\n..\n...\n....\n.....\n......\n成功救出了\n「受困民眾」\nΣ(っ°Д °; )っ\n";
            effects = "\n(成為了火場英雄!)\n" + 火場.英雄.括號行();
            news = "的英雄\n成功救出了受災民眾!\nΣ(っ°Д °; )っ\n(和";
        }
        左按鈕結果描述 = 米亞() + head + "\n火災嚴重度:" + 數值格式化(severity, "點") + "\n表現:" + 數值格式化(performance, "點") + "\n" + effects + "\n";
        加入世界新聞("近日發生了一場大火\n一位名叫" + 米亞() + news + 米亞() + "有關的小新聞)\n");
    }
}
