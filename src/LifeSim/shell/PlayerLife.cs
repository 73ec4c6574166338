using LifeSim.Platform;

namespace LifeSim;

/// <summary>The records kept across lives: ten hall-of-life slots and the graveyard.</summary>
public class PlayerLife
{
    [PlaceholderOnSave] public PlayerData 玩家資料二 = null!;
    public string 人生殿堂一存檔 = "";
    public string 人生殿堂二存檔 = "";
    public string 人生殿堂三存檔 = "";
    public string 人生殿堂四存檔 = "";
    public string 人生殿堂五存檔 = "";
    public string 人生殿堂六存檔 = "";
    public string 人生殿堂七存檔 = "";
    public string 人生殿堂八存檔 = "";
    public string 人生殿堂九存檔 = "";
    public string 人生殿堂十存檔 = "";
    public List<string> 人生墓園存檔 = new();

    internal const string 人生殿堂檔名 = "/velkarolifegamesave.dat";

    private string 路徑 => 玩家資料二.Platform.Files.PersistentDataPath + 人生殿堂檔名;

    public void Save()
    {
        var scene = 玩家資料二;
        byte[] bytes = FieldJson.SerializeToUtf8(scene.人生殿堂存檔);
        scene.Log("存檔位置:" + 路徑);
        PlayerDataBase.寫入存檔(scene.Platform, () => scene.Platform.Files.WriteAllBytes(路徑, bytes));
    }

    /// <summary>Overwrites the hall from its file; a missing or damaged file keeps the hall as it is.</summary>
    public void Load()
    {
        var scene = 玩家資料二;
        string path = 路徑;
        scene.Log("存檔位置:" + path);
        var files = scene.Platform.Files;
        if (!files.Exists(path))
        {
            scene.Log("讀檔無存檔文件");
        }
        else
        {
            try
            {
                if (!FieldJson.TryPopulate(scene.人生殿堂存檔, files.ReadAllBytes(path), out var error))
                    scene.Log("人生殿堂讀檔失敗，" + error);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                scene.Log("人生殿堂讀檔失敗，無法讀取: " + e.Message);
            }
        }
        玩家資料二 = scene;
    }
}
