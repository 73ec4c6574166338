using LifeSim.Platform;
using Microsoft.Extensions.Logging;

namespace LifeSim.Web;

/// <summary>One run of the game per browser tab: the controller and the platform it runs on.</summary>
public sealed class GameSession
{
    public GameSession(GameSettings settings, ILogger<GameSession> logger)
    {
        string folder = settings.ResolvedDataFolder;
        var log = new LoggerLog(logger);
        Routines = new PageRoutineRunner();
        Controller = new PlayerData(new GamePlatform
        {
            Random = new SystemRandom(),
            Routines = Routines,
            Preferences = new JsonFilePreferences(Path.Combine(folder, "preferences.json"), log),
            Files = new FolderFiles(folder),
            Audio = new SilentAudio(),
            Ads = new LocalAds(),
            Browser = new NoBrowser(),
            Quit = new NoQuit(),
            Clock = new SystemClock(),
            Log = log,
        });
    }

    public PlayerData Controller { get; }
    public PageRoutineRunner Routines { get; }

    private sealed class LoggerLog(ILogger logger) : IDebugLog
    {
        public void Log(string line) => logger.LogDebug("{Line}", line);
    }

    private sealed class SilentAudio : IAudio
    {
        public void PlayMusic() { }
        public void PauseMusic() { }
        public void ResumeMusic() { }
        public void PlayClick() { }
    }

    private sealed class NoBrowser : IBrowser { public void OpenUrl(string address) { } }
    private sealed class NoQuit : IQuit { public void Quit() { } }
}
