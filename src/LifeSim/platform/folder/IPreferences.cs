namespace LifeSim.Platform;

/// <summary>Strings under text keys: set, get with a default, delete all, save.</summary>
public interface IPreferences
{
    void SetString(string key, string value);
    string GetString(string key, string defaultValue);
    void DeleteAll();
    void Save();

    /// <summary>
    /// The values become the file's again: another game on the data folder may have written it
    /// since, and values set but not saved are dropped.
    /// </summary>
    void Reload();

    /// <summary>
    /// Writes the values to a temporary file, checked in memory as a read would check them; the file
    /// is replaced on commit. Values that are what the file already holds write nothing.
    /// </summary>
    IPreparedWrite Prepare();

    /// <summary>
    /// Where a preferences file that could not be read lies now (moved aside to a dated name, or
    /// left where it was when it could not be moved); "" when the preferences were read whole.
    /// Cleared once the preferences are saved or deleted again.
    /// </summary>
    string DamagedFile { get; }

    /// <summary>What stands at <see cref="DamagedFile"/> when it is not a file at all (it is then left where it is); "" otherwise.</summary>
    string DamagedWhat => "";

    /// <summary>
    /// Why the last read could not have the file's bytes though something stands at its name (anything
    /// but a file, or a file the disk or the rights refused; it is left where it is), or why the damaged
    /// file it found still lies there (<see cref="DamagedFileInPlaceException"/>: it could not be moved
    /// aside): every write is refused with it until a read finds the file whole, moved aside or gone.
    /// Null otherwise.
    /// </summary>
    IOException? ReadFailure => null;

    /// <summary>
    /// True once for each damage: the first page to ask tells the player, every later ask (another
    /// continue, another tab) is false until the preferences are damaged again.
    /// </summary>
    bool ClaimDamageNotice();
}
