namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the emoticon cascade's draws without its table of faces; every outcome is the same face.
    public string 表情符號產生器()
    {
        if (Hit(10)) return "(つд⊂)";
        for (int k = 63; k >= 4; k--)
            if (Hit(k)) return "(つд⊂)";
        return "(つд⊂)";
    }
}
