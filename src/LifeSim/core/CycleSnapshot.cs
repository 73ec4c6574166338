namespace LifeSim;

// The 80-slot snapshot that the cycle report compares against (slots: monthly/CycleSlots.cs).
public partial class PlayerDataBase
{
    public void 每月紀錄變化前數組()
    {
        每月紀錄變化開始年月 = 顯示年月();
        每月數值變化數組 = Array.ConvertAll(週期統計項目, item => item.數值(this));
        Log("週期開始，記錄開始狀態用於統計");
    }
}
