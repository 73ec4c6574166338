namespace LifeSim;

// The dispatcher the social-class event hands over to before the event subsystem lands.
public partial class PlayerDataBase
{
    // provisional: draws nothing and shows nothing until the standard events exist.
    public void 觸發標準事件()
    {
    }
}
