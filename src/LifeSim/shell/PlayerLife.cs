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
    internal IOException? 上次失敗;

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
    /// Overwrites the hall from its file; a missing file keeps the hall as it is. A file that cannot
    /// be read is moved aside to a dated name, the player is told, and the hall starts empty.
    /// </summary>
    public void Load() => Load(placing: false);

    /// <param name="placing">A placement tells what stands at the path once, as the write it could not make.</param>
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
            else if (讀取(files, path, this, out var standing) is { } error)
            {
                scene.LogWarning("人生殿堂讀檔失敗，" + error);
                清空();
                // A folder or a pipe is the player's: it stays, and the writes refuse it until it is moved.
                if (standing == null) 移開損壞檔案(files, path);
                else
                {
                    損壞檔案仍在原處 = false;
                    if (!placing) scene.顯示檔案提示(PlayerData.人生殿堂不是檔案說明(standing));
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
        var locked = PlayerDataBase.寫入存檔(玩家資料二.Platform, () =>
        {
            using var held = 玩家資料二.Platform.Files.Lock();
            Load(placing: true);
            change();
            saved = 保存();
        }, out var failure);
        if (failure != null) 上次失敗 = failure;
        return locked == PlayerDataBase.存檔結果.成功 ? saved : locked;
    }

    /// <summary>Reads the file into a hall; the reason when it cannot be used (the hall is then untouched).</summary>
    private static string? 讀取(IFiles files, string path, PlayerLife into, out NotAFileException? standing)
    {
        standing = null;
        try
        {
            return FieldJson.TryPopulate(into, files.ReadAllBytes(path, 人生殿堂大小上限), out var error) ? null : error;
        }
        catch (NotAFileException e)
        {
            standing = e;
            return 無法讀取 + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
