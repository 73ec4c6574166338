namespace LifeSim.Platform;

/// <summary>What one move of the headless player did.</summary>
public enum AutoMove { Waited, Pressed, Closed, PlacedInHall, PlacedInGraveyard, EarlyDeath }

/// <summary>
/// Plays the game headless on the virtual clock through the controller's buttons only, as a player
/// would: the creation panels, continue, a choice side, the name box, the month button and the
/// placement of a finished life; with <see cref="PressesActions"/>, also the action panel between
/// months. Its own choices come from its own generators, so the game's draws are untouched. Used by
/// the tests, the soak and the benchmarks.
/// </summary>
public sealed class AutoPlayer(PlayerData scene, VirtualClock clock, int seed)
{
    private readonly Random choices = new(seed);

    // What to do between months has a generator of its own, so a player that presses no action
    // answers its popups exactly as it always did.
    private readonly Random actions = new(unchecked(seed * 7919 + 17));

    private static readonly string[] AnyNames = ["林", "小明", "<b>王</b>", "", "Ｍｉａ", "{0}", "李·四", "&amp;", "🌸"];

    // An hour of virtual time in steps of 0.05 s: automatic months that show nothing new by then are stuck.
    private const int StuckTicks = 72_000;

    private const string GoalChosen = "決定目標為:\n「";

    // Between two cycles of months the player presses up to this many action buttons less one, and
    // most often ends on a page of goals, so the goal it chose has the months of a cycle to run.
    private const int ActsPerStop = 16;

    private static readonly int[] GoalPages = PagesNamed("培養", "生活", "志業");

    private static int[] PagesNamed(params string[] names) =>
        Array.ConvertAll(names, n => ActionPanelTables.Categories.Select((c, i) => (c, i)).Single(x => x.c.Name == n).i);

    private static readonly int ProjectPage = PagesNamed("志業")[0];

    // The projects, with the skill the game and the performances ask for (as the status panel shows it) and the research that gives it.
    private static readonly (ActionEntry Project, Func<PlayerDataBase, int>? Skill, ActionEntry? Learn)[] Projects =
    [
        (Entry(nameof(PlayerData.獨立開發軟體行動)), p => p.電腦科學, Entry(nameof(PlayerData.研究電腦科學行動))),
        (Entry(nameof(PlayerData.寫一本書行動)), null, null),
        (Entry(nameof(PlayerData.行動創造一項新技術)), null, null),
        (Entry(nameof(PlayerData.行動進行演藝活動)), p => p.演藝專業, Entry(nameof(PlayerData.行動研究演藝專業))),
    ];

    private static ActionEntry Entry(string method) => ActionPanelTables.Categories[ProjectPage].Entries.Single(e => e.Method == method);

    private ActionEntry? intended;
    private int actsLeft = -1;
    private bool endsOnGoal;
    private int lastMonthShown = -1;

    public PlayerData Scene => scene;

    /// <summary>What the player types into the name box (surname, given name, a child, the faction), one picked at each use.</summary>
    public IReadOnlyList<string> Names { get; init; } = AnyNames;

    /// <summary>Whether the player also opens the action panel between months and presses its buttons.</summary>
    public bool PressesActions { get; init; }

    /// <summary>Each action button pressed (by its method) and each goal chosen (by its name), with how often.</summary>
    public ActionRecord Record { get; } = new();

    /// <summary>Called with the text of each automatic month as it is shown.</summary>
    public Action<string>? MonthShown { get; set; }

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
            if (opened != lastMonthShown)
            {
                lastMonthShown = opened;
                MonthShown?.Invoke(s.玩家.自動進行中文字);
            }
            for (int tick = 0; s.是否自動進行中 == "是" && s.PopupsOpened == opened; tick++)
            {
                if (tick == StuckTicks) throw new InvalidOperationException("the automatic months showed nothing new for an hour");
                clock.Advance(0.05);
            }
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
            s.輸入框.Text = Names[choices.Next(Names.Count)];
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
        else if (s.骰子按鈕.Active)
        {
            if (!Act())
            {
                actsLeft = -1;
                s.渡過這個月();
            }
        }
        else if (!clock.Idle) { clock.Advance(0.05); return AutoMove.Waited; }
        else throw new InvalidOperationException("the headless player found nothing to press");
        return AutoMove.Pressed;
    }

    /// <summary>
    /// One press on the action panel, as the page offers it: the HUD's action button, then a category
    /// of the list, then a button of its page. False when the player is done until the next month.
    /// </summary>
    private bool Act()
    {
        var s = scene;
        if (!PressesActions) return false;
        if (actsLeft < 0)
        {
            actsLeft = actions.Next(ActsPerStop);
            endsOnGoal = actions.Next(4) != 0;
            if (endsOnGoal) actsLeft++;
        }
        if (actsLeft == 0) return false;
        if (s.行動欄位.Active && s.行動分類欄位.Active)
        {
            intended = null;
            int category = actsLeft == 1 && endsOnGoal ? GoalPage() : actions.Next(ActionPanelTables.Categories.Count);
            ActionPanelTables.Categories[category].Open(s);
            return true;
        }
        if (s.行動欄位.Active)
        {
            foreach (var category in ActionPanelTables.Categories)
            {
                if (!category.Page(s).Active) continue;
                var entry = intended != null && category.Entries.Contains(intended) ? intended : category.Entries[actions.Next(category.Entries.Count)];
                intended = null;
                entry.Press(s);
                actsLeft--;
                Record.Add(Record.Buttons, entry.Method);
                string shown = s.玩家.標準彈窗內容;
                if (s.標準彈窗分類.Active && shown.StartsWith(GoalChosen, StringComparison.Ordinal))
                    Record.Add(Record.Goals, shown[GoalChosen.Length..shown.IndexOf('」', GoalChosen.Length)]);
                return true;
            }
        }
        if (!s.行動按鈕.Active) return false;
        s.按下行動按鈕();
        return true;
    }

    // A goal page, each as likely as its number of buttons; a third of the time the player means to
    // build something instead, or first to learn the skill that project asks for.
    private int GoalPage()
    {
        if (actions.Next(3) == 0)
        {
            var (project, skill, learn) = Projects[actions.Next(Projects.Length)];
            intended = skill != null && skill(scene.玩家) < 15 ? learn : project;
            return ProjectPage;
        }
        int total = 0;
        foreach (int i in GoalPages) total += ActionPanelTables.Categories[i].Entries.Count;
        int pick = actions.Next(total);
        foreach (int i in GoalPages)
        {
            pick -= ActionPanelTables.Categories[i].Entries.Count;
            if (pick < 0) return i;
        }
        return GoalPages[^1];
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

/// <summary>What a headless player pressed on the action panel: button methods and goal names, with their counts.</summary>
public sealed class ActionRecord
{
    public Dictionary<string, int> Buttons { get; } = new();
    public Dictionary<string, int> Goals { get; } = new();

    internal void Add(Dictionary<string, int> counts, string key, int n = 1) => counts[key] = counts.GetValueOrDefault(key) + n;

    /// <summary>Adds another record's counts to this one; the caller keeps merges from running at once.</summary>
    public void Merge(ActionRecord other)
    {
        foreach (var (k, n) in other.Buttons) Add(Buttons, k, n);
        foreach (var (k, n) in other.Goals) Add(Goals, k, n);
    }
}
