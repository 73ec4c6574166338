using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// What the game knows of the save file on a folder, by its bytes' digest: the bytes it last wrote or
/// read whole, and those its load last refused. A save reads the file before it replaces it, so a file a
/// load refused is never written over unmoved: bytes it wrote or read whole need nothing more; any other (another game's save, a file changed by hand,
/// the refused ones too, which a copy rewriting a good file in place leaves for a moment when they are an
/// empty file's) are checked as a load would check them, only once they stand still. The bytes, not the disk's stamp: two writes within the disk's time grain on a
/// reused inode share a stamp. One per file layer, shared by every page that saves through it.
/// </summary>
internal sealed class SaveStamps
{
    private static readonly ConditionalWeakTable<IFiles, SaveStamps> table = new();

    private FileDigest? whole, refused;

    internal static SaveStamps For(IFiles files) => table.GetValue(files, _ => new SaveStamps());

    /// <summary>What the bytes with this digest are known to be: true whole, false refused, null unknown.</summary>
    internal bool? Known(FileDigest digest)
    {
        lock (this) return digest == refused ? false : digest == whole ? true : null;
    }

    /// <summary>A read or a write found the bytes with this digest whole, or refused them.</summary>
    internal void Found(FileDigest digest, bool isWhole)
    {
        lock (this)
        {
            // The last word on the bytes stands.
            if (isWhole)
            {
                whole = digest;
                if (refused == digest) refused = null;
            }
            else
            {
                refused = digest;
                if (whole == digest) whole = null;
            }
        }
    }
}
