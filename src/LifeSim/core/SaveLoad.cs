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

    internal static string 週期統計鍵(int i) => "週期統計數組第" + i + "項存檔";

    private string 存檔路徑 => Platform.Files.PersistentDataPath + 存檔檔名;

    public void Save()
    {
        using var write = 準備存檔();
        write.Commit();
    }

    /// <summary>The record's JSON written beside the save file and read back as a load reads it, not yet in its place.</summary>
    private IPreparedWrite 準備存檔()
    {
        byte[] bytes = FieldJson.SerializeToUtf8(玩家資料.玩家);
        Log("存檔位置:" + 存檔路徑);
        return Platform.Files.Prepare(存檔路徑, bytes, temp => 讀取存檔(temp, out _));
    }

    internal enum 存檔結果 { 成功, 無法寫入, 讀不回來, 資料夾使用中, 鎖檔無法使用 }

    /// <summary>How the last save went; the save notice tells the player when it did not reach the disk whole.</summary>
    internal 存檔結果 上次存檔結果 = 存檔結果.成功;

    internal bool 上次存檔成功 => 上次存檔結果 == 存檔結果.成功;

    /// <summary>
    /// A save that the disk refuses (full, read-only), the folder's lock holds back, or whose bytes a
    /// load would refuse is logged and the game goes on: the life in memory is untouched and the old
    /// file, if any, stays whole.
    /// </summary>
    internal static 存檔結果 寫入存檔(GamePlatform platform, Action write)
    {
        try
        {
            write();
            return 存檔結果.成功;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var result = 失敗結果(e);
            platform.Log.Log(LogSeverity.Error, "存檔失敗，" + (result == 存檔結果.無法寫入 ? "無法寫入: " : "") + e.Message);
            return result;
        }
    }

    /// <summary>What a failed write of the folder's files tells the player.</summary>
    private static 存檔結果 失敗結果(Exception e) => e switch
    {
        WrittenFileRefusedException => 存檔結果.讀不回來,
        FolderInUseException => 存檔結果.資料夾使用中,
        LockFileUnusableException => 存檔結果.鎖檔無法使用,
        _ => 存檔結果.無法寫入,
    };

    /// <summary>Overwrites the record from the save file; a missing file leaves it as it is.</summary>
    public void Load()
    {
        Log("存檔位置:" + 存檔路徑);
        if (讀取存檔內容(out var patch) == 讀檔結果.成功) patch!.ApplyTo(玩家資料.玩家);
    }

    internal enum 讀檔結果 { 成功, 無存檔, 存檔損壞 }

    /// <summary>Reads and checks the whole save file; changes nothing. Logs why a file cannot be used.</summary>
    private 讀檔結果 讀取存檔內容(out FieldPatch? patch)
    {
        patch = null;
        if (!Platform.Files.Exists(存檔路徑))
        {
            Log("讀檔無存檔文件");
            return 讀檔結果.無存檔;
        }
        if (讀取存檔(存檔路徑, out patch) is not { } problem) return 讀檔結果.成功;
        LogWarning("讀檔失敗，" + problem);
        return 讀檔結果.存檔損壞;
    }

    /// <summary>Why a save file cannot be played, or null with what it holds: the one check of a load and of a save's own bytes.</summary>
    private string? 讀取存檔(string path, out FieldPatch? patch)
    {
        patch = null;
        byte[] bytes;
        try
        {
            bytes = Platform.Files.ReadAllBytes(path, 存檔大小上限);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "無法讀取存檔: " + e.Message;
        }
        if (bytes.Length == 0) return "存檔是空的";
        if (!FieldJson.TryPrepare(typeof(PlayerDataBase), bytes, out var read, out var error)) return error;
        patch = read;
        return null;
    }

    /// <summary>
    /// The keys and the file of a save belong together: every game on the data folder saves under its
    /// lock, and the keys are written only once the file is in place, so a failed save changes
    /// neither (the keys read back from their file).
    /// </summary>
    public void 存檔()
    {
        var preferences = Platform.Preferences;
        上次存檔結果 = 寫入存檔(Platform, () =>
        {
            using var held = Platform.Files.Lock();
            preferences.Reload();
            preferences.SetString(存檔旗標鍵, "是");
            初始化和存讀檔綜合方法("存檔");
            try
            {
                // Both are written and checked before either replaces its file.
                using var save = 準備存檔();
                using var keys = preferences.Prepare();
                save.Commit();
                keys.Commit();
            }
            catch
            {
                preferences.Reload();
                throw;
            }
        });
    }

    /// <summary>
    /// Deletes every preference (the saved life can no longer be continued); both files stay. When
    /// the preferences file could not be removed, nothing was deleted and the result says why.
    /// </summary>
    internal 存檔結果 刪除所有偏好設定()
    {
        try
        {
            using var held = Platform.Files.Lock();
            Platform.Preferences.DeleteAll();
            return 存檔結果.成功;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Log(LogSeverity.Error, "刪除偏好設定失敗: " + e.Message);
            return 失敗結果(e);
        }
    }

    public void 讀檔()
    {
        var scene = 玩家資料;
        讀檔結果 result;
        FieldPatch? patch = null;
        string damagedPreferences;
        bool tellDamage;
        using (Platform.Files.LockForReading(Platform.Log))
        {
            Platform.Preferences.Reload();
            damagedPreferences = Platform.Preferences.DamagedFile;
            // Told once per damage, by whichever page continues first.
            tellDamage = Platform.Preferences.ClaimDamageNotice();
            bool flagged = Platform.Preferences.GetString(存檔旗標鍵, "") == "是";
            // Preferences that could not be read took the flag with them: then the file itself says whether a life is saved.
            if (!flagged && (damagedPreferences == "" || !Platform.Files.Exists(存檔路徑)))
            {
                result = 讀檔結果.無存檔;
            }
            else
            {
                // The file is read and checked before anything changes, so a bad file leaves the life as it was.
                result = 讀取存檔內容(out patch);
                if (result == 讀檔結果.成功) 初始化和存讀檔綜合方法("讀檔");
            }
        }
        string preferencesNote = tellDamage ? PlayerData.設定檔損壞說明(damagedPreferences) : "";
        if (result != 讀檔結果.成功)
        {
            scene.顯示沒有存檔彈窗(損壞: result == 讀檔結果.存檔損壞, preferencesNote);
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

    public void 初始化和存讀檔綜合方法(string mode)
    {
        switch (mode)
        {
            case "初始化":
                break;
            case "存檔":
                for (int i = 0; i < 每月數值變化數組.Length; i++)
                    Platform.Preferences.SetString(週期統計鍵(i), 每月數值變化數組[i].ToString());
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
