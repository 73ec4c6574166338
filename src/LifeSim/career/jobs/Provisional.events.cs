namespace LifeSim;

// Hand-overs of the event dispatcher and the first-event library to the jobs.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 轉職事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養學術研究() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養投資理財() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養工程技術() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養事業經營() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養軍事謀略() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養政治謀略() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養醫學專業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養電腦科學() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養法律專業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養神祕學() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養人類統治學() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養農業專業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養發明研究() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養宇宙科學() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養演藝專業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養運動專業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件培養產業技術() => 觸發標準事件();
}
