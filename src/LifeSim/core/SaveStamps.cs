using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// What the game knows of the save file on a folder, by the disk's stamp of it (which file, length, last
/// write and change): the stamp it last wrote or read whole, and the one its load last refused. A save asks
/// before it replaces the file, so a file a load refused is never written over unmoved: a stamp it
/// wrote or read whole needs nothing more; the refused one is moved aside at once; any other (another
/// game's save, a file changed by hand) is checked as a load would check it. One per file layer,
/// shared by every page that saves through it.
/// </summary>
internal sealed class SaveStamps
{
    private static readonly ConditionalWeakTable<IFiles, SaveStamps> table = new();

    private FileStamp? whole, refused;

    internal static SaveStamps For(IFiles files) => table.GetValue(files, _ => new SaveStamps());

    /// <summary>What the file with this stamp is known to be: true whole, false refused, null unknown.</summary>
    internal bool? Known(FileStamp stamp)
    {
        lock (this) return stamp == refused ? false : stamp == whole ? true : null;
    }

    /// <summary>A read or a write found the file with this stamp whole, or refused it.</summary>
    internal void Found(FileStamp? stamp, bool isWhole)
    {
        // A name that could not be looked at tells nothing of the next look's file.
        if (stamp == null || stamp == FileStamp.Unlooked) return;
        lock (this)
        {
            // The last word on a stamp stands.
            if (isWhole)
            {
                whole = stamp;
                if (refused == stamp) refused = null;
            }
            else
            {
                refused = stamp;
                if (whole == stamp) whole = null;
            }
        }
    }
}
