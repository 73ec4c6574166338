namespace LifeSim.Platform;

/// <summary>What a <see cref="FileStamp"/> is of.</summary>
public enum FileStampKind
{
    /// <summary>A regular file, a link to one followed.</summary>
    File,

    /// <summary>Something else standing at the name (a folder, a pipe, a device, a socket): no length of its own counts.</summary>
    NotAFile,

    /// <summary>A name the system would not let be looked at (an I/O error, a link loop): something may stand there, so it is not nothing.</summary>
    Unlooked,
}
