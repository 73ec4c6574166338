using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>
/// The data folder as every tab of the server shares it: one preference store holding the one
/// truth, and the folder's files, whose save, hall and preferences are read afresh and written
/// under the folder's lock (another game may share the folder).
/// </summary>
public sealed class SharedDataFolder
{
    public SharedDataFolder(GameSettings settings, ILoggerFactory loggers)
    {
        string folder = settings.ResolvedDataFolder;
        var clock = new SystemClock();
        Log = new LoggerLog(loggers.CreateLogger(LogCategory));
        Files = new FolderFiles(folder, clock, Log);
        Preferences = new JsonFilePreferences(Files, "/" + PreferencesFileName, Log);
    }

    /// <summary>The category of the game's own log lines (see the README for how to see them all).</summary>
    public const string LogCategory = "LifeSim.Game";

    public const string PreferencesFileName = "preferences.json";

    public IDebugLog Log { get; }
    public FolderFiles Files { get; }
    public JsonFilePreferences Preferences { get; }

    /// <summary>The game's lines at their own severity: failures at Warning or Error, the rest at Debug.</summary>
    private sealed class LoggerLog(ILogger logger) : IDebugLog
    {
        public void Log(LogSeverity severity, string line) => logger.Log(Level(severity), "{Line}", line);

        private static LogLevel Level(LogSeverity severity) => severity switch
        {
            LogSeverity.Error => LogLevel.Error,
            LogSeverity.Warning => LogLevel.Warning,
            _ => LogLevel.Debug,
        };
    }
}
