namespace LifeSim.Platform;

/// <summary>What one status call told of a file; <see cref="Born"/> is default where the system did not tell it.</summary>
internal readonly record struct FileStatus(int Mode, uint Owner, ulong Device, ulong Inode, long Length, DateTime Written, DateTime Changed, DateTime Born = default);
