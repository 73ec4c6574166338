namespace LifeSim.Platform;

/// <summary>The repository's <c>src</c> folder, found above wherever the tests run from.</summary>
public static class SourceFolder
{
    public static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "src", "LifeSim"))) dir = dir.Parent;
        return dir == null
            ? throw new InvalidOperationException("the game's source folder was not found above " + AppContext.BaseDirectory)
            : Path.Combine(dir.FullName, "src");
    }
}
