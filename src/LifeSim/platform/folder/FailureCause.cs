namespace LifeSim.Platform;

/// <summary>
/// Why the system refused a file's read or write, in the player's words: the system's own text is in
/// English and goes to the log only. One table, by the errno a Linux call gives (an
/// <see cref="IOException"/>'s code there) and by the Win32 code a Windows one gives.
/// </summary>
public static class FailureCause
{
    private static readonly Dictionary<int, string> Linux = new()
    {
        [1] = "沒有權限", // EPERM
        [2] = "檔案不見了", // ENOENT
        [4] = "讀寫被打斷", // EINTR
        [5] = "讀寫錯誤", // EIO
        [6] = "裝置不存在", // ENXIO
        [12] = "記憶體不足", // ENOMEM
        [13] = "沒有權限", // EACCES
        [16] = "檔案正在被使用", // EBUSY
        [20] = "路徑上有不是資料夾的東西", // ENOTDIR
        [21] = "那是一個資料夾", // EISDIR
        [23] = "開啟的檔案太多", // ENFILE
        [24] = "開啟的檔案太多", // EMFILE
        [26] = "檔案正在被使用", // ETXTBSY
        [27] = "檔案太大", // EFBIG
        [28] = "磁碟已滿", // ENOSPC
        [30] = "唯讀的磁碟", // EROFS
        [36] = "路徑太長", // ENAMETOOLONG
        [38] = "系統不支援", // ENOSYS
        [40] = "連結繞圈", // ELOOP
        [74] = "檔案系統損壞", // EBADMSG: ext4's checksum of a block
        [95] = "檔案系統不支援", // EOPNOTSUPP
        [107] = "網路連線中斷", // ENOTCONN
        [110] = "網路逾時", // ETIMEDOUT
        [112] = "網路連線中斷", // EHOSTDOWN
        [113] = "網路連線中斷", // EHOSTUNREACH
        [116] = "網路檔案失效", // ESTALE
        [117] = "檔案系統損壞", // EUCLEAN
        [121] = "讀寫錯誤", // EREMOTEIO
        [122] = "磁碟配額已滿", // EDQUOT
    };

    private static readonly Dictionary<int, string> Windows = new()
    {
        [5] = "沒有權限", // ERROR_ACCESS_DENIED
        [19] = "唯讀的磁碟", // ERROR_WRITE_PROTECT
        [21] = "裝置沒有就緒", // ERROR_NOT_READY
        [23] = "讀寫錯誤", // ERROR_CRC
        [32] = "檔案正在被另一個程式使用", // ERROR_SHARING_VIOLATION
        [33] = "檔案被另一個程式鎖住", // ERROR_LOCK_VIOLATION
        [39] = "磁碟已滿", // ERROR_HANDLE_DISK_FULL
        [53] = "網路連線中斷", // ERROR_BAD_NETPATH
        [59] = "網路連線中斷", // ERROR_UNEXP_NET_ERR
        [64] = "網路連線中斷", // ERROR_NETNAME_DELETED
        [112] = "磁碟已滿", // ERROR_DISK_FULL
        [206] = "路徑太長", // ERROR_FILENAME_EXCED_RANGE
        [1117] = "讀寫錯誤", // ERROR_IO_DEVICE
    };

    // Win32 codes come wrapped in an HRESULT of the Win32 facility.
    private const int Win32Facility = unchecked((int)0x80070000);

    /// <summary>The cause in the player's words; null when the system's code says nothing this table knows.</summary>
    public static string? Of(Exception failure) => failure switch
    {
        UnreadableFileException or DamagedFileInPlaceException when failure.InnerException is { } cause => Of(cause),
        UnauthorizedAccessException => "沒有權限",
        FileNotFoundException or DirectoryNotFoundException => "檔案不見了",
        PathTooLongException => "路徑太長",
        EndOfStreamException => "讀到一半檔案變短了",
        UnsettledFileException unsettled => unsettled.Why,
        IOException => ByCode(failure.HResult),
        _ => null,
    };

    // Other systems number their errors otherwise: told by none rather than by a wrong one.
    private static string? ByCode(int code) =>
        OperatingSystem.IsLinux() ? Linux.GetValueOrDefault(code)
        : OperatingSystem.IsWindows() && (code & unchecked((int)0xFFFF0000)) == Win32Facility ? Windows.GetValueOrDefault(code & 0xFFFF)
        : null;
}
