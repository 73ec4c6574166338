namespace LifeSim;

// Hand-overs of the challenge library to the story and challenge events.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 事件無殼蝸牛事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件發薪日事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件失業() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件野狗事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件看番事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件該不該去好事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件春夢事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件同齡男孩事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件暴食事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件打破生物限制器事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件校園女神事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件女裝直播主事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件宵夜不知道要吃啥事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件心理測試事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件溫腥動畫事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件逆後宮手遊事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件都市傳說事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件名言事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件朋友告白事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件流浪貓事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件交流生事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件歌唱比賽事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件發現了新世界事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件抽到套票去香港迪士尼() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件遊客問路事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件詐騙電話事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件人生如戲事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件奇怪網站事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件減肥事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件嚴重憂鬱事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件上班遲到事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件絕交事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件霸凌() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件佐賀偶像是傳奇() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件晚餐抉擇() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件山上修道院打惡魔() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow告白成功() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件半夜三點睡不著() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件買同捆包遊戲() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Morvellan神作() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件肥宅運動盛會() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件超易孕公主連結() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件瑞士肥宅買本本() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件刀劍神域C8763() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件肥宅妹妹夢() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件肝硬化() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件期中考學生會看電影() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件人脈換錢() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件買遊戲() => 觸發標準事件();
}
