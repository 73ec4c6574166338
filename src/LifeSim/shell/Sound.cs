/*
 * Flips the string flags "是" (muted) and "否" (audible) and swaps each switch's icon pair to match,
 * so exactly one icon of a pair is active after a successful flip.
 */
namespace LifeSim;

// The sound-effect and music switches; they last for the run only.
public partial class PlayerData
{
    public void 切換音效開關()
    {
        // Any value but these two only logs a warning, leaving flag and icons as they were.
        if (是否關閉音效 == "否")
        {
            是否關閉音效 = "是";
            音效關圖標.SetActive(false);
            音效開圖標.SetActive(true);
        }
        else if (是否關閉音效 == "是")
        {
            是否關閉音效 = "否";
            音效關圖標.SetActive(true);
            音效開圖標.SetActive(false);
        }
        else LogWarning("參數錯誤");
    }

    public void 切換背景音樂開關()
    {
        if (是否關閉背景音樂 == "否")
        {
            是否關閉背景音樂 = "是";
            音樂關圖標.SetActive(false);
            音樂開圖標.SetActive(true);
            // Unlike the effects switch, which only sets its flag, this acts on the player at
            // once.
            Platform.Audio.PauseMusic();
        }
        else if (是否關閉背景音樂 == "是")
        {
            是否關閉背景音樂 = "否";
            音樂關圖標.SetActive(true);
            音樂開圖標.SetActive(false);
            Platform.Audio.ResumeMusic();
        }
        else LogWarning("參數錯誤");
    }
}
