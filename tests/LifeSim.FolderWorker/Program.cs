using LifeSim;
using LifeSim.Platform;

// Arguments: the data folder, a name for this game, how many finished lives it buries in the hall;
// or the data folder and "saves": then it saves one life over and over until it is killed, each
// save with a snapshot and money of its own, and says "saving" once the first save is whole.
// Waits for a line on its input first, so that two games start burying at the same moment.
// Exits 1 after printing any failure the game logged.
string folder = args[0], name = args[1];
var files = new FolderFiles(folder);
var preferencesLog = new RecordingLog();
var platform = GamePlatform.ForTests(folder, preferences: new JsonFilePreferences(files, "/preferences.json", preferencesLog), files: files);
var log = (RecordingLog)platform.Log;
var scene = new PlayerData(platform);
scene.ResetPlayerData();
if (name == "saves")
{
    var p = scene.玩家;
    p.每月紀錄變化前數組();
    for (long i = 1; ; i++)
    {
        p.錢 = i;
        Array.Fill(p.每月數值變化數組, i);
        scene.存檔();
        if (log.Failures.Count > 0) return 1;
        if (i == 1) Console.WriteLine("saving");
    }
}
int lives = int.Parse(args[2]);
Console.ReadLine();
for (int i = 0; i < lives; i++)
{
    scene.玩家.玉米醬 = name + "·" + i;
    scene.不放入殿堂();
}
var failures = log.Failures.Concat(preferencesLog.Failures).ToList();
foreach (var (severity, line) in failures) Console.Error.WriteLine(severity + ": " + line);
return failures.Count == 0 ? 0 : 1;
