using LifeSim.Platform;

namespace LifeSim;

// The life save file, the save flag and the cycle-snapshot preference keys.
public partial class PlayerDataBase
{
    internal const string 存檔檔名 = "/velkarogamesave.dat";
    internal const string 存檔旗標鍵 = "存檔是否存在";

    /// <summary>
    /// Far above any life: the largest save of 1500-month lives played by the bot was 176 KB
    /// (about 20 countries, a handful of people); a larger file is damaged and is not read.
    /// </summary>
    internal const int 存檔大小上限 = 16 * 1024 * 1024;

    internal static string 週期統計鍵(int i) => i < 週期統計鍵表.Length ? 週期統計鍵表[i] : "週期統計數組第" + i + "項存檔";

    // Made once: every save names each of them.
    private static readonly string[] 週期統計鍵表 = Enumerable.Range(0, 80).Select(i => "週期統計數組第" + i + "項存檔").ToArray();

    /// <summary>Sets a snapshot key; its text is made only when the value changed, as most saves fall within one cycle.</summary>
    private void 寫入週期統計鍵(int i, long value)
    {
        string key = 週期統計鍵(i);
        if (long.TryParse(Platform.Preferences.GetString(key, ""), out long held) && held == value) return;
        Platform.Preferences.SetString(key, value.ToString());
    }

    internal string 存檔路徑 => Platform.Files.PersistentDataPath + 存檔檔名;

    public void Save()
    {
        using var write = 準備存檔(out _);
        write.Commit();
    }

    /// <summary>The record's JSON, checked in memory as a load would check it and written beside the save file, not yet in its place.</summary>
    /// <param name="digest">The digest of the bytes written.</param>
    private IPreparedWrite 準備存檔(out FileDigest digest)
    {
        var record = 玩家資料.玩家;
        var bytes = FieldJson.SerializeToBuffer(record);
        digest = FileDigest.Of(bytes.Span);
        Log("存檔位置:" + 存檔路徑);
        return Platform.Files.Prepare(存檔路徑, bytes.Span, written => 長度問題(存檔路徑, written.Length) ?? FieldJson.WriteProblem(record, written));
    }

    private const string 無法讀取 = "無法讀取存檔: ";

    /// <summary>Why a save of this many bytes cannot be read, in the words of a load: too large, or empty.</summary>
    private static string? 長度問題(string path, long length) =>
        LimitedRead.Refusal(path, length, 存檔大小上限) is { } refusal ? 無法讀取 + refusal
        : length == 0 ? "存檔是空的" : null;

    /// <summary>The save's way: whole, not written at all, refused as unreadable, held back by the folder's lock (another game holds it, or its lock file cannot be used), its file in place with the preference keys left as they were, held back by a damaged save or damaged preferences that could not be moved aside; or something other than a file stands where one is written, or a file it must read first could not be read.</summary>
    internal enum 存檔結果 { 成功, 無法寫入, 讀不回來, 資料夾使用中, 鎖檔無法使用, 設定檔沒更新, 損壞存檔擋路, 不是檔案, 讀不出來, 設定檔損壞擋路 }

    /// <summary>How the last save went; the save notice tells the player when it did not reach the disk whole.</summary>
    internal 存檔結果 上次存檔結果 = 存檔結果.成功;

    /// <summary>
    /// The digest of the save this life last wrote or continued from, null before either: a face-life
    /// death clears only its own save, not a life another page saved since.
    /// </summary>
    internal FileDigest? 本段人生的存檔;

    /// <summary>What stopped the last save, and the last clearing: the notice names what stands in the way.</summary>
    internal Exception? 上次存檔失敗, 上次清除失敗;

    internal bool 上次存檔成功 => 上次存檔結果 == 存檔結果.成功;

    /// <summary>Whether the last save's file is in place, its keys written or not.</summary>
    internal bool 上次存檔已寫入 => 上次存檔結果 is 存檔結果.成功 or 存檔結果.設定檔沒更新;

    /// <summary>After a save whose keys were left as they were: whether a continue still finds the file (it then plays it whole).</summary>
    internal bool 上次存檔讀得到;

    /// <summary>
    /// A save that the disk refuses (full, read-only), the folder's lock holds back, or whose bytes a
    /// load would refuse is logged and the game goes on: the life in memory is untouched and the old
    /// file, if any, stays whole.
    /// </summary>
    internal static 存檔結果 寫入存檔(GamePlatform platform, Action write, out Exception? failure)
    {
        failure = null;
        try
        {
            write();
            return 存檔結果.成功;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
            var result = 失敗結果(e);
            platform.Log.Log(LogSeverity.Error, "存檔失敗，" + (result == 存檔結果.無法寫入 ? "無法寫入: " : "") + e.Message);
            return result;
        }
    }

    /// <summary>What a failed write of the folder's files tells the player.</summary>
    private static 存檔結果 失敗結果(Exception e) => e switch
    {
        WrittenFileRefusedException => 存檔結果.讀不回來,
        損壞存檔擋路Exception => 存檔結果.損壞存檔擋路,
        DamagedFileInPlaceException => 存檔結果.設定檔損壞擋路,
        FolderInUseException => 存檔結果.資料夾使用中,
        LockFileUnusableException => 存檔結果.鎖檔無法使用,
        NotAFileException => 存檔結果.不是檔案,
        UnreadableFileException => 存檔結果.讀不出來,
        _ => 存檔結果.無法寫入,
    };

    /// <summary>Overwrites the record from the save file; a missing file leaves it as it is.</summary>
    public void Load()
    {
        Log("存檔位置:" + 存檔路徑);
        if (讀取存檔內容(out var patch) == 讀檔結果.成功) patch!.ApplyTo(玩家資料.玩家);
    }

    internal enum 讀檔結果 { 成功, 無存檔, 存檔損壞, 不是檔案, 讀不出來 }

    /// <summary>What stands at the save's name when it is not a file (a folder, a pipe): it is neither read nor moved.</summary>
    private NotAFileException? 存檔位置上的東西;

    /// <summary>Why the disk or the rights would not give up the save's bytes: they say nothing of the file, which stays.</summary>
    private UnreadableFileException? 存檔讀不出來;

    /// <summary>Reads and checks the whole save file; changes nothing. Logs why a file cannot be used.</summary>
    private 讀檔結果 讀取存檔內容(out FieldPatch? patch) => 讀取存檔內容(out patch, out _);

    /// <param name="read">The digest of the bytes read.</param>
    private 讀檔結果 讀取存檔內容(out FieldPatch? patch, out FileDigest? read)
    {
        patch = null;
        read = null;
        存檔位置上的東西 = null;
        存檔讀不出來 = null;
        if (!Platform.Files.Exists(存檔路徑))
        {
            Log("讀檔無存檔文件");
            return 讀檔結果.無存檔;
        }
        string? problem = 讀取存檔(存檔路徑, out patch, out read);
        // Bytes never had are neither whole nor damaged.
        if (read is { } digest) SaveStamps.For(Platform.Files).Found(digest, problem == null);
        if (problem == null) return 讀檔結果.成功;
        LogWarning("讀檔失敗，" + problem);
        return 存檔位置上的東西 != null ? 讀檔結果.不是檔案 : 存檔讀不出來 != null ? 讀檔結果.讀不出來 : 讀檔結果.存檔損壞;
    }

    /// <summary>Why a save file cannot be played, or null with what it holds.</summary>
    /// <param name="digest">The digest of the bytes read; null when none were had.</param>
    /// <param name="known">Bytes it knows whole need no copy nor check, told by their digest alone, and give no patch.
    /// Refused ones are read again: a good file a copy is rewriting in place may be met as bytes once refused (emptied).</param>
    private string? 讀取存檔(string path, out FieldPatch? patch, out FileDigest? digest, SaveStamps? known = null)
    {
        patch = null;
        digest = null;
        try
        {
            if (known?.Known(Platform.Files.Digest(path, 存檔大小上限)) is true) return null;
            return 讀取並檢查存檔(Platform.Files, path, out digest, out patch);
        }
        catch (NotAFileException e)
        {
            存檔位置上的東西 = e;
            return 無法讀取 + e.Message;
        }
        // Far too large is damaged: it goes aside like any file a load refuses.
        catch (FileTooLargeException e)
        {
            return 無法讀取 + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            存檔讀不出來 = new UnreadableFileException(path, e);
            return 無法讀取 + e.Message;
        }
    }

    /// <summary>
    /// Reads the save as a load reads it, again while it changes under the read (stamped before it), and
    /// says why its bytes cannot be played, or null; with their digest and what they hold. What the read
    /// meets is thrown.
    /// </summary>
    internal static string? 讀取並檢查存檔(IFiles files, string path, out FileDigest? digest, out FieldPatch? patch)
    {
        FieldPatch? found = null;
        FileDigest? had = null;
        var stamp = files.Stamp(path);
        string? problem = files.ReadChecked(path, 存檔大小上限, bytes =>
        {
            had = FileDigest.Of(bytes);
            return 存檔問題(path, bytes, out found);
        }, ref stamp);
        digest = had;
        patch = found;
        return problem;
    }

    /// <summary>Why these bytes cannot be played, or null with what they hold.</summary>
    private static string? 存檔問題(string path, byte[] bytes, out FieldPatch? patch)
    {
        patch = null;
        if (長度問題(path, bytes.Length) is { } problem) return problem;
        if (!FieldJson.TryPrepare(typeof(PlayerDataBase), bytes, out var read, out var error)) return error;
        patch = read;
        return null;
    }

    /// <summary>
    /// The keys and the file of a save belong together: every game on the data folder saves under its
    /// lock, and the keys are written only once the file is in place, so the flag never points at a
    /// file this save did not write. Keys left behind by a save cut short between the two (the file
    /// in place, the keys not) are mended from the file at the next continue, which plays the file's
    /// own snapshot.
    /// </summary>
    public void 存檔()
    {
        var preferences = Platform.Preferences;
        bool fileInPlace = false;
        string movedAside = "";
        var result = 寫入存檔(Platform, () =>
        {
            using var held = Platform.Files.Lock();
            // A dead face-life's clearing goes first; when the disk still refuses it, this save replaces the dead life anyway.
            OwedClearing.PayHeld(Platform);
            preferences.Reload();
            preferences.SetString(存檔旗標鍵, "是");
            初始化和存讀檔綜合方法("存檔");
            try
            {
                // What will refuse the save refuses it before anything is written (in a folder only
                // added to, a temporary once made is never removed): keys whose read failed, then a
                // damaged save that will not move. Both are written and checked before either replaces its file.
                if (preferences.ReadFailure is { } keysRefused) throw keysRefused;
                movedAside = 移開擋路的損壞存檔();
                using var save = 準備存檔(out var written);
                using var keys = preferences.Prepare();
                save.Commit();
                fileInPlace = true;
                本段人生的存檔 = written;
                SaveStamps.For(Platform.Files).Found(written, true);
                keys.Commit();
            }
            catch
            {
                preferences.Reload();
                if (fileInPlace) 上次存檔讀得到 = 有存檔可讀();
                throw;
            }
        }, out 上次存檔失敗);
        上次存檔結果 = fileInPlace && result != 存檔結果.成功 ? 存檔結果.設定檔沒更新 : result;
        上次存檔移開的損壞存檔 = movedAside;
    }

    /// <summary>Where the last save moved a damaged file it would have written over; "" when there was none.</summary>
    internal string 上次存檔移開的損壞存檔 = "";

    /// <summary>
    /// Under the lock, before a save writes anything: a file a load would refuse goes aside first,
    /// wherever it came from (a continue that could not move it, another game, a hand), so its bytes
    /// survive; where it went, or "" when nothing was in the way. One that cannot be moved stops the save.
    /// </summary>
    private string 移開擋路的損壞存檔()
    {
        var files = Platform.Files;
        // Nothing there, or something other than a file, which the write refuses on its own; a name
        // the system would not let be looked at is read, and its failure stops the save.
        if (files.Stamp(存檔路徑) is not { } stamp || stamp.Kind == FileStampKind.NotAFile) return "";
        if (讀得出來()) return "";
        return 把損壞存檔移開() ?? throw new 損壞存檔擋路Exception(存檔路徑);
    }

    /// <summary>
    /// Whether a load would take the file, by its bytes: those the game last wrote or read whole need
    /// nothing more, any other (another game's save, a file changed by hand, and those its load last
    /// refused too, which a copy rewriting a good file may leave for a moment) are checked as the load
    /// checks them (or it is not a file, which the write refuses); a file the disk or the rights would
    /// not give up stops the save.
    /// </summary>
    private bool 讀得出來()
    {
        存檔位置上的東西 = null;
        存檔讀不出來 = null;
        var stamps = SaveStamps.For(Platform.Files);
        string? problem = 讀取存檔(存檔路徑, out _, out var digest, stamps);
        // Something other than a file is neither moved nor replaced: the write refuses it by name.
        if (存檔位置上的東西 != null) return true;
        // Its bytes are unknown: neither moved as damaged nor written over.
        if (存檔讀不出來 != null) throw 存檔讀不出來;
        if (digest is { } read) stamps.Found(read, problem == null);
        if (problem != null) LogWarning("存檔前發現原本的存檔無法讀取，" + problem);
        return problem == null;
    }


    /// <summary>A damaged file the save would have written over could not be moved aside: the save is not made.</summary>
    private sealed class 損壞存檔擋路Exception(string path)
        : IOException("原本的存檔無法讀取，也無法移開，不會蓋掉它: " + path);

    /// <summary>What a continue decides from the keys: a life is saved when the flag says so, or when the preferences were damaged and the file is there.</summary>
    private bool 有存檔可讀()
    {
        var preferences = Platform.Preferences;
        return preferences.GetString(存檔旗標鍵, "") == "是" || (preferences.DamagedFile != "" && Platform.Files.Exists(存檔路徑));
    }

    /// <summary>
    /// Keys that say another snapshot than the file's (a save cut short after its file was in place),
    /// or lost with damaged preferences, are written again from the file, so the file and the keys
    /// tell of one save.
    /// </summary>
    private void 修正週期統計鍵(long[] saved)
    {
        var preferences = Platform.Preferences;
        int n = Math.Min(saved.Length, 週期統計項目.Length);
        // Damaged preferences lost the flag too: the file continued is the saved life.
        bool agree = preferences.GetString(存檔旗標鍵, "") == "是";
        for (int i = 0; i < n && agree; i++)
            agree = long.TryParse(preferences.GetString(週期統計鍵(i), "1"), out long v) && v == saved[i];
        if (agree) return;
        LogWarning("存檔的設定和存檔不一致，依存檔重寫");
        preferences.SetString(存檔旗標鍵, "是");
        for (int i = 0; i < n; i++) 寫入週期統計鍵(i, saved[i]);
        try
        {
            preferences.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The continue plays the file's own snapshot either way.
            preferences.Reload();
            Platform.Log.Log(LogSeverity.Warning, "週期統計的設定無法重寫: " + e.Message);
        }
    }

    /// <summary>
    /// Deletes every preference (the saved life can no longer be continued); both files stay. When
    /// the preferences file could not be removed, nothing was deleted and the result says why.
    /// </summary>
    /// <param name="death">A face-life death's clearing: the keys go only while the save is still the dead life's.</param>
    internal 存檔結果 刪除所有偏好設定(OwedClearing? death = null)
    {
        try
        {
            using var held = Platform.Files.Lock();
            if (death != null) death.ClearHeld();
            else Platform.Preferences.DeleteAll();
            OwedClearing.Paid(Platform.Preferences);
            return 存檔結果.成功;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Log(LogSeverity.Error, "刪除偏好設定失敗: " + e.Message);
            上次清除失敗 = e;
            return 失敗結果(e);
        }
    }

    public void 讀檔()
    {
        var scene = 玩家資料;
        讀檔結果 result;
        FieldPatch? patch = null;
        string damagedPreferences;
        IOException? preferencesFailure;
        string saveNote = "";
        bool tellDamage;
        using (var held = Platform.Files.LockForReading(Platform.Log))
        {
            // A dead face-life whose clearing is still owed is never continued: cleared now when the lock allows.
            bool dead = (held == null || !OwedClearing.PayHeld(Platform)) && OwedClearing.Blocks(Platform);
            Platform.Preferences.Reload();
            damagedPreferences = Platform.Preferences.DamagedFile;
            preferencesFailure = Platform.Preferences.ReadFailure;
            // Told once per damage, by whichever page continues first.
            tellDamage = Platform.Preferences.ClaimDamageNotice();
            // Preferences that could not be read took the flag with them: then the file itself says whether a life is saved.
            if (dead || !有存檔可讀())
            {
                result = 讀檔結果.無存檔;
                if (dead) saveNote = PlayerData.死去的人生說明;
            }
            else
            {
                // The file is read and checked before anything changes, so a bad file leaves the life as it was.
                result = 讀取存檔內容(out patch, out var read);
                // The bytes read decide, not the look before them: a dead life put back meanwhile is not continued.
                if (result == 讀檔結果.成功 && OwedClearing.IsDeadLife(Platform, read))
                {
                    result = 讀檔結果.無存檔;
                    saveNote = PlayerData.死去的人生說明;
                }
                else if (result == 讀檔結果.成功)
                {
                    本段人生的存檔 = read;
                    // Written only under the lock, where no other game can be saving meanwhile.
                    if (held != null) 修正週期統計鍵(patch!.Value<long[]>(nameof(每月數值變化數組)));
                    初始化和存讀檔綜合方法("讀檔");
                }
                // A refused file goes aside at once; without the lock another game may be replacing it, so it stays, and the next save moves it first.
                else if (result == 讀檔結果.存檔損壞) saveNote = held != null ? 移開損壞存檔() : PlayerData.存檔無法移開說明(存檔路徑);
                else if (result == 讀檔結果.不是檔案) saveNote = PlayerData.存檔不是檔案說明(存檔位置上的東西!);
                // The disk or the rights refused the read: the file stays where it is, as it is.
                else if (result == 讀檔結果.讀不出來) saveNote = PlayerData.存檔讀不出來說明(存檔讀不出來!);
            }
        }
        string preferencesNote = tellDamage ? PlayerData.設定檔損壞說明(damagedPreferences, Platform.Preferences.DamagedWhat, preferencesFailure) : "";
        if (result != 讀檔結果.成功)
        {
            scene.顯示沒有存檔彈窗(saveNote + preferencesNote);
            return;
        }
        是否活著 = true;
        死亡亂數 = 1;
        死亡事件順序 = 1;
        patch!.ApplyTo(this);
        玩家資料 = scene;
        更新狀態();
        scene.主選單.SetActive(false);
        scene.狀態欄位.SetActive(false);
        scene.設定欄位.SetActive(false);
        scene.行動欄位.SetActive(false);
        scene.判斷背景();
        scene.狀態按鈕.SetActive(true);
        scene.行動按鈕.SetActive(true);
        scene.事件按鈕.SetActive(true);
        scene.骰子按鈕.SetActive(true);
        scene.設定按鈕.SetActive(true);
        scene.標準彈窗分類.SetActive(false);
        scene.場景1.SetActive(true);
        scene.顯示情況UI();
        讀檔後繼續看房();
        scene.讀檔後回到月份之間();
        if (preferencesNote != "") scene.顯示檔案提示(preferencesNote + PlayerData.存檔完好說明);
    }

    /// <summary>Moves a save that cannot be played to a dated name beside it; what the player is told of it.</summary>
    private string 移開損壞存檔() => 把損壞存檔移開() is { } movedTo ? PlayerData.存檔損壞說明(movedTo) : PlayerData.存檔無法移開說明(存檔路徑);

    /// <summary>Moves the damaged save aside, under the lock; where it went, or null (logged) when the disk refused.</summary>
    private string? 把損壞存檔移開()
    {
        try
        {
            string movedTo = Platform.Files.MoveAside(存檔路徑);
            LogWarning("損壞的存檔已另存為: " + movedTo);
            return movedTo;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Log(LogSeverity.Error, "損壞的存檔無法移開: " + e.Message);
            return null;
        }
    }

    public void 初始化和存讀檔綜合方法(string mode)
    {
        switch (mode)
        {
            case "初始化":
                break;
            case "存檔":
                for (int i = 0; i < 每月數值變化數組.Length; i++) 寫入週期統計鍵(i, 每月數值變化數組[i]);
                break;
            case "讀檔":
                for (int i = 0; i < 每月數值變化數組.Length; i++)
                {
                    // A damaged key reads like a missing one.
                    string text = Platform.Preferences.GetString(週期統計鍵(i), "1");
                    每月數值變化數組[i] = long.TryParse(text, out long v) ? v : 1;
                }
                break;
            default:
                LogWarning("執行初始化和存讀檔綜合方法錯誤:" + mode);
                return;
        }
        Log("執行初始化和存讀檔綜合方法:" + mode);
    }
}
