using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>Strings under text keys: set, get with a default, delete all, save.</summary>
public interface IPreferences
{
    void SetString(string key, string value);
    string GetString(string key, string defaultValue);
    void DeleteAll();
    void Save();
}

public sealed class InMemoryPreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = new();
    public int SaveCount { get; private set; }

    public void SetString(string key, string value) => Values[key] = value;
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;
    public void DeleteAll() => Values.Clear();
    public void Save() => SaveCount++;
}

/// <summary>
/// Preferences kept in one JSON file. Changes live in memory until Save, which writes a
/// temporary file and renames it over the old one. DeleteAll removes the file as well.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly string path;
    private readonly Dictionary<string, string> values = new();

    public JsonFilePreferences(string path, IDebugLog? log = null)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (read != null) values = read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged preference file must not stop the game: start empty and keep the file as it is.
            log?.Log("偏好設定檔無法讀取: " + e.Message);
        }
    }

    public void SetString(string key, string value) => values[key] = value;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void DeleteAll()
    {
        values.Clear();
        if (File.Exists(path)) File.Delete(path);
    }

    public void Save() => AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(values, FieldJson.Options));
}
