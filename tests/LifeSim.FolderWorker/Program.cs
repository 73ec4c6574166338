using LifeSim;
using LifeSim.Platform;

// A second game on a data folder, one of six ways:
//   bury FOLDER NAME LIVES  waits for a line on its input (so two games start at the same moment),
//                           then buries that many finished lives in the hall;
//   save FOLDER             saves a new life once and prints what the save notice tells of any trouble;
//   continue FOLDER         continues the saved life, and prints "continued" or "none", then the notice shown;
//   hall FOLDER             opens the hall of life's panel, and prints the notice shown;
//   saves FOLDER            saves one life over and over until it is killed, each save with a
//                           snapshot and money of its own, and prints "saving" once the first is whole;
//   hold FOLDER [cut]       takes the folder's lock (with "cut", also leaves a save's temporary as a
//                           write cut short would), prints "held" and holds it until its input ends
//                           or it is killed.
// Exits 1 after printing any failure the game logged.
string mode = args[0], folder = args[1];
var files = new FolderFiles(folder);
if (mode == "hold")
{
    using (files.Lock())
    {
        if (args.Length > 2) File.WriteAllText(files.PersistentDataPath + "/velkarogamesave.dat." + Guid.NewGuid().ToString("N") + ".tmp", "{");
        Console.WriteLine("held");
        Console.In.ReadToEnd();
    }
    return 0;
}
var preferencesLog = new RecordingLog();
var platform = GamePlatform.ForTests(folder, preferences: new JsonFilePreferences(files, "/preferences.json", preferencesLog), files: files);
var log = (RecordingLog)platform.Log;
var scene = new PlayerData(platform);
scene.ResetPlayerData();
if (mode == "saves")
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
if (mode == "save")
{
    scene.存檔();
    // What the player is told of a save that did not go as it should.
    scene.存檔顯示提示窗();
    Console.Write(scene.存檔問題說明.Text);
}
else if (mode == "continue")
{
    scene.主選單.SetActive(true);
    scene.讀檔();
    Console.WriteLine(scene.場景1.Active ? "continued" : "none");
    Console.Write(scene.存檔問題說明.Text);
}
else if (mode == "hall")
{
    scene.人生殿堂按鈕();
    Console.Write(scene.存檔問題說明.Text);
}
else
{
    string name = args[2];
    int lives = int.Parse(args[3]);
    // Two games burying at once on a busy machine: what matters is that every life stays.
    FolderLock.For(folder).Wait = TimeSpan.FromMinutes(1);
    Console.ReadLine();
    for (int i = 0; i < lives; i++)
    {
        scene.玩家.玉米醬 = name + "·" + i;
        scene.不放入殿堂();
    }
}
var failures = log.Failures.Concat(preferencesLog.Failures).ToList();
foreach (var (severity, line) in failures) Console.Error.WriteLine(severity + ": " + line);
return failures.Count == 0 ? 0 : 1;
