/*
 * Brings about one file trouble at a time, then walks the scene through the actions that touch its
 * files and gathers the notices shown. Faults lists the troubles, and the test sets each up on the
 * disk or in the file layer that WithHall hands out. The gathered texts are then checked for Latin
 * letters, and for the cause where the trouble has an error number. The system's own message must
 * turn up in game.Failures instead.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>What a player reads of a file trouble is the game's own words; the system's English goes to the log.</summary>
public partial class NoticeWordsTests
{
    /// <summary>
    /// Linux numbers. The system's message is looked up by the same number further down, so they
    /// must match the platform the tests run on.
    /// </summary>
    private const int EPERM = 1, EIO = 5, EACCES = 13, ENOSPC = 28, EROFS = 30, ELOOP = 40, ESTALE = 116;

    public static TheoryData<string, string, int> Faults
    {
        // An errno of 0 marks a trouble made without a system error, for which the cause checks
        // are skipped. Refused writes name no file because they are not tied to one.
        get
        {
            var data = new TheoryData<string, string, int>();
            foreach (string file in new[] { "save", "hall", "preferences" })
            {
                foreach (int errno in new[] { EIO, ESTALE, ELOOP, EACCES, ENOSPC, EROFS }) data.Add("look refused", file, errno);
                data.Add("not a file", file, 0);
                data.Add("damaged and not movable", file, 0);
            }
            foreach (int errno in new[] { EIO, EPERM, EACCES, ENOSPC, EROFS }) data.Add("writes refused", "", errno);
            return data;
        }
    }

    // What each refusal is called.
    private static readonly Dictionary<int, string> Causes = new()
    {
        [EPERM] = "沒有權限", [EIO] = "讀寫錯誤", [EACCES] = "沒有權限", [ENOSPC] = "磁碟已滿",
        [EROFS] = "唯讀的磁碟", [ELOOP] = "連結繞圈", [ESTALE] = "網路檔案失效",
    };

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_notice_of_a_file_trouble_holds_no_latin_letters_outside_its_paths(string fault, string file, int errno)
    {
        using var saved = RefusedLookTests.WithHall(out var files);
        var game = saved.Game;
        var s = game.Scene;
        string path = RefusedLookTests.PathOf(game, file);
        switch (fault)
        {
            case "look refused":
                files.UnlookedName = Path.GetFileName(path);
                files.UnlookedError = errno;
                break;
            case "not a file":
                // The file has to go first: a directory cannot be created under a name that a file
                // holds.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "damaged and not movable":
                // JSON broken off inside a string cannot be parsed, and with moves refused the
                // file cannot be set aside either.
                File.WriteAllText(path, "{\"壞");
                files.RefuseMoves = true;
                break;
            default:
                files.WriteError = errno;
                break;
        }

        var notices = new List<string>();
        // Called after each action. It closes both boxes, so that a notice is not gathered again
        // by the next call.
        void Told()
        {
            if (s.目前沒有保存中的人生進度.Active && s.讀檔問題說明.Text != "") notices.Add(s.讀檔問題說明.Text);
            if (s.已成功保存人生進度.Active) notices.Add(s.存檔問題說明.Text);
            s.關閉目前沒有保存中的人生進度();
            s.關閉已成功保存人生進度彈窗();
        }
        // A continue, a save, the hall panel, a placement and a clear-all, as a player meets them.
        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Told();
        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        game.Player.錢 = 27182;
        s.自動存檔();
        Told();
        s.主選單.SetActive(true);
        s.人生殿堂按鈕();
        Told();
        s.關閉人生殿堂按鈕();
        s.結束遊戲詢問框.SetActive(true);
        s.不放入殿堂();
        Told();
        s.主選單.SetActive(true);
        s.確認清除所有紀錄();
        s.清除所有紀錄();
        Told();

        // Without this, a run that showed no notice at all would pass the loop below.
        Assert.NotEmpty(notices);
        // A path stands on a line of its own.
        string folder = Path.GetFullPath(game.Folder);
        foreach (string notice in notices)
        {
            // Only lines that begin with the full folder path are dropped, so a path set in the
            // middle of a sentence fails the check.
            string words = string.Join("\n", notice.Split('\n').Where(line => !line.StartsWith(folder, StringComparison.Ordinal)));
            Assert.False(Latin().IsMatch(words), notice);
        }
        if (errno != 0)
        {
            string system = Marshal.GetPInvokeErrorMessage(errno);
            // One failure line with the system's message is enough for the log, but no notice may
            // hold it, and each must name the cause in the game's words on a line that ends there.
            Assert.Contains(game.Failures, f => f.Line.Contains(system));
            Assert.DoesNotContain(notices, n => n.Contains(system));
            Assert.All(notices, n => Assert.Contains("原因: " + Causes[errno] + "\n", n));
        }
    }
}
