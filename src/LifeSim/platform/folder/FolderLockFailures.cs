namespace LifeSim.Platform;

/// <summary>Another game, or another page of this one, held the data folder past the lock's wait.</summary>
public sealed class FolderInUseException(string folder, bool byAnotherGame)
    : IOException((byAnotherGame ? "另一個遊戲正在使用資料夾: " : "這個遊戲的另一個畫面還在使用資料夾: ") + folder);

/// <summary>The data folder's lock file is something the game cannot lock (a folder, a link, a pipe, a file it may not read).</summary>
public sealed class LockFileUnusableException : IOException
{
    private readonly Lazy<string> why;

    public LockFileUnusableException(string path, string why, string howToFree = "把它移開之後")
        : this(path, () => why, howToFree)
    {
    }

    /// <param name="why">Asked only once the notice is read: a try that fails and is not told costs no look-up.</param>
    internal LockFileUnusableException(string path, Func<string> why, string howToFree = "把它移開之後")
    {
        LockPath = path;
        this.why = new Lazy<string>(why);
        HowToFree = howToFree;
    }

    public override string Message => "資料夾的鎖檔無法使用，" + Why + ": " + LockPath;

    public string LockPath { get; }

    /// <summary>Why it cannot be used, in the player's words.</summary>
    public string Why => why.Value;

    /// <summary>What the player does before trying again, in the player's words, ending in "之後".</summary>
    public string HowToFree { get; }
}
