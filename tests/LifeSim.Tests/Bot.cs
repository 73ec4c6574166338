namespace LifeSim.Tests;

/// <summary>Plays the game as a player would: continue, the right choice, and the month button.</summary>
public static class Bot
{
    /// <summary>Presses whatever the open popup offers until no popup is open; returns the presses made.</summary>
    public static int AnswerPopups(TestGame game, int limit = 10_000)
    {
        var s = game.Scene;
        int presses = 0;
        for (int i = 0; i < limit; i++)
        {
            game.Clock.Advance(0.2);
            if (!s.標準彈窗分類.Active)
            {
                if (game.Clock.Idle) return presses;
                continue;
            }
            if (s.是否自動進行中 == "是") continue; // closes itself
            if (s.標準事件開始選項物件.Active) presses += s.PressRight(s.PopupVersion) ? 1 : 0;
            else if (s.標準事件結果繼續物件.Active) presses += s.PressResultContinue(s.PopupVersion) ? 1 : 0;
            else if (s.標準彈窗繼續物件.Active) presses += s.PressContinue(s.PopupVersion) ? 1 : 0;
        }
        throw new InvalidOperationException("the popups never ended");
    }

    /// <summary>Answers the popup on screen once (a choice is answered through to its result), letting self-closing popups run.</summary>
    public static void AnswerOne(TestGame game)
    {
        var s = game.Scene;
        if (s.是否自動進行中 == "是")
        {
            int opened = s.PopupsOpened;
            while (s.是否自動進行中 == "是" && s.PopupsOpened == opened) game.Clock.Advance(0.01);
            return;
        }
        if (s.標準事件開始選項物件.Active)
        {
            Assert.True(s.PressRight(s.PopupVersion));
            game.Clock.Advance(0.11);
        }
        if (s.標準事件結果繼續物件.Active) Assert.True(s.PressResultContinue(s.PopupVersion));
        else Assert.True(s.PressContinue(s.PopupVersion));
    }

    /// <summary>One press of the month button, then the whole cycle's popups.</summary>
    public static void PlayCycle(TestGame game)
    {
        game.Scene.渡過這個月();
        AnswerPopups(game);
    }
}
