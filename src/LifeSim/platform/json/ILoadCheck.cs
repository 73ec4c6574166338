namespace LifeSim.Platform;

/// <summary>A record that can tell, once it has been filled from a file, why it cannot be played.</summary>
public interface ILoadCheck
{
    /// <summary>Why the values read into this fresh object contradict each other; null when they do not.</summary>
    string? LoadProblem();
}
