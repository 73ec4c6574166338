namespace LifeSim.Platform;

/// <summary>A status call's answer: the status, else the errno; whether it showed the system has no statx.</summary>
internal readonly record struct Found(FileStatus? Status, int Error, bool StatxMissing);
