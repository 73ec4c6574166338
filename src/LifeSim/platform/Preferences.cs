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
}

public sealed class InMemoryPreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = new();
    public int SaveCount { get; private set; }
    public string DamagedFile { get; set; } = "";

    public void SetString(string key, string value) => Values[key] = value;
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void DeleteAll()
    {
        Values.Clear();
        DamagedFile = "";
    }

    public void Save()
    {
        SaveCount++;
        DamagedFile = "";
    }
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

    public JsonFilePreferences(string path, IDebugLog? log = null, IClock? clock = null)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (read != null) values = read;
            return;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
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
