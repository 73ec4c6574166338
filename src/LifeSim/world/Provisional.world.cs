namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the rare country events and wars are not built yet; a country's month has none.
    private void 國家稀有事件(int 國家次序, long 參考財富) { }
}
