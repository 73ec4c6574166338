using LifeSim.Platform;

namespace LifeSim;

// The save and load buttons and their notices.
public partial class PlayerData
{
    /// <summary>Shown inside the no-saved-life notice when a save file exists but cannot be read.</summary>
    public readonly TextLabel 讀檔問題說明 = new();

    internal static string 存檔損壞說明(string movedTo) => "存檔似乎損壞了，無法讀取\n" + 另存說明(movedTo) + "目前的人生沒有被改動\n(つд⊂)\n";

    /// <summary>A continue whose read of the save the disk or the rights refused: the file says nothing of its bytes, so it stays.</summary>
    internal static string 存檔讀不出來說明(UnreadableFileException e) =>
        "存檔沒辦法讀取\n" + 讀不出來原因(e) + "它還在原處，沒有被移開\n讀得出來之前，這段人生沒辦法繼續\n目前的人生和存檔都沒有被改動\n(つд⊂)\n";

    /// <summary>
    /// The cause the system gave, in the game's words (its own text is in the log); <paramref name="guess"/>
    /// when it gave none the game knows.
    /// </summary>
    private static string 原因(Exception? failure, string guess = "") =>
        failure != null && FailureCause.Of(failure) is { } cause ? "原因: " + cause + "\n" : guess;

    internal static string 存檔不是檔案說明(NotAFileException e) => "存檔沒辦法讀取\n" + 不是檔案原因(e) + 移開前無法存檔 + "目前的人生沒有被改動\n(つд⊂)\n";

    // The whole path and what stands there, so the player can find it and move it away.
    private static string 不是檔案原因(NotAFileException e) => "這個位置上是" + e.What + "，不是檔案\n" + Path.GetFullPath(e.FilePath) + "\n";

    private const string 移開前無法存檔 = "把它移開之前，遊戲沒辦法在這裡存檔\n";


    /// <summary>The death popup's line when a face-life death could not clear the saved life yet: why, and when it will be.</summary>
    internal string 存檔待刪說明(PlayerDataBase.存檔結果 cleared)
    {
        var (why, when) = cleared switch
        {
            PlayerDataBase.存檔結果.資料夾使用中 => (資料夾使用中原因, "它一放開資料夾，存檔就會刪除\n"),
            PlayerDataBase.存檔結果.鎖檔無法使用 when 玩家.上次清除失敗 is LockFileUnusableException e => (鎖檔無法使用原因(e), e.HowToFree + "，存檔就會刪除\n"),
            PlayerDataBase.存檔結果.鎖檔無法使用 => (鎖檔無法使用原因(鎖檔無法使用(鎖檔路徑)), "把它移開之後，存檔就會刪除\n"),
            PlayerDataBase.存檔結果.不是檔案 when 玩家.上次清除失敗 is NotAFileException e => (不是檔案原因(e), "把它移開之後，存檔就會刪除\n"),
            PlayerDataBase.存檔結果.讀不出來 when 玩家.上次清除失敗 is UnreadableFileException e => (讀不出來原因(e, askToRetry: false), "看得清它之後，存檔就會刪除\n"),
            _ => ("存檔沒能刪除\n" + 原因(玩家.上次清除失敗, 刪除失敗猜測), "能刪除的時候，存檔就會刪除\n"),
        };
        return "【直面人生，存檔還沒刪】\n" + why + "只要這個遊戲還開著\n" + when + "這段人生也不能在這裡繼續了\n";
    }

    /// <summary>A continue that finds the saved life dead in the face-life mode, its clearing still owed.</summary>
    internal const string 死去的人生說明 = "保存中的人生已經在直面人生中死去了\n存檔還沒能刪除\n但這段人生不能再繼續了\n(つд⊂)\n";

    // The whole path, so the player can find it; every save moves it aside first, or is not made.
    internal static string 存檔無法移開說明(string path) =>
        "存檔似乎損壞了，無法讀取\n現在沒辦法把它移到一旁\n它還在原處\n" + Path.GetFullPath(path) + "\n之後的存檔不會蓋掉它\n目前的人生和存檔都沒有被改動\n(つд⊂)\n";

    /// <summary>The save notice's head when the save moved a damaged file out of its way.</summary>
    internal static string 存檔前移開說明(string movedTo) => "原本的存檔損壞了，無法讀取\n存檔前先把它移到一旁\n" + 另存說明(movedTo);

    internal const string 存檔已寫好說明 = "這次的存檔已經寫好了\n(〃∀〃)ゞ\n";

    internal static string 損壞存檔擋路說明(string path) => 損壞檔案擋路說明("原本的存檔", path);

    /// <summary>A save refused whole because the damaged preferences could not be moved out of its way.</summary>
    internal static string 設定檔損壞擋路說明(string path) => 損壞檔案擋路說明("記錄人生進度的設定檔", path);

    // The whole path: the damaged bytes still lie there, and no save writes over them.
    private static string 損壞檔案擋路說明(string file, string path) =>
        "存檔失敗了......\n" + file + "損壞了，無法讀取\n也沒辦法把它移到一旁\n它還在原處\n" + Path.GetFullPath(path) + "\n為了不蓋掉它，這次沒有存檔\n目前的人生沒有受到影響\n(つд⊂)\n";

    /// <summary>Shown in the save notice in place of the success line when the disk refused the save.</summary>
    public readonly TextLabel 存檔問題說明 = new();

    /// <summary>A save the disk refused: why, when the system said.</summary>
    internal static string 存檔失敗說明(Exception? failure) => "存檔失敗了......\n" + 原因(failure, 寫入失敗猜測) + "目前的人生沒有受到影響\n(つд⊂)\n";

    private const string 寫入失敗猜測 = "可能是磁碟已滿或沒有寫入的權限\n", 刪除失敗猜測 = "可能是沒有刪除檔案的權限\n";

    internal const string 存檔讀不回來說明 = "這次的存檔沒能保留下來......\n寫出的存檔太大或有問題\n之後會讀不回來\n先前的存檔沒有被蓋掉\n目前的人生沒有受到影響\n(つд⊂)\n";

    // The save's file is in place; only the keys that lead a continue to it were left as they were.
    internal const string 設定檔沒更新說明 =
        "這次的存檔已經寫好了\n但記錄人生進度的設定檔沒能更新\n可能是設定檔被鎖住或沒有寫入的權限\n";

    internal const string 存檔讀得到說明 = "繼續人生時仍會讀到這次的存檔\n(つд⊂)\n";

    internal const string 存檔讀不到說明 = "設定檔能寫入之前\n繼續人生會找不到這次的存檔\n(つд⊂)\n";

    /// <summary>What the save notice says in place of its success line after the last save; "" when it reached the disk whole.</summary>
    private string 上次存檔問題 => 玩家.上次存檔移開的損壞存檔 is "" ? 上次存檔結果說明
        : 存檔前移開說明(玩家.上次存檔移開的損壞存檔) + (玩家.上次存檔成功 ? 存檔已寫好說明 : 上次存檔結果說明);

    private string 上次存檔結果說明 => 玩家.上次存檔結果 switch
    {
        PlayerDataBase.存檔結果.成功 => "",
        PlayerDataBase.存檔結果.損壞存檔擋路 => 損壞存檔擋路說明(玩家.存檔路徑),
        PlayerDataBase.存檔結果.設定檔損壞擋路 when 玩家.上次存檔失敗 is DamagedFileInPlaceException e => 設定檔損壞擋路說明(e.FilePath),
        PlayerDataBase.存檔結果.讀不回來 => 存檔讀不回來說明,
        PlayerDataBase.存檔結果.資料夾使用中 => 資料夾使用中說明,
        PlayerDataBase.存檔結果.鎖檔無法使用 => 鎖檔無法使用說明(玩家.上次存檔失敗 as LockFileUnusableException ?? 鎖檔無法使用(鎖檔路徑)),
        PlayerDataBase.存檔結果.不是檔案 when 玩家.上次存檔失敗 is NotAFileException e => 存檔位置不是檔案說明(e),
        PlayerDataBase.存檔結果.讀不出來 when 玩家.上次存檔失敗 is UnreadableFileException e => 存檔前讀不出來說明(e),
        PlayerDataBase.存檔結果.設定檔沒更新 => 設定檔沒更新說明 + (玩家.上次存檔讀得到 ? 存檔讀得到說明 : 存檔讀不到說明),
        _ => 存檔失敗說明(玩家.上次存檔失敗),
    };

    internal const string 資料夾使用中說明 = "存檔失敗了......\n" + 資料夾使用中原因 + "等一下再存一次就好\n目前的人生沒有受到影響\n(つд⊂)\n";

    internal static string 鎖檔無法使用說明(LockFileUnusableException e) => "存檔失敗了......\n" + 鎖檔無法使用原因(e) + e.HowToFree + "再存一次就好\n目前的人生沒有受到影響\n(つд⊂)\n";

    internal static string 存檔位置不是檔案說明(NotAFileException e) => "存檔失敗了......\n" + 不是檔案原因(e) + 移開前無法存檔 + "目前的人生沒有受到影響\n(つд⊂)\n";

    /// <summary>A save refused because a file it rewrites (the keys) could not be read first.</summary>
    internal static string 存檔前讀不出來說明(UnreadableFileException e) => "存檔失敗了......\n" + 讀不出來原因(e) + "讀得出來之前，遊戲沒辦法在這裡存檔\n目前的人生沒有受到影響\n(つд⊂)\n";

    private const string 資料夾使用中原因 = "另一個遊戲或分頁正在使用存檔的資料夾\n";

    // The whole path, so the player can find the file and move it away, and why it cannot be used.
    private static string 鎖檔無法使用原因(LockFileUnusableException e) => "存檔資料夾的鎖檔沒辦法使用\n" + Path.GetFullPath(e.LockPath) + "\n" + e.Why + "\n";

    /// <summary>The failure a notice names when the one that happened was not kept (it always is).</summary>
    private LockFileUnusableException 鎖檔無法使用(string path) => new(path, "遊戲沒辦法鎖住它");

    private string 鎖檔路徑 => Path.Combine(Platform.Files.PersistentDataPath, FolderLock.FileName);

    internal const string 人生殿堂讀不回來說明 = "人生殿堂存檔失敗了......\n紀錄太大或有問題\n寫進去之後會讀不回來\n這段人生沒能寫進紀錄裡\n過去的紀錄都還在\n(つд⊂)\n";

    internal static string 人生殿堂存檔失敗說明(Exception? failure) => "人生殿堂存檔失敗了......\n" + 原因(failure, 寫入失敗猜測) + "這段人生沒能寫進紀錄裡\n(つд⊂)\n";

    internal const string 人生殿堂資料夾使用中說明 = "人生殿堂存檔失敗了......\n" + 資料夾使用中原因 + "這段人生沒能寫進紀錄裡\n(つд⊂)\n";

    internal static string 人生殿堂鎖檔無法使用說明(LockFileUnusableException e) => "人生殿堂存檔失敗了......\n" + 鎖檔無法使用原因(e) + e.HowToFree + "才能再寫入紀錄\n這段人生沒能寫進紀錄裡\n(つд⊂)\n";

    internal static string 人生殿堂位置不是檔案說明(NotAFileException e) => "人生殿堂存檔失敗了......\n" + 不是檔案原因(e) + "把它移開之前，遊戲沒辦法寫入紀錄\n這段人生沒能寫進紀錄裡\n(つд⊂)\n";

    internal static string 人生殿堂讀不出來說明(UnreadableFileException e) =>
        "人生殿堂存檔失敗了......\n" + 讀不出來原因(e) + "為了不蓋掉過去的紀錄\n這次沒有寫入任何紀錄\n這段人生沒能寫進紀錄裡\n(つд⊂)\n";

    /// <summary>The hall's panel when its file could not be read: shown empty, the file left as it is.</summary>
    internal static string 人生殿堂紀錄讀不出來說明(UnreadableFileException e) =>
        "人生殿堂的紀錄沒辦法讀取\n" + 讀不出來原因(e) + "讀得出來之前，遊戲看不到過去的紀錄\n也不會寫入新的紀錄\n(つд⊂)\n";

    // The whole path: the file is there, but the disk or the rights would not give up its bytes.
    // A clearing owed is tried again by the game itself: the player is asked for no try.
    private static string 讀不出來原因(UnreadableFileException e, bool askToRetry = true) =>
        "這個檔案現在讀不出來\n" + Path.GetFullPath(e.FilePath) + "\n" + 原因(e) + (askToRetry && e.InnerException is UnsettledFileException { Soon: true } ? 等一下再試說明 : "");

    // Bytes not yet settled: the next try reads them afresh.
    private const string 等一下再試說明 = "等一下再試一次就好\n";

    internal static string 人生殿堂不是檔案說明(NotAFileException e) =>
        "人生殿堂的紀錄沒辦法讀取\n" + 不是檔案原因(e) + "把它移開之前，遊戲讀不到過去的紀錄\n也沒辦法寫入新的紀錄\n(つд⊂)\n";

    internal static string 人生殿堂損壞說明(string movedTo) =>
        "人生殿堂的紀錄檔損壞了\n無法讀取......\n" + 另存說明(movedTo) + "人生殿堂只好從空的重新開始\n(つд⊂)\n";

    internal const string 人生殿堂無法移開說明 =
        "人生殿堂的紀錄檔損壞了\n也沒辦法把它移到一旁\n為了不蓋掉過去的人生\n這次不會寫入任何紀錄\n(つд⊂)\n";

    /// <param name="what">What stands in the file's place when it is no file ("" for a damaged file moved aside).</param>
    /// <param name="failure">
    /// The read's failure when the file stands there but the disk would not give it up, or when it is
    /// damaged and could not be moved aside.
    /// </param>
    internal static string 設定檔損壞說明(string movedTo, string what = "", IOException? failure = null) => failure switch
    {
        UnreadableFileException unread => "記錄人生進度的設定檔沒辦法讀取\n" + 讀不出來原因(unread) + "讀得出來之前，遊戲沒辦法記下人生進度\n",
        DamagedFileInPlaceException stuck => "記錄人生進度的設定檔損壞了\n現在沒辦法把它移到一旁\n它還在原處\n" + Path.GetFullPath(stuck.FilePath) + "\n移開之前，遊戲沒辦法記下人生進度\n",
        _ => what == "" ? "記錄人生進度的設定檔損壞了\n" + 另存說明(movedTo)
        : "記錄人生進度的設定檔沒辦法讀取\n" + 不是檔案原因(new NotAFileException(movedTo, what)) + "把它移開之前，遊戲沒辦法記下人生進度\n",
    };

    internal const string 存檔完好說明 = "幸好存檔本身完好無缺\n這段人生可以繼續下去\n(〃∀〃)ゞ\n";

    // The whole path, so the player can find the folder the file lies in.
    private static string 另存說明(string movedTo) => "損壞的檔案保存在\n" + Path.GetFullPath(movedTo) + "\n";

    /// <summary>Whether closing the notice brings the game scene back (the save button hid it).</summary>
    private bool 提示後回到遊戲畫面;

    public void 存檔()
    {
        玩家.存檔();
        Log("存檔");
    }

    public void 存檔顯示提示窗()
    {
        存檔問題說明.Text = 上次存檔問題;
        存檔問題說明.SetActive(存檔問題說明.Text != "");
        場景1.SetActive(false);
        提示後回到遊戲畫面 = true;
        已成功保存人生進度.SetActive(true);
    }

    /// <summary>
    /// The save notice carrying another text in place of its success line (a refused save, a file
    /// that could not be read), over whatever is shown; closing it leaves that view as it is.
    /// </summary>
    internal void 顯示檔案提示(string text)
    {
        存檔問題說明.Text = text;
        存檔問題說明.SetActive(true);
        提示後回到遊戲畫面 = false;
        已成功保存人生進度.SetActive(true);
    }

    public void 關閉已成功保存人生進度彈窗()
    {
        已成功保存人生進度.SetActive(false);
        if (提示後回到遊戲畫面) 場景1.SetActive(true);
        提示後回到遊戲畫面 = false;
    }

    public void 讀檔() => 玩家.讀檔();

    /// <param name="說明">What was found wrong with the files, "" when there simply is no saved life.</param>
    internal void 顯示沒有存檔彈窗(string 說明 = "")
    {
        主選單.SetActive(false);
        讀檔問題說明.Text = 說明;
        讀檔問題說明.SetActive(讀檔問題說明.Text != "");
        目前沒有保存中的人生進度.SetActive(true);
    }

    public void 關閉目前沒有保存中的人生進度()
    {
        目前沒有保存中的人生進度.SetActive(false);
        主選單.SetActive(true);
    }

    public void 自動存檔()
    {
        if (玩家.是否為直面人生 != "是") return;
        存檔();
        // Only a save that reached the disk counts; one refused or left half done, or one that moved a damaged file aside, is told to the player.
        if (玩家.上次存檔已寫入) 玩家.自動存檔次數 += 1;
        if (上次存檔問題 is { Length: > 0 } problem) 顯示檔案提示(problem);
    }
}
