using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>Strings under text keys: set, get with a default, delete all, save.</summary>
public interface IPreferences
{
    void SetString(string key, string value);
    string GetString(string key, string defaultValue);
    void DeleteAll();
    void Save();

    /// <summary>
    /// Where a preferences file that could not be read lies now (moved aside to a dated name, or
    /// left where it was when it could not be moved); "" when the preferences were read whole.
    /// Cleared once the preferences are saved or deleted again.
    /// </summary>
    string DamagedFile { get; }

    /// <summary>
    /// True once for each damage: the first page to ask tells the player, every later ask (another
    /// continue, another tab) is false until the preferences are damaged again.
    /// </summary>
    bool ClaimDamageNotice();
}

/// <summary>
/// Preferences kept in one JSON file; one store per data folder, shared by every page, holds the
/// one truth under its lock. Changes live in memory until Save, which writes a temporary file and
/// renames it over the old one. DeleteAll removes the file, then empties the store. A file that cannot be read is
/// moved aside to a dated name and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly string path;
    private readonly Dictionary<string, string> values = new();
    private string damagedFile = "";
    private bool noticeClaimed;

    /// <summary>Far above the 81 short keys the game writes (about 3 KB).</summary>
    internal const int SizeLimit = 1024 * 1024;

    public JsonFilePreferences(string path, IDebugLog? log = null, IClock? clock = null)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string?>>(LimitedRead.ReadAllBytes(path, SizeLimit));
            // A file of null, or a key holding null, would hide a saved life as surely as broken JSON.
            if (read != null && !read.ContainsValue(null))
            {
                values = read!;
                return;
            }
            log?.Log(LogSeverity.Warning, "偏好設定檔無法讀取: 內容是 null");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log?.Log(LogSeverity.Warning, "偏好設定檔無法讀取: " + e.Message);
        }
        // A damaged file must not stop the game, nor be overwritten by the next save: it goes aside.
        try
        {
            damagedFile = SetAside.Move(path, (clock ?? new SystemClock()).Now);
            log?.Log(LogSeverity.Warning, "偏好設定檔已另存為: " + damagedFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damagedFile = path;
            log?.Log(LogSeverity.Error, "偏好設定檔無法移開: " + e.Message);
        }
    }

    public string DamagedFile
    {
        get { lock (values) return damagedFile; }
    }

    public bool ClaimDamageNotice()
    {
        lock (values)
        {
            if (damagedFile == "" || noticeClaimed) return false;
            noticeClaimed = true;
            return true;
        }
    }

    public void SetString(string key, string value)
    {
        lock (values) values[key] = value;
    }

    public string GetString(string key, string defaultValue)
    {
        lock (values) return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void DeleteAll()
    {
        lock (values)
        {
            // The file goes first: when it cannot be removed, the store keeps what the file still says.
            File.Delete(path);
            values.Clear();
            damagedFile = "";
        }
    }

    public void Save()
    {
        lock (values)
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(values, FieldJson.Options));
            damagedFile = "";
        }
    }
}
