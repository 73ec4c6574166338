namespace LifeSim.Platform;

/// <summary>
/// The data folder on the real disk, its time the layer's own (<see cref="LayerClock"/>): a file whose
/// bytes were refused is watched as long as the game asks, at once. The tests' layer wherever nothing
/// but the game changes the files while it waits; a test of a copy running beside the game takes the
/// real layer, whose time is the machine's.
/// </summary>
public sealed class VirtualTimeFiles(string folder, IClock? clock = null) : FolderFiles(folder, clock), IFiles
{
    public LayerClock Clock { get; } = new();

    void IFiles.Pause(TimeSpan time) => Clock.Pause(time);

    TimeSpan IFiles.Elapsed => Clock.Elapsed;
}
