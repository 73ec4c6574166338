namespace LifeSim;

// The clamp run after every real popup close, in the month step and after the birth roll.
public partial class PlayerDataBase
{
    private delegate ref int FieldRef(PlayerDataBase p);

    private static readonly (FieldRef Field, int Min, int Max)[] 能力範圍 =
    [
        (p => ref p.智慧, 1, 200), (p => ref p.健康, -100, 100), (p => ref p.生命, -100, 100),
        (p => ref p.心情, 1, 200), (p => ref p.外貌, 1, 200), (p => ref p.體力, 1, 200),
        (p => ref p.運氣, 1, 100), (p => ref p.心理素質, 1, 200), (p => ref p.道德, 1, 200),
        (p => ref p.勇氣, 1, 200), (p => ref p.敏捷, 1, 200), (p => ref p.魅力, 1, 200),
        (p => ref p.知識, 1, 200), (p => ref p.意志力, 1, 200), (p => ref p.思考, 1, 200),
        (p => ref p.自我認同, 1, 200), (p => ref p.學習, 1, 200), (p => ref p.觀察力, 1, 200),
        (p => ref p.適應力, 1, 200), (p => ref p.創造力, 1, 200), (p => ref p.同理心, 1, 200),
        (p => ref p.運動, 1, 200), (p => ref p.藝術, 1, 200), (p => ref p.寫作能力, 1, 200),
        (p => ref p.領導力, 1, 200), (p => ref p.口才, 1, 200), (p => ref p.人脈, 1, 200),
        (p => ref p.學術研究, 1, 100), (p => ref p.聲望, -100, 100), (p => ref p.學歷, 1, 100),
        (p => ref p.房地產市場景氣, 1, 100), (p => ref p.投資理財, 1, 100), (p => ref p.投資市場景氣, 1, 100),
        (p => ref p.工程技術, 1, 100), (p => ref p.事業經營, 1, 100), (p => ref p.事業景氣, 1, 100),
        (p => ref p.軍事謀略, 1, 100), (p => ref p.軍事權力, 1, 500), (p => ref p.政治謀略, 1, 100),
        (p => ref p.政治權勢, 1, 500), (p => ref p.醫學專業, 1, 100), (p => ref p.電腦科學, 1, 100),
        (p => ref p.法律專業, 1, 100), (p => ref p.神祕學, 1, 100), (p => ref p.人類統治學, 1, 100),
        (p => ref p.農業專業, 1, 100), (p => ref p.農業市場景氣, 1, 100), (p => ref p.發明研究, 1, 100),
        (p => ref p.新創產業景氣, 1, 100), (p => ref p.宇宙科學, 1, 100), (p => ref p.存款利率, 1, 100),
        (p => ref p.演藝專業, 1, 100), (p => ref p.運動專業, 1, 100), (p => ref p.產業技術, 1, 100),
        (p => ref p.產業景氣, 1, 100), (p => ref p.節儉, 1, 100), (p => ref p.努力值, 1, 200),
        (p => ref p.稅率, 1, 100), (p => ref p.內向外向, -100, 100), (p => ref p.判斷直覺, -100, 100),
        (p => ref p.理性感性, -100, 100),
    ];

    public void 限制所有能力範圍一到九十九()
    {
        foreach (var (field, min, max) in 能力範圍)
        {
            ref int v = ref field(this);
            v = Math.Clamp(v, min, max);
        }
    }
}
