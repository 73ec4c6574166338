namespace LifeSim;

// Hand-overs of the event dispatcher and the first-event library to money and housing.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 事件大撒幣() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資私人基金機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資店鋪機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資農地機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資新創產業機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資廠房機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資房地產機會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資房地產機會菜鳥() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件投資房地產機會高手() => 觸發標準事件();
}
