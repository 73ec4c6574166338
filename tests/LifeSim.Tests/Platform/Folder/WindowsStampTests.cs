using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// On Windows only a file or a folder on its path not found is nothing at a name; a look the system
/// refused stands as unlooked, never as no file. Through stand-ins for its calls, so on any system.
/// </summary>
public class WindowsStampTests
{
    private static readonly FileStamp Looked = FileStamp.OfFile(7, 42, 5, new DateTime(2020, 1, 1), new DateTime(2020, 1, 2));

    // What the open or the look after it meets, as the runtime throws it, and the stamp's kind (null: no stamp).
    public static TheoryData<string, FileStampKind?> Looks => new()
    {
        { "looked at", FileStampKind.File },
        { "a folder", FileStampKind.NotAFile },
        { "nothing there", null },
        { "its folder not there", null },
        { "no right to open it", FileStampKind.Unlooked },
        { "held open by another program without sharing", FileStampKind.Unlooked },
        { "an I/O error", FileStampKind.Unlooked },
        { "a network name gone", FileStampKind.Unlooked },
        { "opened, its information refused", FileStampKind.Unlooked },
    };

    private static readonly Dictionary<string, Exception> Failures = new()
    {
        ["nothing there"] = new FileNotFoundException("Could not find file"),
        ["its folder not there"] = new DirectoryNotFoundException("Could not find a part of the path"),
        ["no right to open it"] = new UnauthorizedAccessException("Access to the path is denied."),
        // ERROR_SHARING_VIOLATION, ERROR_IO_DEVICE and ERROR_BAD_NETPATH in their HRESULTs.
        ["held open by another program without sharing"] = new IOException("The process cannot access the file", unchecked((int)0x80070020)),
        ["an I/O error"] = new IOException("The request could not be performed because of an I/O device error.", unchecked((int)0x8007045D)),
        ["a network name gone"] = new IOException("The network path was not found.", unchecked((int)0x80070035)),
        ["opened, its information refused"] = new IOException("Incorrect function.", unchecked((int)0x80070001)),
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Only_a_file_or_path_not_found_has_no_stamp(string look, FileStampKind? kind)
    {
        // A name with nothing on this disk: what stands there is what the stand-ins say.
        string path = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"), "velkarogamesave.dat");
        var written = new DateTime(2020, 3, 4);
        var calls = new WindowsCalls(
            _ => look == "a folder" ? written : null,
            _ => Failures.TryGetValue(look, out var failure) ? throw failure : Looked);
        var stamp = WindowsFiles.Stamp(path, calls);
        Assert.Equal(kind, stamp?.Kind);
        if (look == "looked at") Assert.Equal(Looked, stamp);
        if (look == "a folder") Assert.Equal(written, stamp?.Written);
    }
}
