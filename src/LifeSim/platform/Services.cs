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

public sealed class FixedClock(DateTime now) : IClock { public DateTime Now { get; set; } = now; }

public sealed class RecordingLog : IDebugLog
{
    /// <summary>Every line, whatever its severity.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>The lines logged at Warning or Error.</summary>
    public List<(LogSeverity Severity, string Line)> Failures { get; } = new();

    public void Log(LogSeverity severity, string line)
    {
        lock (Lines)
        {
            Lines.Add(line);
            if (severity != LogSeverity.Debug) Failures.Add((severity, line));
        }
    }
}

public sealed class ConsoleLog : IDebugLog
{
    public void Log(LogSeverity severity, string line) =>
        Console.WriteLine(severity == LogSeverity.Debug ? line : severity + ": " + line);
}

public sealed class RecordingAudio : IAudio
{
    public List<string> Calls { get; } = new();
    public void PlayMusic() => Calls.Add("music.play");
    public void PauseMusic() => Calls.Add("music.pause");
    public void ResumeMusic() => Calls.Add("music.resume");
    public void PlayClick() => Calls.Add("click");
}

public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public void OpenUrl(string address) => Opened.Add(address);
}

public sealed class RecordingQuit : IQuit
{
    public int Count { get; private set; }
    public void Quit() => Count++;
}

/// <summary>
/// A local stand-in for the ad network: no network, no video. Loading succeeds at once and
/// showing runs the events a watched video would raise.
/// </summary>
public sealed class LocalAds : IAds
{
    public event Action<AdEvent>? RewardedVideoEvent;
    public List<string> Calls { get; } = new();
    public bool IsRewardedVideoLoaded { get; private set; }

    public void Initialize(string appId) => Calls.Add("init");
    public void ShowBanner(string unitId) => Calls.Add("banner");

    public void LoadRewardedVideo(string unitId)
    {
        Calls.Add("load");
        IsRewardedVideoLoaded = true;
        RewardedVideoEvent?.Invoke(AdEvent.Loaded);
    }

    public void ShowRewardedVideo()
    {
        Calls.Add("show");
        if (!IsRewardedVideoLoaded) return;
        IsRewardedVideoLoaded = false;
        foreach (var e in new[] { AdEvent.Opened, AdEvent.Started, AdEvent.Rewarded, AdEvent.Closed })
            RewardedVideoEvent?.Invoke(e);
    }
}
