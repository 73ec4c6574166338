namespace LifeSim;

public partial class PlayerDataBase
{
    /// <summary>How diligent the character is, from ten attributes; self-image weighs most.</summary>
    // Summed in 32 bits as the estimate is defined; only attributes far past any played ones wrap it.
    public int 判斷勤勉程度() => unchecked(
        (適應力 + 思考 + 2 * (心理素質 + 心情) + 創造力 + 10 * 自我認同 + 觀察力 + 3 * (意志力 + 敏捷 + 學習)) / 27);
}
