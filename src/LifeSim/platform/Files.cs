namespace LifeSim.Platform;

/// <summary>Files in the persistent data folder; paths are the folder followed by "/name".</summary>
public interface IFiles
{
    string PersistentDataPath { get; }
    bool Exists(string path);
    byte[] ReadAllBytes(string path);
    void WriteAllBytes(string path, byte[] bytes);
}

/// <summary>A real folder on disk; writes go to a temporary file renamed over the old one.</summary>
public sealed class FolderFiles : IFiles
{
    public FolderFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        PersistentDataPath = Path.GetFullPath(folder).TrimEnd('/', '\\');
    }

    public string PersistentDataPath { get; }
    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
    public void WriteAllBytes(string path, byte[] bytes) => AtomicFile.WriteAllBytes(path, bytes);
}

public static class AtomicFile
{
    /// <summary>
    /// Writes a temporary file beside the target and renames it over the target. Each write has a
    /// temporary file of its own, so two pages saving at once do not trip over each other.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
