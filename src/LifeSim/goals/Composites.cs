namespace LifeSim;

// Time management (TQ) and emotional management (EQ), before their division by 14; 700 opens a setting.
public partial class PlayerDataBase
{
    internal int TQ總和() => 3 * (心理素質 + 敏捷) + 2 * 意志力 + 適應力 + 思考 + 創造力 + 學習 + 自我認同 + 觀察力;

    internal int EQ總和() => 意志力 + 7 * 心理素質 + 適應力 + 思考 + 創造力 + 同理心 + 自我認同 + 觀察力;

    internal string TQ相關狀態() =>
        "\n相關狀態:\n+++心理素質:" + 心理素質 + "\n++意志力:" + 意志力 + "\n+++敏捷:" + 敏捷 + "\n+適應力:" + 適應力 + "\n+思考:" + 思考
        + "\n+創造力:" + 創造力 + "\n+學習:" + 學習 + "\n+自我認同:" + 自我認同 + "\n+觀察力:" + 觀察力 + "\n";

    internal string EQ相關狀態() =>
        "\n相關狀態:\n+++++++心理素質:" + 心理素質 + "\n+意志力:" + 意志力 + "\n+適應力:" + 適應力 + "\n+思考:" + 思考 + "\n+創造力:" + 創造力
        + "\n+同理心:" + 同理心 + "\n+自我認同:" + 自我認同 + "\n+觀察力:" + 觀察力 + "\n";

    // The plus signs show each attribute's weight in the diligence.
    internal string 勤勉相關狀態() =>
        "\n相關狀態:\n++心理素質:" + 心理素質 + "\n+++意志力:" + 意志力 + "\n+++敏捷:" + 敏捷 + "\n++心情:" + 心情 + "\n+適應力:" + 適應力
        + "\n+思考:" + 思考 + "\n+創造力:" + 創造力 + "\n+++學習:" + 學習 + "\n++++++++++自我認同:" + 自我認同 + "\n+觀察力:" + 觀察力 + "\n";
}
