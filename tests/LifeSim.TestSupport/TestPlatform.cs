namespace LifeSim.Platform;

public static class TestPlatform
{
    extension(GamePlatform)
    {
        /// <summary>
        /// A platform with the virtual clock, scripted random and recorders; files in the given folder.
        /// Pages that share a data folder share its preference store: pass the same one to each.
        /// Files stand in for the folder's when given (a disk that fills, say).
        /// </summary>
        public static GamePlatform ForTests(string dataFolder, ScriptedRandom? random = null, VirtualClock? clock = null, IPreferences? preferences = null, IFiles? files = null)
        {
            var now = new FixedClock(new DateTime(2020, 1, 1));
            return new()
            {
                Random = random ?? new ScriptedRandom(),
                Routines = clock ?? new VirtualClock(),
                Preferences = preferences ?? new InMemoryPreferences(),
                Files = files ?? new VirtualTimeFiles(dataFolder, now),
                Audio = new RecordingAudio(),
                Ads = new LocalAds(),
                Browser = new RecordingBrowser(),
                Quit = new RecordingQuit(),
                Clock = now,
                Log = new RecordingLog(),
            };
        }
    }
}
