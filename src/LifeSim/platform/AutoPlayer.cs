namespace LifeSim.Platform;

/// <summary>
/// Plays the game headless on the virtual clock, as a player would: it answers every popup (the right
/// choice of a two-button event) and presses the month button when nothing is open. Used by the soak
/// test and the benchmarks.
/// </summary>
public static class AutoPlayer
{
    /// <summary>Starts a new life from the new-life button.</summary>
    public static void BeginLife(PlayerData scene)
    {
        scene.ResetPlayerData();
        scene.玩家.玉米醬 = "林·小明";
        scene.遊戲開始事件鏈是否觸發 = false;
    }

    /// <summary>The life has ended on screen: the dialog that asks where to place it is open.</summary>
    public static bool LifeOver(PlayerData scene) => scene.結束遊戲詢問框.Active;

    /// <summary>Makes one move; true when it pressed a button that closes or answers a popup.</summary>
    public static bool Step(PlayerData scene, VirtualClock clock)
    {
        if (!scene.標準彈窗分類.Active)
        {
            clock.Advance(0.2);
            if (scene.標準彈窗分類.Active || !clock.Idle) return false;
            scene.渡過這個月();
            return false;
        }
        if (scene.是否自動進行中 == "是")
        {
            clock.Advance(0.2);
            return !scene.標準彈窗分類.Active || scene.是否自動進行中 != "是";
        }
        if (scene.標準事件開始選項物件.Active)
        {
            scene.PressRight(scene.PopupVersion);
            clock.Advance(0.11);
            return false;
        }
        if (scene.標準事件結果繼續物件.Active) return scene.PressResultContinue(scene.PopupVersion);
        if (scene.標準彈窗繼續物件.Active) return scene.PressContinue(scene.PopupVersion);
        clock.Advance(0.2);
        return false;
    }

    /// <summary>Plays a whole life from the new-life button to its end; returns the months lived.</summary>
    public static int PlayLife(PlayerData scene, VirtualClock clock, int monthLimit = 2400)
    {
        BeginLife(scene);
        int start = scene.玩家.年齡月數;
        while (!LifeOver(scene) && scene.玩家.年齡月數 - start <= monthLimit) Step(scene, clock);
        return scene.玩家.年齡月數 - start;
    }
}
