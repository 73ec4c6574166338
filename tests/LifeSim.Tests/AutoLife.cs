namespace LifeSim.Tests;

/// <summary>A bot that lives a whole life: it starts one, answers every popup and presses the month button when idle.</summary>
public static class AutoLife
{
    public static void Begin(TestGame game)
    {
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        game.Scene.遊戲開始事件鏈是否觸發 = false;
    }

    /// <summary>The life has ended on screen: the dialog that asks where to place it is open.</summary>
    public static bool Over(TestGame game) => game.Scene.結束遊戲詢問框.Active;

    /// <summary>Makes one move; true when it pressed a button that closes or answers a popup.</summary>
    public static bool Step(TestGame game)
    {
        var s = game.Scene;
        if (!s.標準彈窗分類.Active)
        {
            game.Clock.Advance(0.2);
            if (s.標準彈窗分類.Active || !game.Clock.Idle) return false;
            s.渡過這個月();
            return false;
        }
        if (s.是否自動進行中 == "是")
        {
            game.Clock.Advance(0.2);
            return !s.標準彈窗分類.Active || s.是否自動進行中 != "是";
        }
        if (s.標準事件開始選項物件.Active)
        {
            s.PressRight(s.PopupVersion);
            game.Clock.Advance(0.11);
            return false;
        }
        if (s.標準事件結果繼續物件.Active) return s.PressResultContinue(s.PopupVersion);
        if (s.標準彈窗繼續物件.Active) return s.PressContinue(s.PopupVersion);
        game.Clock.Advance(0.2);
        return false;
    }
}
