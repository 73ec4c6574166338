using System.Diagnostics;

namespace LifeSim.Tests;

/// <summary>A small tmpfs of the tests' own (root only), unmounted and removed on dispose.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class TemporaryMount : IDisposable
{
    private TemporaryMount(string path) => Path = path;

    public string Path { get; }

    /// <summary>A mounted tmpfs of the given size ("2m"), or null when this machine does not let the tests mount one.</summary>
    public static TemporaryMount? TryMount(string size)
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lifesim-mounts", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", path) == 0) return new TemporaryMount(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>From now on nothing on it can be written, by root either.</summary>
    public void MakeReadOnly() => Assert.Equal(0, Run("mount", "-o", "remount,ro", Path));

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, true);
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
