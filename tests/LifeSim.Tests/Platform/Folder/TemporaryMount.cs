using System.Diagnostics;

namespace LifeSim.Tests;

/// <summary>A small tmpfs of the tests' own (root only), unmounted and removed on dispose.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class TemporaryMount : IDisposable
{
    private readonly string? image;

    private TemporaryMount(string path, string? image = null)
    {
        Path = path;
        this.image = image;
    }

    public string Path { get; }

    /// <summary>A mounted tmpfs of the given size ("2m"), and files at most when given, or null when this machine does not let the tests mount one.</summary>
    public static TemporaryMount? TryMount(string size, int? inodes = null)
    {
        if (inodes != null) size += ",nr_inodes=" + inodes;
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lifesim-mounts", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", path) == 0) return new TemporaryMount(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>
    /// A mounted 16 MB ext4 made with 128-byte inodes (root only), as older and upgraded disks are: no
    /// birth times, whole seconds, and a new file on the inode freed a moment before; null when this
    /// machine does not let the tests make and mount one.
    /// </summary>
    public static TemporaryMount? TryMountSmallInodeExt4()
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lifesim-mounts", Guid.NewGuid().ToString("N"));
        string image = path + ".img";
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsLinux())
        {
            using (var file = File.Create(image)) file.SetLength(16 << 20);
            if (Run("mkfs.ext4", "-q", "-F", "-I", "128", image) == 0 && Run("mount", "-o", "loop", image, path) == 0) return new TemporaryMount(path, image);
            File.Delete(image);
        }
        Directory.Delete(path);
        return null;
    }

    /// <summary>From now on nothing on it can be written, by root either.</summary>
    public void MakeReadOnly() => Assert.Equal(0, Run("mount", "-o", "remount,ro", Path));

    public void Dispose()
    {
        // Lazily: a watcher of the game may still be looking at it.
        Run("umount", "-l", Path);
        Directory.Delete(Path, true);
        if (image != null) File.Delete(image);
    }

    private static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
