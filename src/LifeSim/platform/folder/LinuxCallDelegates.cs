namespace LifeSim.Platform;

/// <summary>The statx of libc, or a stand-in a test gives.</summary>
internal delegate int StatxCall(int folder, string path, int flags, uint mask, byte[] record);

/// <summary>The fstatat of libc (its struct stat into the record), or a stand-in a test gives.</summary>
internal delegate int StatCall(int folder, string path, int flags, byte[] record);

/// <summary>The open of libc, or a stand-in a test gives.</summary>
internal delegate int OpenCall(string path, int flags);

/// <summary>A rename of libc (renameat2 with no replace, or rename), or a stand-in a test gives.</summary>
internal delegate int RenameCall(string from, string to);
