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
public interface IDebugLog
{
    void Log(string line);

    /// <summary>A line about a fault of the game itself; logs that tell levels apart show it as a warning.</summary>
    void Warn(string line) => Log(line);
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
    public List<string> Lines { get; } = new();
    public void Log(string line) => Lines.Add(line);
}

public sealed class ConsoleLog : IDebugLog
{
    public void Log(string line) => Console.WriteLine(line);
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
