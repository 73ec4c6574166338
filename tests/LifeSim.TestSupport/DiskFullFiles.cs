namespace LifeSim.Platform;

/// <summary>
/// The data folder on a disk with <see cref="Free"/> bytes left: a write puts down what fits, then
/// the disk refuses it, as a full disk does in the middle of a file.
/// </summary>
public sealed class DiskFullFiles(string folder, long free) : FolderFiles(folder)
{
    public long Free { get; set; } = free;

    /// <summary>The files whose writes the disk refused, in order.</summary>
    public List<string> Refused { get; } = new();

    protected override void WriteTemporary(FileStream stream, ReadOnlySpan<byte> bytes)
    {
        int fits = (int)Math.Min(Free, bytes.Length);
        stream.Write(bytes[..fits]);
        stream.Flush();
        Free -= fits;
        if (fits == bytes.Length) return;
        // The temporary is the target's name, a write's own mark and ".tmp".
        Refused.Add(Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(stream.Name)));
        // Coded as the runtime codes a full disk's refusal on Linux: by its errno, ENOSPC.
        throw new IOException("No space left on device", 28);
    }
}
