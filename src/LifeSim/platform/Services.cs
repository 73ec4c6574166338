namespace LifeSim.Platform;

public interface IAudio
{
    void PlayMusic();
    void PauseMusic();
    void ResumeMusic();
    void PlayClick();
}

public interface IBrowser { void OpenUrl(string address); }
public interface IQuit { void Quit(); }
public interface IClock { DateTime Now { get; } }

public enum LogSeverity { Debug, Warning, Error }

/// <summary>The game's log. Every line carries a severity: a failure is a Warning or an Error, the rest Debug.</summary>
public interface IDebugLog
{
    void Log(LogSeverity severity, string line);
    void Log(string line) => Log(LogSeverity.Debug, line);
}

public enum AdEvent { Loaded, FailedToLoad, Opened, Started, Rewarded, Closed, LeftApplication }

/// <summary>Banner and rewarded video, as the game sees them.</summary>
public interface IAds
{
    event Action<AdEvent>? RewardedVideoEvent;
    void Initialize(string appId);
    void ShowBanner(string unitId);
    void LoadRewardedVideo(string unitId);
    bool IsRewardedVideoLoaded { get; }
    void ShowRewardedVideo();
}

public sealed class SystemClock : IClock { public DateTime Now => DateTime.Now; }
