namespace LifeSim;

public partial class PlayerDataBase
{
    /// <summary>How diligent the character is, from ten attributes; self-image weighs most.</summary>
    public int 判斷勤勉程度() =>
        (適應力 + 思考 + 2 * (心理素質 + 心情) + 創造力 + 10 * 自我認同 + 觀察力 + 3 * (意志力 + 敏捷 + 學習)) / 27;
}
