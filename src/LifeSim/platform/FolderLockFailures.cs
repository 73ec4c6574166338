namespace LifeSim.Platform;

/// <summary>Another game, or another page of this one, held the data folder past the lock's wait.</summary>
public sealed class FolderInUseException(string folder, bool byAnotherGame)
    : IOException((byAnotherGame ? "另一個遊戲正在使用資料夾: " : "這個遊戲的另一個畫面還在使用資料夾: ") + folder);

/// <summary>The data folder's lock file is something the game cannot lock (a folder, a link, a file it may not open).</summary>
public sealed class LockFileUnusableException(string path, string why)
    : IOException("資料夾的鎖檔無法使用，" + why + ": " + path)
{
    public string LockPath { get; } = path;
}
