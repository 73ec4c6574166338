namespace LifeSim.Platform;

/// <summary>What one move of the headless player did.</summary>
public enum AutoMove { Waited, Pressed, Closed, PlacedInHall, PlacedInGraveyard, EarlyDeath }

/// <summary>
/// Plays the game headless on the virtual clock through the controller's buttons only, as a player
/// would: the creation panels, continue, a choice side, the name box, the month button and the
/// placement of a finished life. Its own choices come from its own generator, so the game's draws
/// are untouched. Used by the tests, the soak and the benchmarks.
/// </summary>
public sealed class AutoPlayer(PlayerData scene, VirtualClock clock, int seed)
{
    private readonly Random choices = new(seed);

    private static readonly string[] Names = ["林", "小明", "<b>王</b>", "", "Ｍｉａ", "{0}", "李·四", "&amp;", "🌸"];

    public PlayerData Scene => scene;

    /// <summary>The main menu's new-life button; the scene then shows the note before creation.</summary>
    public void BeginLife()
    {
        scene.主選單.SetActive(false);
        scene.場景1.SetActive(true);
        scene.ResetPlayerData();
        scene.GameStartNote.SetActive(true);
    }

    private bool Coin() => choices.Next(2) == 0;

    /// <summary>Makes one move.</summary>
    public AutoMove Step()
    {
        var s = scene;
        if (s.結束遊戲詢問框.Active)
        {
            int slot = choices.Next(11);
            if (slot == 10) { s.不放入殿堂(); return AutoMove.PlacedInGraveyard; }
            s.放入人生殿堂(slot + 1);
            return AutoMove.PlacedInHall;
        }
        if (s.標準彈窗分類.Active && s.是否自動進行中 == "是")
        {
            int opened = s.PopupsOpened;
            while (s.是否自動進行中 == "是" && s.PopupsOpened == opened) clock.Advance(0.05);
            return AutoMove.Closed;
        }
        if (s.標準彈窗分類.Active && s.標準事件開始選項物件.Active)
        {
            if (Coin()) s.PressRight(s.PopupVersion); else s.PressLeft(s.PopupVersion);
            clock.Advance(0.11);
            return AutoMove.Pressed;
        }
        if (s.標準彈窗分類.Active && (s.標準事件結果繼續物件.Active || s.標準彈窗繼續物件.Active))
        {
            if (s.標準事件結果繼續物件.Active) s.PressResultContinue(s.PopupVersion); else s.PressContinue(s.PopupVersion);
            return s.主選單.Active && !s.場景1.Active ? AutoMove.EarlyDeath : AutoMove.Closed;
        }
        if (s.InputPlayerNameBox.Active)
        {
            s.輸入框.Text = Names[choices.Next(Names.Length)];
            s.EnterPlayerName(s.輸入框);
        }
        else if (s.GameStartNote.Active) s.StartGameQuestion();
        else if (s.InputPlayGenderBox.Active) { if (Coin()) s.EnterPlayerGenderIsMan(); else s.EnterPlayerGenderIsWoman(); }
        else if (s.ChoosePhilosophyOfLifeBox.Active) { if (Coin()) s.RandomLifePhilosopy(); else s.ClosePhilosophyOfLife(); }
        else if (s.ChooseMajorPersonality.Active) { if (Coin()) s.RandomMajorPersonality(); else s.CloseMajorPersonality(); }
        else if (s.ChoosePlayerFatherBox.Active) { if (Coin()) s.RandomPlayerFather(); else s.AnswerFatherLevel(); }
        else if (s.PlayerFatherAnswer.Active) s.CloseAnswerPlayerFather();
        else if (s.ChoosePlayerMotherBox.Active) { if (Coin()) s.RandomPlayerMother(); else s.AnswerMotherLevel(); }
        else if (s.PlayerMotherAnswer.Active) s.CloseAnswerPlayerMother();
        else if (s.ShowSocialLevelAtBirth.Active) s.CloseSocialLevelAtBirth();
        else if (s.骰子按鈕.Active) s.渡過這個月();
        else if (!clock.Idle) { clock.Advance(0.05); return AutoMove.Waited; }
        else throw new InvalidOperationException("the headless player found nothing to press");
        return AutoMove.Pressed;
    }

    /// <summary>Plays from the new-life button until the life is placed (or ends early, or the cap); returns the months lived.</summary>
    public int PlayLife(int pressCap = 20_000)
    {
        BeginLife();
        int start = scene.玩家.年齡月數;
        for (int press = 0; press < pressCap; press++)
        {
            var move = Step();
            if (move is AutoMove.PlacedInHall or AutoMove.PlacedInGraveyard or AutoMove.EarlyDeath) break;
        }
        return Math.Max(0, scene.玩家.年齡月數 - start);
    }
}
