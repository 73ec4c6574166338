/*
 * Keeps in memory, in call order, what the game asks of its log, sound, browser and quit services,
 * and carries none of it out, so a test can read it afterwards. No method here clears anything, so
 * entries add up over a recorder's life.
 */
namespace LifeSim.Platform;

public sealed class RecordingLog : IDebugLog
{
    /// <summary>Every line, whatever its severity.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>The lines logged at Warning or Error.</summary>
    public List<(LogSeverity Severity, string Line)> Failures { get; } = new();

    public void Log(LogSeverity severity, string line)
    {
        // One lock covers both lists, so threads logging at once cannot corrupt them or order them
        // differently.
        lock (Lines)
        {
            Lines.Add(line);
            if (severity != LogSeverity.Debug) Failures.Add((severity, line));
        }
    }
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
