global using 小事件列 = LifeSim.首中列<System.Func<LifeSim.PlayerDataBase, string>>;
using System.Reflection;
using LifeSim.Platform;

namespace LifeSim.Tests.Kit;

/// <summary>
/// One thing the sweep checks: an event shown by a table of the dispatcher (run as the dispatcher
/// runs it), a row of a small-event table (its condition, then its text), or a row of an NPC
/// life-event table (its gate for one person, then its event).
/// </summary>
internal sealed record SweepEntry(string Source, string Name, Func<PlayerDataBase, Action>? Shown = null, 小事件列? Row = null,
    首中列<Action<PlayerDataBase>>? NpcRow = null)
{
    public override string ToString() => Source + " " + Name;
}

/// <summary>
/// Runs every event of the kit's tables on many states: for each, a state that passes its guard and,
/// where it has one, a state that fails it. A shown event must show one popup or ask for one fresh
/// draw, never both; its keys, names, effect blocks and texts must hold up, and so must each side
/// once pressed. The states are a played life at several ages with their values shaken.
/// </summary>
internal static class EventSweep
{
    // ---- the tables the sweep covers: a new table joins by one line ----

    /// <summary>Tables of shown events: the standard table, the libraries and what each falls back on.</summary>
    private static readonly (string Source, Func<PlayerDataBase, Action?[]> Table)[] ShownTables =
    [
        ("標準事件表", p => p.標準事件表),
        ("挑戰事件庫", p => Actions(p.挑戰事件表)),
        ("第一事件庫", p => Actions(p.第一事件表)),
        ("培養事件鏈", p => Actions(p.培養事件表)),
        ("稀有事件", p => Actions(p.稀有事件表)),
        ("個性事件", p => Actions(p.個性事件表)),
        ("都沒抽中", p => [p.事件買遊戲, p.事件大撒幣, p.事件判斷直覺事件, p.事件事件太少]),
        // The rank event is left to its own tests: a title outside its career's ladder shows nothing, on purpose;
        // so is the encounter, whose failure block names "邂逅失敗" beyond its key, as its text is written.
        ("分派步驟", p => [p.社會階級事件, p.看病事件庫, p.轉職事件, p.事件伴侶關係事件, p.疾病和狀態事件庫]),
        ("轉職機會", p => [p.轉職事件學者, p.轉職事件工程人員, p.轉職事件藝人, p.轉職事件社會人, p.轉職事件軍人, p.轉職事件政務官, p.轉職事件政治領袖,
            p.轉職事件醫生, p.轉職事件自由業, p.轉職事件電腦工程師, p.轉職事件律師, p.轉職事件農民, p.轉職事件科學家, p.轉職事件太空人, p.轉職事件運動員, p.轉職事件產業人士]),
        // The questions decided at the press outside the event tables: birth, the ad offer and the settings' outside pages.
        ("按下時提問", p => [p.事件直面人生, p.事件人生配點事件, p.玩家資料.行動吃廣告, p.玩家資料.設定Brenhollow討論串, p.玩家資料.設定加入聊天室,
            p.玩家資料.設定版本按鈕, p.玩家資料.設定製作紀錄]),
    ];

    /// <summary>Cascades whose rows are shown events, each row run as its cascade runs it once the row is drawn.</summary>
    private static readonly (string Source, 首中列<Action<PlayerDataBase>>[] Rows)[] CascadeTables =
    [
        ("懷孕時期", PlayerDataBase.懷孕時期表),
        ("嬰兒時期", PlayerDataBase.嬰兒時期表),
        ("發育", PlayerDataBase.發育表),
    ];

    /// <summary>Tables of small-event rows: every group of the cascade that keeps its rows, the hand-offs to the sub-libraries among them.</summary>
    private static readonly (string Source, Func<PlayerDataBase, IEnumerable<小事件列>> Rows)[] RowTables =
    [
        ("小事件庫", p => p.小事件群表.Where(g => g.表 != null).SelectMany(g => g.表!)),
        // What a held status does in a month it stays, each row of its cascade.
        ("持有狀態", _ => PlayerDataBase.狀態效果列().Select(static s => s.列)),
        ("社會階級", _ => PlayerDataBase.階級效果表.Values.SelectMany(static rows => rows)),
        ("廣告獎勵", _ => PlayerDataBase.廣告獎勵表.Select(static r => new 小事件列(r.上限, p => r.值(p, ""), r.條件))),
        ("遊戲開發", _ => PlayerDataBase.遊戲開發表.Select(static r => new 小事件列(r.上限, p => { var (_, line, values) = r.值(p); return line + values; }))),
    ];

    /// <summary>Tables of NPC life-event rows, whose gates and events read the person in 事件NPC.</summary>
    private static readonly (string Source, 首中列<Action<PlayerDataBase>>[] Rows)[] NpcTables =
    [
        ("NPC生活事件表", PlayerDataBase.NPC生活事件表),
    ];

    private static Action?[] Actions((int 上限, Action 事件)[] table) => [.. table.Select(e => e.事件)];

    public static IEnumerable<SweepEntry> All()
    {
        using var game = new TestGame();
        var p = game.Player;
        foreach (var (source, table) in ShownTables)
        {
            var actions = table(p);
            for (int i = 0; i < actions.Length; i++)
            {
                int k = i;
                if (actions[i] is not { } action) { yield return new SweepEntry(source, (k + 1) + " (empty)"); continue; }
                yield return new SweepEntry(source, (k + 1) + " " + PlayerDataBase.事件名稱(action), Shown: q => table(q)[k]!);
            }
        }
        foreach (var (source, rows) in CascadeTables)
            for (int k = 0; k < rows.Length; k++)
            {
                var run = rows[k].值;
                yield return new SweepEntry(source, (k + 1) + " " + CalledName(run.Method), Shown: q => () => run(q));
            }
        foreach (var (source, rows) in RowTables)
        {
            int k = 0;
            foreach (var row in rows(p))
                yield return new SweepEntry(source, ++k + " " + CalledName(row.值.Method), Row: row);
        }
        foreach (var (source, rows) in NpcTables)
            for (int k = 0; k < rows.Length; k++)
                yield return new SweepEntry(source, (k + 1) + " " + CalledName(rows[k].值.Method), NpcRow: rows[k]);
    }

    // ---- the states ----

    // A shown event is run on each state from scratch; a row's condition is only read, so it can try many more.
    // Most shown events stop after a few tries; the rare guards (a poor character and a rich, fond friend
    // drawn at random among people who now die and drift apart) need the longer run.
    private const int ShownTries = 60, RowTries = 420;

    /// <summary>One life played by the headless player, saved at several ages; played once for all checks.</summary>
    private static readonly Lazy<byte[][]> Lives = new(PlayLives);

    private static byte[][] PlayLives()
    {
        int[] ages = [3, 12, 19, 30, 50, 70];
        var shots = new List<byte[]>();
        for (int seed = 1; shots.Count < ages.Length && seed < 20; seed++)
        {
            using var game = new TestGame(seed);
            var bot = new AutoPlayer(game.Scene, game.Clock, seed);
            bot.BeginLife();
            for (int press = 0; press < 40_000 && shots.Count < ages.Length; press++)
            {
                var move = bot.Step();
                if (move is AutoMove.PlacedInHall or AutoMove.PlacedInGraveyard or AutoMove.EarlyDeath) break;
                if (move == AutoMove.Closed && game.Player.年齡 >= ages[shots.Count] && !game.Scene.標準彈窗分類.Active)
                    shots.Add(FieldJson.SerializeToUtf8(game.Player));
            }
        }
        return [.. shots];
    }

    private static readonly string[] Classes = ["底層階級", "中下階級", "中產階級", "上流階級", "菁英階級"];
    private static readonly string[] Homes = Enum.GetNames<PlayerDataBase.私宅>();
    private static readonly string[] Universities = ["", "頂尖學府", "普通大學", "三流學店"];
    private static readonly long[] Sums = [-5_000_000, -1000, 0, 50_000, 400_000, 3_000_000, 200_000_000];
    private static readonly long[] Wages = [0, 300, 5_000, 60_000, 250_000];
    private static readonly string[] Goals = [nameof(PlayerDataBase.判定.研究神祕學), nameof(PlayerDataBase.判定.培養敏捷)];

    private static readonly FieldInfo[] RecordTexts = typeof(PlayerDataBase).GetFields()
        .Where(f => f.FieldType == typeof(string) && (f.Name.StartsWith("紀錄") || f.Name.StartsWith("經歷成就")) && f.Name != "紀錄大學水平")
        .ToArray();

    /// <summary>
    /// Attempt t: life t of the bank (every life once, as it was played, then shaken), its values
    /// shaken: ranges to their ends or anywhere, money, class, records, home and country. Without
    /// reload the shake goes over the record as it stands.
    /// </summary>
    private static void Load(TestGame game, int attempt, Random shake, bool reload = true)
    {
        var p = game.Player;
        var lives = Lives.Value;
        if (reload || attempt < lives.Length)
        {
            Assert.True(FieldJson.TryPopulate(p, lives[attempt % lives.Length], out string error), error);
            p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
            p.是否進行連續事件 = "否";
            p.當前事件名稱 = "";
        }
        if (attempt < lives.Length) return;
        foreach (var (field, min, max) in LifeBot.Ranges)
        {
            int roll = shake.Next(5);
            field.SetValue(p, roll == 0 ? shake.Next(min, min + 10) : roll == 1 ? shake.Next(max - 9, max + 1) : shake.Next(min, max + 1));
        }
        p.年齡 = shake.Next(0, 95);
        p.年齡月數 = p.年齡 * 12 + shake.Next(12);
        p.月份 = shake.Next(1, 13);
        p.錢 = Sums[shake.Next(Sums.Length)];
        p.家庭財產 = Sums[shake.Next(Sums.Length)];
        p.家庭關係 = shake.Next(0, 101);
        p.死神的詛咒 = shake.Next(3) * 30;
        p.人生幸福度 = shake.Next(0, 6);
        p.行動力 = shake.Next(-5, 400);
        p.生涯經驗 = shake.Next(0, 40_000);
        p.社會階級 = Classes[shake.Next(Classes.Length)];
        if (shake.Next(3) == 0) p.職業 = nameof(PlayerDataBase.判定.學者);
        if (shake.Next(3) == 0) p.當前目標 = Goals[shake.Next(Goals.Length)];
        if (shake.Next(2) == 0) p.有緣人描述 = nameof(PlayerDataBase.判定.你還沒有遇到屬於你的有緣人);
        // A played life need not have a partner at its snapshots: seat one now and then, so the partner's events have states to show on.
        if (p.伴侶所在() < 0 && shake.Next(3) == 0)
        {
            Npcs.Seat(p, kind: "伴侶", relation: shake.Next(0, 101), ageMonths: p.年齡月數);
            p.有緣人描述 = "一個勤奮努力的人，總是和你一起向前邁進";
        }
        foreach (var f in RecordTexts) f.SetValue(p, shake.Next(2) == 0 ? "" : f.Name[2..]);
        p.紀錄大學水平 = Universities[shake.Next(Universities.Length)];
        p.私宅描述 = Homes[shake.Next(Homes.Length)];
        p.私宅名稱 = p.私宅描述;
        // No holding, one or a few of each; the fund in 元, around its million.
        p.私人基金 = shake.Next(4) * 900_000L;
        p.店鋪 = shake.Next(3); p.房地產 = shake.Next(3); p.農業用地 = shake.Next(3); p.新創產業 = shake.Next(3); p.廠房 = shake.Next(3);
        p.職業收入 = Wages[shake.Next(Wages.Length)];
        p.遊戲庫大小 = shake.Next(0, 4);
        p.已遊玩遊戲庫大小 = shake.Next(0, 4);
        if (p.國家支持.Count > p.玩家當前國家)
        {
            p.國家支持[p.玩家當前國家] = shake.Next(0, 101);
            if (shake.Next(4) == 0) p.國家政體[p.玩家當前國家] = nameof(PlayerDataBase.判定.烏托邦);
        }
    }

    // ---- the checks ----

    /// <summary>The problems of one entry, each naming the entry; none when it holds up.</summary>
    public static List<string> Check(SweepEntry entry)
    {
        var problems = new List<string>();
        try
        {
            if (entry.Shown != null) CheckShown(entry, problems);
            else if (entry.NpcRow != null) CheckNpcRow(entry, problems);
            else if (entry.Row != null) CheckRow(entry, problems);
            else problems.Add(entry + ": the table has no event here");
        }
        catch (Exception e)
        {
            problems.Add(entry + ": throws " + e.GetType().Name + ": " + e.Message);
        }
        return problems;
    }

    private static void CheckShown(SweepEntry entry, List<string> problems)
    {
        using var game = new TestGame(entry.Name.Length);
        var shake = new Random(StableHash(entry.ToString()));
        bool passed = false, failed = false;
        int checkedShows = 0;
        // An event whose guard rarely holds (a minor of one class, a prize paid once in 19) gets more tries until it shows.
        for (int t = 0; (t < ShownTries || !passed && t < 4 * ShownTries) && !(passed && failed) && problems.Count == 0; t++)
        {
            Load(game, t, shake);
            var p = game.Player;
            var action = entry.Shown!(p);
            int opened = game.Scene.PopupsOpened, logged = game.Log.Count;
            bool redraw = p.試行事件(action);
            int shown = game.Scene.PopupsOpened - opened;
            if (redraw && shown == 0) { failed = true; continue; }
            if (redraw || shown != 1)
            {
                problems.Add($"{entry}: showed {shown} popups and {(redraw ? "also asked" : "did not ask")} for a fresh draw");
                break;
            }
            passed = true;
            // A few shown states are checked in full; the rest of the tries only look for a failing guard.
            if (checkedShows++ < 3) CheckPopup(entry, game, logged, problems);
        }
        if (!passed)
            problems.Add(entry + (IsStandIn(entry.Shown!(game.Player).Method) ? ": only draws again, a stand-in" : ": no state of the sweep passes its guard"));
    }

    private static void CheckRow(SweepEntry entry, List<string> problems)
    {
        var row = entry.Row!.Value;
        using var game = new TestGame(entry.Name.Length);
        var shake = new Random(StableHash(entry.ToString()));
        bool passed = false, failed = row.條件 is null;
        for (int t = 0; t < RowTries && !(passed && failed) && problems.Count == 0; t++)
        {
            Load(game, t, shake, reload: false);
            var p = game.Player;
            int bound = row.上限式?.Invoke(p) ?? row.上限;
            if (bound < 2) problems.Add($"{entry}: bound {bound} always hits, so no row after it is ever drawn");
            if (row.條件 != null && !row.條件(p)) { failed = true; continue; }
            if (passed) continue;
            passed = true;
            int opened = game.Scene.PopupsOpened, logged = game.Log.Count;
            string text = row.值(p);
            CheckText(entry, "its text", text, problems);
            CheckLog(entry, game, logged, problems);
            if (game.Scene.PopupsOpened != opened) problems.Add(entry + ": a small event opened a popup");
        }
        if (!passed) problems.Add(entry + ": no state of the sweep passes its condition");
    }

    private static readonly string[] NpcKinds = ["有緣份的人", "初始家人", "伴侶", "曾經的伴侶", "子女", "子女伴侶"];
    private static readonly string[] NpcTies = ["無", "生父", "生母", "手足", "親子女", "領養子女", "曾孫子女"];
    private static readonly string[] NpcCareers = ["自由業", "學者", "醫生", "農民"];
    private static readonly long[] NpcSums = [-200_000, 50_000, 900_000, 5_000_000, 20_000_001, 60_000_000, 150_000_000];

    /// <summary>Shakes one person of the state, and the markets the firms look at; returns the person's index.</summary>
    private static int ShakeNpc(PlayerDataBase p, Random shake)
    {
        if (p.NPC名字.Count == 0) p.新增NPC(0, 0);
        int i = shake.Next(p.NPC名字.Count);
        p.NPC是否存活[i] = "是";
        p.NPC關係特質[i] = NpcKinds[shake.Next(NpcKinds.Length)];
        p.NPC特殊關係[i] = NpcTies[shake.Next(NpcTies.Length)];
        p.NPC是否為家人[i] = shake.Next(2) == 0 ? "是" : "否";
        p.NPC是否結婚[i] = shake.Next(2) == 0 ? "是" : "否";
        p.NPC關係[i] = shake.Next(0, 101);
        p.NPC狀態[i] = PlayerDataBase.NPC狀態表[shake.Next(PlayerDataBase.NPC狀態表.Length)];
        p.NPC行動值[i] = shake.Next(0, 250);
        p.NPC表現[i] = shake.Next(0, 101);
        p.NPC年齡月數[i] = shake.Next(1, 1000);
        p.NPC壽命月數[i] = shake.Next(700, 1200);
        p.NPC財產[i] = NpcSums[shake.Next(NpcSums.Length)];
        p.NPC產業[i] = shake.Next(0, 30);
        p.NPC職業[i] = NpcCareers[shake.Next(NpcCareers.Length)];
        p.NPC職業收入[i] = shake.Next(2) * 50_000;
        p.刮刮樂累積獎金 = shake.Next(2) == 0 ? 1_000_000 : 5_000_000;
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = shake.Next(20, 90);
        return i;
    }

    /// <summary>
    /// An NPC row: its gate is tried for one shaken person after another; where it holds, its event
    /// runs. Some state must write the person's line, the table must stay whole, and the line must read.
    /// </summary>
    private static void CheckNpcRow(SweepEntry entry, List<string> problems)
    {
        var row = entry.NpcRow!.Value;
        using var game = new TestGame(entry.Name.Length);
        var shake = new Random(StableHash(entry.ToString()));
        bool wrote = false, failed = row.條件 is null && row.先判 is null;
        for (int t = 0; t < RowTries && !(wrote && failed) && problems.Count == 0; t++)
        {
            Load(game, t, shake, reload: false);
            var p = game.Player;
            p.事件NPC = ShakeNpc(p, shake);
            _ = row.上限式?.Invoke(p);
            if (row.先判 is { } first && !first(p) || row.條件 is { } gate && !gate(p)) { failed = true; continue; }
            if (wrote) continue;
            int opened = game.Scene.PopupsOpened, logged = game.Log.Count, before = p.人物軌跡全文.Length;
            row.值(p);
            if (Npcs.Lengths(p).Any(n => n != p.NPC數量)) problems.Add(entry + ": the 22 NPC lists no longer have one length");
            CheckLog(entry, game, logged, problems);
            if (game.Scene.PopupsOpened != opened) problems.Add(entry + ": an NPC event opened a popup");
            if (p.人物軌跡全文.Length <= before) continue;
            wrote = true;
            CheckText(entry, "its line", p.人物軌跡全文[before..], problems);
        }
        if (!wrote) problems.Add(entry + ": no state of the sweep gets it to write its line");
    }

    private static void CheckPopup(SweepEntry entry, TestGame game, int logged, List<string> problems)
    {
        var p = game.Player;
        var s = game.Scene;
        CheckLog(entry, game, logged, problems);
        CheckName(entry, p, problems);
        if (s.彈窗狀態 != PlayerData.彈窗狀態種類.選擇中)
        {
            CheckText(entry, "its popup", p.標準彈窗內容, problems);
            return;
        }
        CheckText(entry, "its question", p.事件文字內容, problems);
        byte[] shown = FieldJson.SerializeToUtf8(p);
        foreach (bool right in new[] { true, false })
        {
            Assert.True(FieldJson.TryPopulate(p, shown, out string error), error);
            string side = right ? "right" : "left";
            string label = right ? p.右按鈕文字內容 : p.左按鈕文字內容;
            string key = right ? p.右按鈕結果 : p.左按鈕結果;
            string description = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
            CheckText(entry, side + " label", label, problems);
            if (key != "")
            {
                if (!PlayerDataBase.能力改變鍵.Contains(key)) problems.Add($"{entry}: {side} key {key} is not in the effect table");
                CheckText(entry, side + " result", description, problems);
                if (EffectBlockProblem(key, description) is { } bad) problems.Add($"{entry}: {side} effect block {bad}");
            }
            // The press as the choice button makes it: the side's flag, then its key.
            if (right) p.是否為右按鈕結果 = "是"; else p.是否為左按鈕結果 = "是";
            int before = game.Log.Count;
            p.確認能力改變方法(key);
            game.Clock.RunUntilIdle();
            CheckLog(entry, game, before, problems);
            CheckName(entry, p, problems);
            CheckText(entry, side + " result after the press", right ? p.右按鈕結果描述 : p.左按鈕結果描述, problems);
        }
    }

    private static void CheckLog(SweepEntry entry, TestGame game, int from, List<string> problems)
    {
        foreach (string line in game.Log.Skip(from))
            if (line.Contains("找不到")) problems.Add(entry + ": logged " + line);
    }

    private static void CheckName(SweepEntry entry, PlayerDataBase p, List<string> problems)
    {
        string name = p.當前事件名稱;
        if (name != "" && !PlayerDataBase.事件方法表.ContainsKey(name) && !PlayerData.控制器方法表.ContainsKey(name))
            problems.Add(entry + ": stores the event name " + name + ", which is in neither run-time table");
    }

    private static readonly string[] Placeholders = ["TODO", "TBD", "FIXME", "placeholder", "System.", "LifeSim.", "`1", "\0"];

    private static void CheckText(SweepEntry entry, string what, string text, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text)) problems.Add($"{entry}: {what} is empty");
        else if (Placeholders.FirstOrDefault(text.Contains) is { } found) problems.Add($"{entry}: {what} holds {found}");
    }

    /// <summary>
    /// What is wrong with a result's "效果:" block, or null: where the key alone says what the block
    /// shows, its lines must be the key's block (parentheses either width, 金錢 shown as 錢), a money
    /// cost standing for any lines that end with its amount and 元, and a money item otherwise
    /// standing for one line that words it without digits ("駭客收入一萬元").
    /// </summary>
    internal static string? EffectBlockProblem(string key, string description)
    {
        const string head = "\n效果:\n";
        int at = description.IndexOf(head, StringComparison.Ordinal);
        if (at < 0 || !PlayerDataBase.效果區塊由鍵寫出(key)) return null;
        var lines = description[(at + head.Length)..].Split('\n').TakeWhile(l => l != "").Select(Narrow).ToList();
        var expected = PlayerDataBase.效果區塊(key)[head.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Narrow);
        int n = 0;
        foreach (string item in expected)
        {
            if (n >= lines.Count) return "lacks " + item;
            if (lines[n] == item) { n++; continue; }
            if (!item.StartsWith("錢", StringComparison.Ordinal)) return "shows " + lines[n] + " where the key has " + item;
            if (item.StartsWith("錢-", StringComparison.Ordinal))
            {
                string worded = item[2..] + "元";
                int found = lines.FindIndex(n, l => l.EndsWith(worded, StringComparison.Ordinal));
                if (found >= 0) { n = found + 1; continue; }
            }
            if (lines[n].Any(char.IsAsciiDigit))
                return item.StartsWith("錢-", StringComparison.Ordinal) ? "words " + item + " without " + item[2..] + "元" : "words " + item + " as " + lines[n];
            n++;
        }
        return n < lines.Count ? "shows " + lines[n] + " beyond the key" : null;
    }

    private static string Narrow(string line) =>
        (line.StartsWith("金錢", StringComparison.Ordinal) ? line[1..] : line).Replace('（', '(').Replace('）', ')');

    // ---- helpers ----

    /// <summary>An event whose whole body is a fresh draw: nothing of its own, a stand-in.</summary>
    private static bool IsStandIn(MethodInfo method)
    {
        // this, one call, then only nops and the return.
        byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        int i = 0;
        while (i < il.Length && il[i] == 0x00) i++;
        if (i + 6 > il.Length || il[i] != 0x02 || il[i + 1] is not (0x28 or 0x6F)) return false;
        if (il.Skip(i + 6).Any(b => b is not (0x00 or 0x2A))) return false;
        var called = method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 2));
        return called?.Name is nameof(PlayerDataBase.觸發標準事件) or "重新抽取事件";
    }

    /// <summary>The record method a row's lambda calls, for naming the row.</summary>
    private static string CalledName(MethodInfo lambda)
    {
        byte[] il = lambda.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (int i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] is not (0x28 or 0x6F)) continue;
            try
            {
                var called = lambda.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1));
                if (called?.DeclaringType == typeof(PlayerDataBase)) return called.Name;
            }
            catch (ArgumentException) { }
        }
        return lambda.Name;
    }

    private static int StableHash(string text)
    {
        int h = 17;
        foreach (char c in text) h = unchecked(h * 31 + c);
        return h;
    }
}
