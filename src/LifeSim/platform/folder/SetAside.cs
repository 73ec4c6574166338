using System.Globalization;

namespace LifeSim.Platform;

public static class SetAside
{
    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMdd-HHmmss.ext" beside it (with "-2", "-3" … when
    /// that name is taken), so the next write can never overwrite what it held; returns where its
    /// bytes are kept, an earlier copy when it held the same (<see cref="DamagedCopies"/>). The move is
    /// one rename that either happens or leaves nothing behind, never a link or a copy: a file that
    /// will not move (immutable, in an append-only folder, another user's in a sticky one) stays where
    /// it is, alone, and the refusal is thrown.
    /// </summary>
    public static string Move(string path, DateTime now)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path) + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(path);
        for (int n = 1; ; n++)
        {
            string target = Path.Combine(folder, stem + (n == 1 ? "" : "-" + n) + extension);
            if (OperatingSystem.IsLinux())
            {
                // The runtime's move links and unlinks, or copies, and leaves the new name behind when the last step is refused.
                int error = LinuxCalls.Live.RenameNoReplace(path, target);
                if (error == LinuxFiles.EEXIST) continue;
                if (error != 0) throw LinuxFiles.Failure(error, path);
                return DamagedCopies.KeptOnce(path, target);
            }
            if (File.Exists(target)) continue;
            try
            {
                // One MoveFileEx, which never replaces the target.
                File.Move(path, target, overwrite: false);
                return DamagedCopies.KeptOnce(path, target);
            }
            catch (IOException) when (File.Exists(target) && File.Exists(path))
            {
                // Taken in the meantime: try the next name.
            }
        }
    }
}
