/*
 * Exercises the record of finished lives, ten hall slots plus a growing list of graves kept in one
 * JSON file, by pressing the scene's own buttons against a test game. WithHall starts from a hall
 * already saved, while JustDied plays a death through until the placement dialog is open. From
 * there a test places the life in a slot or buries it, and checks the panel text, the notice shown
 * to the player and the bytes on disk. The damage and failure tests spoil the file, the folder or
 * the reads at a chosen moment, since the outcome depends on whether the death, the placement or
 * the panel meets the problem first.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

public class HallOfLifeTests
{
    /// <summary>A game whose hall holds the given slot texts and graves, shown on the hall panel.</summary>
    private static TestGame WithHall(string[] graves, params (int Slot, string Text)[] slots)
    {
        var game = new TestGame();
        var h = game.Scene.人生殿堂存檔;
        // Slot numbers run from 1 to 10 and pick one numeral out of the string, so slot 10 takes
        // the character at index 9 and sets 人生殿堂十存檔. A number outside that range throws on the
        // index.
        foreach (var (slot, text) in slots)
            typeof(PlayerLife).GetField("人生殿堂" + "一二三四五六七八九十"[slot - 1] + "存檔")!.SetValue(h, text);
        h.人生墓園存檔.AddRange(graves);
        // Saved to disk as well as set in memory, because opening the hall panel reads the file.
        h.Save();
        return game;
    }

    /// <summary>The browser's text before its page frame, at position <paramref name="n"/>.</summary>
    private static string Shown(TestGame game, int n)
    {
        var s = game.Scene;
        s.人生殿堂次序 = n;
        s.判斷人生殿堂();
        string page = s.人生殿堂文字拆分[0];
        // Drops the page's leading newline and its footer. The search string is 22 newlines
        // followed by "(第", so it can only match the last 22 before the page count; newlines that
        // belong to the hall's own text stay in the result, which is why the expected strings can
        // end in a long run of them.
        return page[1..page.IndexOf(new string('\n', 21) + "\n(第", StringComparison.Ordinal)];
    }

    [Fact]
    public void Halls_show_their_name_and_slot_and_graves_the_newest_first()
    {
        using var game = WithHall(["舊墓", "中墓", "新墓"], (1, "第一段人生"), (10, "最後一段"));
        var s = game.Scene;
        s.主選單.SetActive(true);
        s.人生殿堂按鈕();
        Assert.False(s.主選單.Active);
        Assert.True(s.人生殿堂.Active);
        // Positions 1 to 10 are the hall slots, filled or not. From 11 on come the graves counted
        // down from the newest: with three graves, position 11 shows number 3, position 13 number
        // 1, and 14 has run past the end. Positions from 0 down to -9 share one text and -10
        // brings another.
        Assert.Equal("\n\n\n落櫻殿\n第一段人生\n\n\n\n\n" + new string('\n', 14), Shown(game, 1));
        Assert.Equal("\n\n\n殘雪殿\n\n\n\n\n\n" + new string('\n', 14), Shown(game, 2));
        Assert.StartsWith("\n\n\n朱炎殿\n最後一段\n", Shown(game, 10));
        Assert.StartsWith("\n\n\n人生墓園\n\n墓碑總數:3\n當前墓碑次序:3\n新墓", Shown(game, 11));
        Assert.StartsWith("\n\n\n人生墓園\n\n墓碑總數:3\n當前墓碑次序:2\n中墓", Shown(game, 12));
        Assert.StartsWith("\n\n\n人生墓園\n\n墓碑總數:3\n當前墓碑次序:1\n舊墓", Shown(game, 13));
        Assert.StartsWith("\n\n\n人生墓園\n\n當前位置:4\n墓碑總數:3\n\n此處還沒有墓碑\n|д･)\n", Shown(game, 14));
        Assert.StartsWith("\n\n\n再往左就是地府了\n殿堂請往右轉\n|д･)\n\n路徑次序:0\n", Shown(game, 0));
        Assert.StartsWith("\n\n\n再往左就是地府了\n殿堂請往右轉\n|д･)\n\n路徑次序:-9\n", Shown(game, -9));
        Assert.StartsWith("\n\n\n你來到了陰間地府\n很閒是吧\n|д･)\n\n路徑次序:-10\n", Shown(game, -10));

        // Steps across the border between halls and graves: 10 to 11 reaches the newest grave,
        // then two steps back land on 9.
        s.人生殿堂次序 = 10;
        s.人生殿堂下一個();
        Assert.Contains("新墓", s.人生殿堂文字Text.Text);
        s.人生殿堂上一個();
        s.人生殿堂上一個();
        Assert.Contains("傲霜殿", s.人生殿堂文字Text.Text);
        s.關閉人生殿堂按鈕();
        Assert.True(s.主選單.Active);
        Assert.False(s.人生殿堂.Active);
    }

    /// <summary>
    /// The cases sit around the page border: 6999 characters fit on one page, exactly 7000 already
    /// give a second, and 14001 make two full pages and a third holding one character.
    /// </summary>
    [Theory]
    [InlineData(6999, 1)]
    [InlineData(7000, 2)]
    [InlineData(14001, 3)]
    public void The_hall_text_is_paged_by_seven_thousand(int length, int pages)
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.人生殿堂文字Text.Text = new string('字', length);
        s.拆分人生殿堂文字();
        Assert.Equal(pages, s.人生殿堂文字拆分.Count);
        for (int i = 0; i < pages; i++)
        {
            Assert.EndsWith("\n(第" + (i + 1) + " / " + pages + "頁)\n(共 " + length + " 字)\n", s.人生殿堂文字拆分[i]);
            // The last page holds what is left, possibly nothing: for 7000 characters the second
            // chunk is 0 long. The footer then starts after one leading newline, the chunk and 21
            // filler newlines, so at index 23 when the chunk is 1.
            int chunk = Math.Min(7000, length - 7000 * i);
            Assert.Equal(1 + chunk + 21, s.人生殿堂文字拆分[i].IndexOf("\n(第", StringComparison.Ordinal) + 0);
        }
        Assert.Equal(s.人生殿堂文字拆分[0], s.人生殿堂文字Text.Text);

        // Paging stops at both ends: up from page 0 stays there, and two or more presses too many
        // going down still leave the last page showing.
        s.方法人生殿堂向上();
        Assert.Equal(0, s.人生殿堂當前頁數);
        for (int i = 0; i < pages + 2; i++) s.方法人生殿堂向下();
        Assert.Equal(pages - 1, s.人生殿堂當前頁數);
        Assert.Equal(s.人生殿堂文字拆分[pages - 1], s.人生殿堂文字Text.Text);
        // The scroll position is checked only after the test clock has run the work still waiting
        // on it.
        game.Clock.RunUntilIdle();
        Assert.Equal(1f, s.人生殿堂滾動條控制.VerticalPosition, 0.001f);
    }

    /// <summary>A life that just died, with its placement dialog open; <paramref name="beforeDeath"/> runs first.</summary>
    private static TestGame JustDied(Action<TestGame>? beforeDeath = null, IFiles? files = null)
    {
        var game = new TestGame(files: files);
        // Runs before the death, so a file written or spoiled here is what the death itself finds.
        // Later changes are met only by the placement or the panel.
        beforeDeath?.Invoke(game);
        var s = game.Scene;
        s.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        game.Player.生命 = -5;
        // Queued before the death chain starts, so that its draws are fixed.
        game.Random.Enqueue(10, 1);
        game.Player.死亡事件鏈();
        // Two popups stand between the death and the dialog. The version is read again for each
        // press because it has to be that of the popup now showing.
        s.PressContinue(s.PopupVersion);
        s.PressContinue(s.PopupVersion);
        Assert.True(s.結束遊戲詢問框.Active);
        return game;
    }

    [Fact]
    public void A_placement_overwrites_its_slot_and_a_burial_only_appends()
    {
        using var game = JustDied();
        var s = game.Scene;
        // No hall file exists yet, so the placement builds on these values in memory: the old slot
        // text must give way and the old grave must survive.
        s.人生殿堂存檔.人生殿堂三存檔 = "舊的人生";
        s.人生殿堂存檔.人生墓園存檔.Add("更早的墓");
        s.放入人生殿堂第三位();
        Assert.False(s.結束遊戲詢問框.Active);
        Assert.True(s.主選單.Active);
        Assert.False(s.標準彈窗分類.Active); // no leftover panel over the main menu
        string hall = s.人生殿堂存檔.人生殿堂三存檔;
        Assert.Contains("<『林·小明』的人生>", hall);
        Assert.StartsWith(s.StatusTextText.Text, hall);

        // What was placed is in the file: a fresh read finds it.
        s.人生殿堂存檔.人生殿堂三存檔 = "";
        s.人生殿堂存檔.Load();
        Assert.Equal(hall, s.人生殿堂存檔.人生殿堂三存檔);

        // The placement closed the dialog; opening it by hand lets the same life be buried too.
        s.結束遊戲詢問框.SetActive(true);
        s.不放入殿堂();
        // The second expected item is taken from the list itself, so this line checks that there
        // are two graves with the earlier one first. The next line checks what the new one says.
        Assert.Equal(["更早的墓", s.人生殿堂存檔.人生墓園存檔[1]], s.人生殿堂存檔.人生墓園存檔);
        Assert.Contains("<『林·小明』的私宅>", s.人生殿堂存檔.人生墓園存檔[1]);
        Assert.Equal(hall, s.人生殿堂存檔.人生殿堂三存檔);
    }

    [Theory]
    [InlineData("not json, found at the death", "這不是紀錄", true)]
    [InlineData("a slot of the wrong type, found at the placement", "{\"人生殿堂三存檔\":3}", false)]
    [InlineData("empty, found at the placement", "", false)]
    public void A_damaged_hall_file_is_set_aside_never_overwritten(string kind, string damage, bool atDeath)
    {
        // Damage found at the death must be written before the chain runs. In the other cases the
        // death goes by without a file and the damage is written afterwards, just ahead of the
        // placement.
        using var game = JustDied(atDeath ? g => File.WriteAllText(g.HallPath, damage) : null);
        var s = game.Scene;
        if (atDeath)
        {
            // Told over the placement dialog, which stays.
            Assert.True(s.已成功保存人生進度.Active, kind);
            s.關閉已成功保存人生進度彈窗();
            Assert.True(s.結束遊戲詢問框.Active);
            Assert.False(s.場景1.Active);
        }
        else
        {
            // A grave known only in memory. Once the file proves damaged the hall starts empty, so
            // this grave must not turn up in the new file.
            s.人生殿堂存檔.人生墓園存檔.Add("這個分頁看過的墓");
            File.WriteAllText(game.HallPath, damage);
        }

        s.放入人生殿堂第三位();

        string aside = game.Folder + "/velkarolifegamesave.damaged-20200101-000000.dat";
        Assert.Equal(damage, File.ReadAllText(aside));
        // Parsed into a fresh object straight from the bytes, so nothing the scene holds in memory
        // can hide a wrong file.
        var hall = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(game.HallPath), out _), kind);
        Assert.Contains("<『林·小明』的人生>", hall.人生殿堂三存檔);
        Assert.Empty(hall.人生墓園存檔); // the game goes on with an empty hall
        Assert.True(s.主選單.Active);
        // Only damage first met by the placement raises a notice here; in the death case the
        // notice was shown and closed before, and the placement itself succeeds.
        Assert.Equal(!atDeath, s.已成功保存人生進度.Active);
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("人生殿堂讀檔失敗，"));
        Assert.Contains((LogSeverity.Warning, "人生殿堂損壞的檔案已另存為: " + aside), game.Failures);

        // Damaged again within the same second: opening the hall sets it aside under a name of its own.
        s.關閉已成功保存人生進度彈窗();
        File.WriteAllText(game.HallPath, "又壞了");
        s.人生殿堂按鈕();
        // Cutting the last four characters removes ".dat", so the second name is the first with
        // "-2" before the extension. The earlier copy must keep its bytes.
        Assert.Equal(PlayerData.人生殿堂損壞說明(aside[..^4] + "-2.dat"), s.存檔問題說明.Text);
        Assert.Contains("velkarolifegamesave.damaged-20200101-000000-2.dat", s.存檔問題說明.Text);
        Assert.Equal("又壞了", File.ReadAllText(aside[..^4] + "-2.dat"));
        Assert.Equal(damage, File.ReadAllText(aside));
        Assert.Equal("", s.人生殿堂存檔.人生殿堂三存檔);
        Assert.StartsWith("\n\n\n落櫻殿\n", s.人生殿堂文字Text.Text[1..]);
        s.關閉已成功保存人生進度彈窗();
        Assert.True(s.人生殿堂.Active);
        Assert.False(s.場景1.Active);
    }

    // Another game holding the folder may have just written a good hall in the place of the bytes
    // refused: the hall panel sets it aside only under the lock, as the save and the keys are.
    [Fact]
    public void A_damaged_hall_met_while_another_game_holds_the_folder_stays_in_place_until_the_lock_is_had()
    {
        using var game = JustDied();
        var s = game.Scene;
        s.不放入殿堂();
        // Shortens the wait for the lock, so the panel gives up quickly while the other game holds
        // the folder.
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        File.WriteAllText(game.HallPath, "這不是紀錄");
        using (var holder = OtherGame.Holding(game.Folder))
        {
            s.人生殿堂按鈕();
            var unread = new UnreadableFileException(game.HallPath, UnsettledFileException.FolderHeld(game.HallPath));
            Assert.Equal(PlayerData.人生殿堂紀錄讀不出來說明(unread), s.存檔問題說明.Text);
            Assert.Equal("這不是紀錄", File.ReadAllText(game.HallPath));
            Assert.Empty(Directory.GetFiles(game.Folder, "velkarolifegamesave.damaged-*"));
            // Ends the other game inside the block, so the lock is free before the panel is opened
            // a second time.
            Assert.Equal(0, holder.Finish());
        }
        s.關閉已成功保存人生進度彈窗();
        s.人生殿堂按鈕();
        string aside = Assert.Single(Directory.GetFiles(game.Folder, "velkarolifegamesave.damaged-*"));
        Assert.Equal("這不是紀錄", File.ReadAllText(aside));
        Assert.Equal(PlayerData.人生殿堂損壞說明(aside), s.存檔問題說明.Text);
    }

    // Damage to a real hall file that parses as JSON or fails only when its texts are decoded.
    public static TheoryData<string> HallDamages => new(["a grave not utf-8", "a lone surrogate", "a key missing", "an unknown key", "far too large"]);

    /// <summary>
    /// Each kind changes real saved bytes. E8 opens a three-byte UTF-8 sequence, so two bytes
    /// followed by the closing quote cannot be decoded; the surrogate escape is well-formed JSON
    /// but half a pair. The missing key relies on slot ten being empty and followed by a comma. The
    /// last kind only appends spaces, which JSON allows, so size alone is wrong.
    /// </summary>
    private static byte[] Damaged(string kind, byte[] hall) => kind switch
    {
        "a grave not utf-8" => Replace(hall, "舊墓"u8.ToArray(), [0xE8, 0x88]),
        "a lone surrogate" => Replace(hall, "舊墓"u8.ToArray(), "\\udc00"u8.ToArray()),
        "a key missing" => Replace(hall, "\"人生殿堂十存檔\":\"\","u8.ToArray(), []),
        "an unknown key" => Replace(hall, "{"u8.ToArray(), "{\"人生殿堂十一存檔\":\"\","u8.ToArray()),
        _ => [.. hall, .. Enumerable.Repeat((byte)' ', PlayerLife.人生殿堂大小上限)],
    };

    /// <summary>
    /// Replaces the first match only, which is how the unknown key lands right after the opening
    /// brace. The assertion stops a test from going on with undamaged bytes if the saved format
    /// changes.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] from, byte[] to)
    {
        int at = bytes.AsSpan().IndexOf(from);
        Assert.True(at >= 0);
        return [.. bytes[..at], .. to, .. bytes[(at + from.Length)..]];
    }

    [Theory]
    [MemberData(nameof(HallDamages))]
    public void A_hall_file_that_cannot_be_read_whole_is_set_aside_at_the_death(string kind)
    {
        byte[] damage = [];
        using var game = JustDied(g =>
        {
            g.Scene.人生殿堂存檔.人生墓園存檔.Add("舊墓");
            Assert.True(g.Scene.人生殿堂存檔.Save());
            damage = Damaged(kind, File.ReadAllBytes(g.HallPath));
            File.WriteAllBytes(g.HallPath, damage);
            // Emptied in memory, so the old grave exists only in the damaged file and could reach
            // the new hall from nowhere else.
            g.Scene.人生殿堂存檔.人生墓園存檔.Clear();
        });
        var s = game.Scene;
        string aside = game.Folder + "/velkarolifegamesave.damaged-20200101-000000.dat";
        Assert.True(s.已成功保存人生進度.Active, kind);
        Assert.Equal(PlayerData.人生殿堂損壞說明(aside), s.存檔問題說明.Text);
        Assert.Equal(damage, File.ReadAllBytes(aside));
        // Setting aside moves the file: nothing stands at the hall's name until the burial writes
        // a new one.
        Assert.False(File.Exists(game.HallPath));
        s.關閉已成功保存人生進度彈窗();
        s.不放入殿堂();
        var hall = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(game.HallPath), out string error), error);
        Assert.Single(hall.人生墓園存檔);
        Assert.DoesNotContain("舊墓", hall.人生墓園存檔[0]);
    }

    // A read that fails though a whole hall stands at the name: what the placement and the panel are told.
    public static TheoryData<string> ReadFailures => new(["not a file", "an I/O error", "no right to read"]);

    private static Exception ReadFailure(string kind, string path) => kind switch
    {
        "not a file" => new NotAFileException(path, "一個具名管道"),
        "an I/O error" => new IOException("Input/output error"),
        _ => new UnauthorizedAccessException("Access denied"),
    };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void A_placement_whose_read_failed_writes_nothing_and_every_earlier_life_stays(string kind)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FaultyFiles(folder);
        byte[] kept = [];
        using var game = JustDied(g =>
        {
            var h = g.Scene.人生殿堂存檔;
            h.人生殿堂一存檔 = "落櫻殿的人生";
            h.人生墓園存檔.AddRange(["舊墓一", "舊墓二"]);
            Assert.True(h.Save());
            kept = File.ReadAllBytes(g.HallPath);
        }, files);
        var s = game.Scene;
        string hall = game.HallPath;
        var failure = ReadFailure(kind, hall);
        // The expected notice depends on two things: whether a placement or the panel met the
        // failure, and whether the path holds something other than a file. Other failures are
        // wrapped in UnreadableFileException before their text is built.
        string Notice(bool placing) => failure is NotAFileException e
            ? placing ? PlayerData.人生殿堂位置不是檔案說明(e) : PlayerData.人生殿堂不是檔案說明(e)
            : placing ? PlayerData.人生殿堂讀不出來說明(new UnreadableFileException(hall, failure)) : PlayerData.人生殿堂紀錄讀不出來說明(new UnreadableFileException(hall, failure));

        foreach (var place in new Action[] { s.放入人生殿堂第三位, s.不放入殿堂 })
        {
            // Armed anew for each attempt, since it fails a single read.
            files.FailNextRead(PlayerLife.人生殿堂檔名, _ => failure);
            s.結束遊戲詢問框.SetActive(true);
            place();
            Assert.Equal(kept, File.ReadAllBytes(hall));
            Assert.Equal(Notice(placing: true), s.存檔問題說明.Text);
            Assert.Contains(Path.GetFullPath(hall), s.存檔問題說明.Text);
            Assert.Contains("這段人生沒能寫進紀錄裡", s.存檔問題說明.Text);
            s.關閉已成功保存人生進度彈窗();
        }

        // The panel shows the hall empty and says why; the file is neither moved nor written.
        files.FailNextRead(PlayerLife.人生殿堂檔名, _ => failure);
        s.人生殿堂按鈕();
        Assert.Equal(Notice(placing: false), s.存檔問題說明.Text);
        Assert.Equal("", s.人生殿堂存檔.人生殿堂一存檔);
        s.關閉已成功保存人生進度彈窗();
        Assert.Equal(kept, File.ReadAllBytes(hall));
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        // Two placements and one panel opening: each armed failure was used up, so none is left to
        // disturb the next read.
        Assert.Equal(3, files.Failed.Count);

        // Read whole again: the next placement keeps every earlier life.
        s.結束遊戲詢問框.SetActive(true);
        s.不放入殿堂();
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
        var now = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(now, File.ReadAllBytes(hall), out string error), error);
        Assert.Equal("落櫻殿的人生", now.人生殿堂一存檔);
        Assert.Equal(["舊墓一", "舊墓二"], now.人生墓園存檔[..2]);
        // Two old graves and the one just buried. A fourth would mean the burial refused in the
        // loop had stayed in memory and been written now.
        Assert.Equal(3, now.人生墓園存檔.Count);
    }

    [Fact]
    public void A_life_told_as_not_recorded_is_not_written_by_a_later_placement_that_finds_no_file()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var disk = new DiskFullFiles(folder, long.MaxValue);
        using var game = JustDied(g => g.Scene.人生殿堂存檔.人生墓園存檔.Add("舊墓"), disk);
        var s = game.Scene;
        // With no space left the burial's write fails, and the new grave must be taken out of the
        // list in memory again, or the later placement would record a life the player was told is
        // lost.
        disk.Free = 0;
        s.不放入殿堂();
        Assert.Equal(PlayerData.人生殿堂存檔失敗說明(new IOException("No space left on device", 28)), s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        // The file gone by hand: the next placement writes the hall as this page knows it, without the refused grave.
        disk.Free = long.MaxValue;
        File.Delete(game.HallPath);
        s.結束遊戲詢問框.SetActive(true);
        s.放入人生殿堂第三位();
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
        var hall = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(game.HallPath), out string error), error);
        Assert.Equal(["舊墓"], hall.人生墓園存檔);
        Assert.Contains("<『林·小明』的人生>", hall.人生殿堂三存檔);
    }

    [Fact]
    public void A_hall_at_its_size_limit_keeps_its_file_and_tells_the_player_the_life_was_not_recorded()
    {
        byte[] full = [];
        using var game = JustDied(g =>
        {
            // Each 'x' takes one byte, so the saved file stays just under the limit and can still
            // be read, while the text of one more life pushes it over.
            g.Scene.人生殿堂存檔.人生墓園存檔.Add(new string('x', PlayerLife.人生殿堂大小上限 - 1000));
            Assert.True(g.Scene.人生殿堂存檔.Save());
            full = File.ReadAllBytes(g.HallPath);
        });
        var s = game.Scene;
        s.不放入殿堂();
        Assert.Equal(PlayerData.人生殿堂讀不回來說明, s.存檔問題說明.Text);
        Assert.True(s.已成功保存人生進度.Active);
        var (severity, line) = Assert.Single(game.Failures);
        Assert.Equal(LogSeverity.Error, severity);
        Assert.StartsWith("存檔失敗，寫出的velkarolifegamesave.dat讀不回來: 無法讀取: 檔案太大", line);
        Assert.True(full.AsSpan().SequenceEqual(File.ReadAllBytes(game.HallPath)));
        // The folder holds just the lock file and the hall, so the refused write left neither a
        // temporary file nor a set-aside copy. Sorted because the order of a directory listing is
        // not guaranteed.
        Assert.Equal([FolderLock.FileName, "velkarolifegamesave.dat"], Directory.GetFiles(game.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // After a restart the hall is read whole, as it was.
        s.關閉已成功保存人生進度彈窗();
        s.人生殿堂按鈕();
        Assert.Single(s.人生殿堂存檔.人生墓園存檔);
        Assert.False(s.已成功保存人生進度.Active);
    }

    [Fact]
    public void A_refused_hall_write_tells_the_player_the_life_was_not_recorded()
    {
        using var game = JustDied();
        var s = game.Scene;
        Directory.CreateDirectory(game.HallPath); // a folder where the file should go refuses every write
        s.不放入殿堂();
        Assert.True(s.主選單.Active);
        Assert.True(s.已成功保存人生進度.Active);
        // Told as what it is, not as a full disk.
        Assert.Equal(PlayerData.人生殿堂位置不是檔案說明(new NotAFileException(game.HallPath, "一個資料夾")), s.存檔問題說明.Text);
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line == "存檔失敗，velkarolifegamesave.dat的位置上是一個資料夾，不是檔案: " + game.HallPath);
        Assert.False(s.人生殿堂存檔.Save());
        s.關閉已成功保存人生進度彈窗();
        Assert.True(s.主選單.Active);
        Assert.False(s.場景1.Active);
    }

    [Fact]
    public void Clearing_all_records_removes_the_preferences_only()
    {
        using var game = WithHall(["墓"], (5, "百華殿的人生"));
        var s = game.Scene;
        var p = game.Player;
        s.ResetPlayerData();
        // Saving a life writes both the save file and the preference that marks it as present; the
        // clearing below removes only the mark.
        p.存檔();
        Assert.Equal("是", game.Preferences.GetString("存檔是否存在", ""));
        s.主選單.SetActive(true);
        s.確認清除所有紀錄();
        Assert.True(s.確認清除所有紀錄分類.Active);
        Assert.False(s.主選單.Active);
        Assert.Contains("保存中的人生進度", s.清除所有紀錄說明文字.Text);
        Assert.Contains("人生殿堂和人生墓園", s.清除所有紀錄說明文字.Text);
        s.清除所有紀錄();
        Assert.False(s.確認清除所有紀錄分類.Active);
        Assert.True(s.主選單.Active);
        Assert.Equal("", game.Preferences.GetString("存檔是否存在", ""));
        Assert.True(File.Exists(game.SavePath));

        // The saved life can no longer be continued; the halls and graves stay.
        s.讀檔();
        // The save file is still on disk, yet loading reports no saved life, because the mark is
        // gone.
        Assert.True(s.目前沒有保存中的人生進度.Active);
        s.人生殿堂按鈕();
        Assert.Equal("百華殿的人生", s.人生殿堂存檔.人生殿堂五存檔);
        Assert.Equal(["墓"], s.人生殿堂存檔.人生墓園存檔);

        // Cancelling leads back to the main menu just as confirming does.
        s.確認清除所有紀錄();
        s.取消清除所有紀錄();
        Assert.True(s.主選單.Active);
        Assert.False(s.確認清除所有紀錄分類.Active);
    }
}
