namespace LifeSim;

// Events that decide at the click are run again by name. The name comes from the saved life, so
// only these tables are consulted: a name outside them runs nothing, and says so in the log.
public partial class PlayerDataBase
{
    internal static readonly Dictionary<string, Action<PlayerDataBase>> 事件方法表 = new()
    {
        [nameof(調整家庭關係)] = p => p.調整家庭關係(),
        [nameof(事件NPC相遇事件)] = p => p.事件NPC相遇事件(),
        [nameof(事件NPC很久沒交流事件)] = p => p.事件NPC很久沒交流事件(),
        [nameof(事件NPC借錢事件)] = p => p.事件NPC借錢事件(),
        [nameof(事件NPC出氣筒事件)] = p => p.事件NPC出氣筒事件(),
        [nameof(事件NPC頹喪負能量事件)] = p => p.事件NPC頹喪負能量事件(),
        [nameof(事件NPC父母教育事件)] = p => p.事件NPC父母教育事件(),
        [nameof(事件內向外向事件)] = p => p.事件內向外向事件(),
        [nameof(事件理性感性事件)] = p => p.事件理性感性事件(),
        [nameof(事件判斷直覺事件)] = p => p.事件判斷直覺事件(),
        [nameof(事件人生配點事件)] = p => p.事件人生配點事件(),
        [nameof(事件直面人生)] = p => p.事件直面人生(),
        [nameof(事件嬰兒抓周事件)] = p => p.事件嬰兒抓周事件(),
        [nameof(調整體力)] = p => p.調整體力(),
        [nameof(調整健康)] = p => p.調整健康(),
        [nameof(看房)] = p => p.看房(),
        [nameof(管理貸款)] = p => p.管理貸款(),
        [nameof(調整投資數量)] = p => p.調整投資數量(),
        [nameof(管理資產)] = p => p.管理資產(),
        [nameof(事件學者轉普通大學生)] = p => p.事件學者轉普通大學生(),
        [nameof(事件伴侶金色雙馬尾的少女)] = p => p.事件伴侶金色雙馬尾的少女(),
        [nameof(事件伴侶金髮綠眼的美少年)] = p => p.事件伴侶金髮綠眼的美少年(),
        [nameof(事件伴侶輕微毀容雙腳不便的少女)] = p => p.事件伴侶輕微毀容雙腳不便的少女(),
        [nameof(事件伴侶穿著白色洋裝的少女)] = p => p.事件伴侶穿著白色洋裝的少女(),
        [nameof(事件伴侶呆呆又萌萌的女孩)] = p => p.事件伴侶呆呆又萌萌的女孩(),
        [nameof(事件伴侶浮在空中的肉丸義大利麵怪物)] = p => p.事件伴侶浮在空中的肉丸義大利麵怪物(),
        [nameof(事件伴侶性格開朗溫柔的黑髮少年)] = p => p.事件伴侶性格開朗溫柔的黑髮少年(),
        [nameof(事件伴侶手提弓箭黑髮少年)] = p => p.事件伴侶手提弓箭黑髮少年(),
        [nameof(事件伴侶單獨坐在沙灘的少女)] = p => p.事件伴侶單獨坐在沙灘的少女(),
        [nameof(影響政局)] = p => p.影響政局(),
        [nameof(存提國庫)] = p => p.存提國庫(),
        [nameof(事件連續大哭事件)] = p => p.事件連續大哭事件(),
        [nameof(事件武林絕學事件)] = p => p.事件武林絕學事件(),
        [nameof(事件火災救人事件)] = p => p.事件火災救人事件(),
        [nameof(事件貓王國的拜訪者事件)] = p => p.事件貓王國的拜訪者事件(),
        [nameof(事件刮刮樂事件)] = p => p.事件刮刮樂事件(),
        [nameof(事件鯉魚王釣魚者)] = p => p.事件鯉魚王釣魚者(),
        [nameof(事件貪贓枉法事件)] = p => p.事件貪贓枉法事件(),
        [nameof(事件恐怖遊戲事件)] = p => p.事件恐怖遊戲事件(),
        [nameof(事件廁所偷拍事件)] = p => p.事件廁所偷拍事件(),
        [nameof(事件買衣服事件)] = p => p.事件買衣服事件(),
        [nameof(事件剪頭髮事件)] = p => p.事件剪頭髮事件(),
        [nameof(事件撿到蘿莉事件)] = p => p.事件撿到蘿莉事件(),
        [nameof(事件嚇死你事件)] = p => p.事件嚇死你事件(),
    };
}

public partial class PlayerData
{
    internal static readonly Dictionary<string, Action<PlayerData>> 控制器方法表 = new()
    {
        [nameof(設定檢查更新)] = c => c.設定檢查更新(),
        [nameof(設定Brenhollow討論串)] = c => c.設定Brenhollow討論串(),
        [nameof(設定加入聊天室)] = c => c.設定加入聊天室(),
        [nameof(設定版本按鈕)] = c => c.設定版本按鈕(),
        [nameof(設定製作紀錄)] = c => c.設定製作紀錄(),
        [nameof(行動吃廣告)] = c => c.行動吃廣告(),
        [nameof(轉換心情行動)] = c => c.轉換心情行動(),
        [nameof(行動調整努力程度)] = c => c.行動調整努力程度(),
        [nameof(行動管理營建產業)] = c => c.行動管理營建產業(),
        [nameof(行動管理綜合產業)] = c => c.行動管理綜合產業(),
    };

    /// <summary>Calls one of this controller's methods by name after a delay; an unknown name runs nothing but its log line.</summary>
    internal void 延遲呼叫(string name, double seconds)
    {
        if (控制器方法表.TryGetValue(name, out var method))
            Platform.Routines.CallLater(seconds, () => method(this));
        else if (name != "")
            找不到事件方法(name);
    }

    /// <summary>A name in neither table: a misspelt chain would otherwise stall without a trace. No name at all stays silent.</summary>
    internal void 找不到事件方法(string name) => LogWarning("找不到事件方法: " + name);
}
