using LifeSim.Platform;

namespace LifeSim;

/// <summary>The records kept across lives: ten hall-of-life slots and the graveyard.</summary>
public class PlayerLife
{
    [PlaceholderOnSave] public PlayerData 玩家資料二 = null!;
    public string 人生殿堂一存檔 = "";
    public string 人生殿堂二存檔 = "";
    public string 人生殿堂三存檔 = "";
    public string 人生殿堂四存檔 = "";
    public string 人生殿堂五存檔 = "";
    public string 人生殿堂六存檔 = "";
    public string 人生殿堂七存檔 = "";
    public string 人生殿堂八存檔 = "";
    public string 人生殿堂九存檔 = "";
    public string 人生殿堂十存檔 = "";
    public List<string> 人生墓園存檔 = new();

    internal const string 人生殿堂檔名 = "/velkarolifegamesave.dat";

    /// <summary>
    /// Far above any player's record: one finished life wrote at most 9.3 KB into the hall, so this
    /// holds some six thousand lives in the graveyard; a larger file is damaged and is not read.
    /// </summary>
    internal const int 人生殿堂大小上限 = 64 * 1024 * 1024;

    /// <summary>A damaged file that could not be moved aside is still where the next write would go.</summary>
    private bool 損壞檔案仍在原處;

    /// <summary>What stopped the last placement; its notice names what stands in the way.</summary>
    internal Exception? 上次失敗;

    private string 路徑 => 玩家資料二.Platform.Files.PersistentDataPath + 人生殿堂檔名;

    /// <summary>Writes the hall; false when the disk refused it, a load would refuse what was written, or a damaged file must not be overwritten.</summary>
    public bool Save() => 保存() == PlayerDataBase.存檔結果.成功;

    // Every game on the data folder reads and writes the hall under the folder's lock.
    private PlayerDataBase.存檔結果 保存()
    {
        var scene = 玩家資料二;
        if (損壞檔案仍在原處)
        {
            上次失敗 = null;
            scene.Platform.Log.Log(LogSeverity.Error, "存檔失敗，人生殿堂損壞的檔案還在原處，不會覆蓋它");
            return PlayerDataBase.存檔結果.無法寫入;
        }
        return PlayerDataBase.寫入存檔(scene.Platform, () =>
        {
            using var held = scene.Platform.Files.Lock();
            var hall = scene.人生殿堂存檔;
            var bytes = FieldJson.SerializeToBuffer(hall);
            string path = 路徑;
            scene.Log("存檔位置:" + path);
            scene.Platform.Files.WriteAllBytes(path, bytes.Span, written => 長度問題(path, written.Length) ?? FieldJson.WriteProblem(hall, written));
        }, out 上次失敗);
    }

    /// <summary>
    /// Overwrites the hall from its file; a missing file keeps the hall as it is. A damaged file is
    /// moved aside to a dated name (only under the folder's lock), the player is told, and the hall
    /// starts empty; one the disk would not give up, or anything but a file, stays where it is and is told.
    /// </summary>
    public void Load() => Load(placing: false);

    /// <param name="placing">
    /// A placement: a file it could not read (or anything but a file) throws the read's failure, so
    /// nothing is written, and is told once, as the placement it stopped.
    /// </param>
    private void Load(bool placing)
    {
        var scene = 玩家資料二;
        string path = 路徑;
        scene.Log("存檔位置:" + path);
        var files = scene.Platform.Files;
        using (files.LockForReading(scene.Platform.Log))
        {
            if (!files.Exists(path))
            {
                scene.Log("讀檔無存檔文件");
                損壞檔案仍在原處 = false;
            }
            else if (讀取(files, path, this, out var unread) is { } error)
            {
                scene.LogWarning("人生殿堂讀檔失敗，" + error);
                // Refused without the folder's lock, another game may have just written a good hall in
                // its place: it stays, unread, for a read under the lock to judge.
                if (unread == null && !files.LockHeld) unread = new UnreadableFileException(path, FileWrites.WithoutLock(path));
                // Bytes never read say nothing of the hall: a placement writes nothing over them.
                if (unread != null && placing) throw unread;
                清空();
                if (unread == null) 移開損壞檔案(files, path);
                else
                {
                    // A folder, a pipe or a file the disk would not give up is the player's: it stays, and the placements refuse it.
                    損壞檔案仍在原處 = false;
                    scene.顯示檔案提示(unread is NotAFileException standing ? PlayerData.人生殿堂不是檔案說明(standing) : PlayerData.人生殿堂紀錄讀不出來說明((UnreadableFileException)unread));
                }
            }
            else
            {
                損壞檔案仍在原處 = false;
            }
        }
        玩家資料二 = scene;
    }

    /// <summary>
    /// A placement: reads the file afresh, makes the change and writes the hall back, all under the
    /// folder's lock, so lives placed from two pages or two games at once all stay.
    /// </summary>
    internal PlayerDataBase.存檔結果 更新(Action change)
    {
        var saved = PlayerDataBase.存檔結果.成功;
        var scene = 玩家資料二;
        var locked = PlayerDataBase.寫入存檔(scene.Platform, () =>
        {
            using var held = scene.Platform.Files.Lock();
            Load(placing: true);
            var before = FieldJson.SerializeToUtf8(this);
            change();
            saved = 保存();
            // A life told as not recorded is not left in memory, where a later placement finding no file would write it.
            if (saved != PlayerDataBase.存檔結果.成功) FieldJson.TryPopulate(this, before, out _);
        }, out var failure);
        玩家資料二 = scene;
        if (failure != null) 上次失敗 = failure;
        return locked == PlayerDataBase.存檔結果.成功 ? saved : locked;
    }

    /// <summary>
    /// Reads the file into a hall (untouched when it cannot be used); the reason it cannot, with the
    /// read's own failure in <paramref name="unread"/> when the bytes could not even be had. A file
    /// gone since it was seen is no file.
    /// </summary>
    private static string? 讀取(IFiles files, string path, PlayerLife into, out IOException? unread)
    {
        unread = null;
        var stamp = files.Stamp(path);
        try
        {
            return files.ReadChecked(path, 人生殿堂大小上限, bytes => FieldJson.TryPopulate(into, bytes, out var error) ? null : error, ref stamp);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        // Far too large is damaged: it goes aside like any file a load refuses.
        catch (FileTooLargeException e)
        {
            return 無法讀取 + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unread = UnreadableFileException.Of(path, e);
            return 無法讀取 + e.Message;
        }
    }

    private const string 無法讀取 = "無法讀取: ";

    /// <summary>Why a hall of this many bytes could not be read, in the words of its read.</summary>
    private static string? 長度問題(string path, long length) =>
        LimitedRead.Refusal(path, length, 人生殿堂大小上限) is { } refusal ? 無法讀取 + refusal : null;

    private void 移開損壞檔案(IFiles files, string path)
    {
        var scene = 玩家資料二;
        try
        {
            string movedTo = files.MoveAside(path);
            損壞檔案仍在原處 = false;
            scene.LogWarning("人生殿堂損壞的檔案已另存為: " + movedTo);
            scene.顯示檔案提示(PlayerData.人生殿堂損壞說明(movedTo));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            損壞檔案仍在原處 = true;
            scene.Platform.Log.Log(LogSeverity.Error, "人生殿堂損壞的檔案無法移開: " + e.Message);
            scene.顯示檔案提示(PlayerData.人生殿堂無法移開說明);
        }
    }

    private void 清空()
    {
        人生殿堂一存檔 = 人生殿堂二存檔 = 人生殿堂三存檔 = 人生殿堂四存檔 = 人生殿堂五存檔 = "";
        人生殿堂六存檔 = 人生殿堂七存檔 = 人生殿堂八存檔 = 人生殿堂九存檔 = 人生殿堂十存檔 = "";
        人生墓園存檔 = new List<string>();
    }
}
