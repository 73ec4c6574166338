namespace LifeSim;

// Careers whose title ladders are not built yet: after a passed gate they only pass the time.
public partial class PlayerDataBase
{
    // provisional: the scholar ladder comes later; no promotion until then.
    public void 學者職業職階變化事件() => 無升階機會彈窗("學者", 職業事件一般提示);

    // provisional: the performer ladder comes later; no promotion until then.
    public void 藝人職業職階變化事件() => 無升階機會彈窗("藝人", 職業事件一般提示);

    // provisional: the farmer ladder comes later; no promotion until then.
    public void 農民職業職階變化事件() => 無升階機會彈窗("農民", 職業事件一般提示);

    // provisional: the industry ladder comes later; no promotion until then.
    public void 產業人士職業職階變化事件() => 無升階機會彈窗("產業人士", 職業事件一般提示);
}
