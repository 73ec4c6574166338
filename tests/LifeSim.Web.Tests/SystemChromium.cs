/*
 * Locates a Chromium or Chrome executable: an existing file named by LIFESIM_CHROMIUM wins, then
 * the PATH directories are searched, then /usr/bin, and null means none was found.
 */
namespace LifeSim.Web.Tests;

/// <summary>The system's chromium, which the browser tests and the bench's page figures drive.</summary>
public static class SystemChromium
{
    public static string? Find()
    {
        var configured = Environment.GetEnvironmentVariable("LIFESIM_CHROMIUM");
        if (!string.IsNullOrEmpty(configured) && File.Exists(configured)) return configured;
        // Directory order outranks name order, so google-chrome in an earlier directory beats
        // chromium in a later one.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/bin"))
            foreach (var name in new[] { "chromium", "chromium-browser", "google-chrome" })
            {
                var path = Path.Combine(dir, name);
                if (File.Exists(path)) return path;
            }
        return null;
    }
}
