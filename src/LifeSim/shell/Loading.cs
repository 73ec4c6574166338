/*
 * Plays the loading screen as timed coroutines. 打開遊戲事件鍊 changes the caption and does the setup
 * work between waits, while 載入中方法 redraws the label every half second from the shared fields 載入中狀態
 * and 是否結束載入. When the chain ends, it hides the screen, stops the label through the flag and opens
 * the author's words.
 */
using LifeSim.Platform;

namespace LifeSim;

// From the scene's wake-up to the author's words: the 62-second loading chain.
public partial class PlayerData
{
    /// <summary>
    /// Index 0 is used only on the first pass; later passes cycle through 1 to 6, one round in
    /// three seconds.
    /// </summary>
    private static readonly string[] 載入中文字 = ["載入中", "載入中", "載入中.", "載入中...", "載入中....", "載入中.....", "載入中......"];

    /// <summary>The scene wakes: the loading screen shows before anything starts.</summary>
    public void Awake() => 載入畫面.SetActive(true);

    /// <summary>The scene starts: the loading chain runs.</summary>
    public void Start() => StartCoroutine(nameof(打開遊戲事件鍊), 打開遊戲事件鍊());

    public IEnumerator<RoutineWait> 打開遊戲事件鍊()
    {
        產生隨機載入文字內容();
        // Cleared before 載入中方法 starts, since that loop ends on its first pass when the flag is
        // true.
        是否結束載入 = false;
        載入中 = "載入中";
        載入中狀態 = "(彈奏鋼琴)\n(需要撐十秒)";
        StartCoroutine(nameof(載入中方法), 載入中方法());
        載入畫面.SetActive(true);
        Log("基礎載入");
        yield return RoutineWait.ForSeconds(5);

        Platform.Audio.PlayMusic();
        載入中狀態 = "(開天闢地)";
        Log("播放音樂");
        // The hint stays up for 37 seconds, from second 5 to second 42.
        開場提示文字.SetActive(true);
        yield return RoutineWait.ForSeconds(10);

        載入中狀態 = "(建立真理)";
        產生隨機載入文字內容();
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(追尋舊聞)";
        玩家.賦予專業數組();
        玩家.每月紀錄變化前數組();
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(創造事件)";
        // The advertisement steps are spread over the chain: this one at second 21, then 賦予獎勵廣告實例
        // at 35, 賦予開場獎勵廣告腳本 at 45 and RequestRewardedVideo at 52.
        初始化廣告();
        yield return RoutineWait.ForSeconds(5);

        載入中狀態 = "(馴服靈長類)";
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(進行演化)";
        產生隨機載入文字內容();
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(學習生火)";
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(開始堆石頭)";
        賦予獎勵廣告實例();
        yield return RoutineWait.ForSeconds(7);

        載入中狀態 = "(建立哲學)";
        產生隨機載入文字內容();
        開場提示文字.SetActive(false);
        yield return RoutineWait.ForSeconds(3);

        載入中狀態 = "(破壞大自然)";
        賦予開場獎勵廣告腳本();
        yield return RoutineWait.ForSeconds(7);

        載入中狀態 = "(叫醒老天爺)";
        RequestRewardedVideo();
        yield return RoutineWait.ForSeconds(10);

        載入畫面.SetActive(false);
        是否結束載入 = true;
        StartCoroutine(nameof(打開遊戲作者的話滾動條回到頂部), 打開遊戲作者的話滾動條回到頂部());
    }

    public IEnumerator<RoutineWait> 載入中方法()
    {
        int i = 0;
        for (bool first = true; ; first = false)
        {
            if (!first) i += 1;
            載入中 = 載入中文字[Math.Min(i, 6)];
            載入文字.Text = 載入中 + "\n" + 載入中狀態 + "\n";
            // The reset comes after the drawing, so the longest caption is shown before the next
            // pass raises 0 to 1.
            if (i >= 6) i = 0;
            // Tested after the label is written, so the loop ends up to half a second after the
            // flag is set.
            if (是否結束載入)
            {
                Log("結束載入");
                yield break;
            }
            yield return RoutineWait.ForSeconds(0.5);
        }
    }

    public void 產生隨機載入文字內容()
    {
        // The table is built afresh on every call, each entry with a newly generated name.
        var entries = new string[載入故事.Length];
        for (int k = 0; k < entries.Length; k++)
            entries[k] = "「" + 玩家.產生不重複NPC名字() + 載入故事[k];
        // The upper bound is a fixed number, not the table's length, so a change to the size of
        // 載入故事 has to be matched here.
        載入文字人生.Text = entries[玩家.R(0, 46)] + "—— 《Morvellan錄 - 募集中》\n";
    }

    /// <summary>
    /// Scrolls from 0.87 to the top in steps of 0.002, one a frame, which takes about 65 frames.
    /// </summary>
    public IEnumerator<RoutineWait> 打開遊戲作者的話滾動條回到頂部()
    {
        作者的話.SetActive(true);
        作者的話滾動條控制.VerticalPosition = 0.87f;
        for (float p = 0.87f; ; p += 0.002f)
        {
            yield return RoutineWait.NextFrame;
            作者的話滾動條控制.VerticalPosition = p;
            if (p > 1f) break;
        }
        // The last step writes a value just above 1 before the loop breaks, so the position is set
        // back to exactly 1.
        作者的話滾動條控制.VerticalPosition = 1f;
        Log(nameof(打開遊戲作者的話滾動條回到頂部));
    }
}
