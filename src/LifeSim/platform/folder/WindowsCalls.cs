namespace LifeSim.Platform;

/// <summary>
/// The calls a look on Windows makes, or stand-ins a test gives, so the look's own decisions run on any
/// system: the last write of a folder standing at the name (null when none does), and the stamp of the
/// file opened there, whatever the open or the look meets thrown.
/// </summary>
internal sealed record WindowsCalls(Func<string, DateTime?> FolderWritten, Func<string, FileStamp> OpenedStamp);
