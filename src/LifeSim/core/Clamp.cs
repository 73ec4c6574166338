namespace LifeSim;

// The clamp run after every real popup close, in the month step and after the birth roll.
public partial class PlayerDataBase
{
    private delegate ref int FieldRef(PlayerDataBase p);

    private static readonly (string Name, FieldRef Field, int Min, int Max)[] 能力範圍 =
    [
        (nameof(智慧), p => ref p.智慧, 1, 200), (nameof(健康), p => ref p.健康, -100, 100), (nameof(生命), p => ref p.生命, -100, 100),
        (nameof(心情), p => ref p.心情, 1, 200), (nameof(外貌), p => ref p.外貌, 1, 200), (nameof(體力), p => ref p.體力, 1, 200),
        (nameof(運氣), p => ref p.運氣, 1, 100), (nameof(心理素質), p => ref p.心理素質, 1, 200), (nameof(道德), p => ref p.道德, 1, 200),
        (nameof(勇氣), p => ref p.勇氣, 1, 200), (nameof(敏捷), p => ref p.敏捷, 1, 200), (nameof(魅力), p => ref p.魅力, 1, 200),
        (nameof(知識), p => ref p.知識, 1, 200), (nameof(意志力), p => ref p.意志力, 1, 200), (nameof(思考), p => ref p.思考, 1, 200),
        (nameof(自我認同), p => ref p.自我認同, 1, 200), (nameof(學習), p => ref p.學習, 1, 200), (nameof(觀察力), p => ref p.觀察力, 1, 200),
        (nameof(適應力), p => ref p.適應力, 1, 200), (nameof(創造力), p => ref p.創造力, 1, 200), (nameof(同理心), p => ref p.同理心, 1, 200),
        (nameof(運動), p => ref p.運動, 1, 200), (nameof(藝術), p => ref p.藝術, 1, 200), (nameof(寫作能力), p => ref p.寫作能力, 1, 200),
        (nameof(領導力), p => ref p.領導力, 1, 200), (nameof(口才), p => ref p.口才, 1, 200), (nameof(人脈), p => ref p.人脈, 1, 200),
        (nameof(學術研究), p => ref p.學術研究, 1, 100), (nameof(聲望), p => ref p.聲望, -100, 100), (nameof(學歷), p => ref p.學歷, 1, 100),
        (nameof(房地產市場景氣), p => ref p.房地產市場景氣, 1, 100), (nameof(投資理財), p => ref p.投資理財, 1, 100), (nameof(投資市場景氣), p => ref p.投資市場景氣, 1, 100),
        (nameof(工程技術), p => ref p.工程技術, 1, 100), (nameof(事業經營), p => ref p.事業經營, 1, 100), (nameof(事業景氣), p => ref p.事業景氣, 1, 100),
        (nameof(軍事謀略), p => ref p.軍事謀略, 1, 100), (nameof(軍事權力), p => ref p.軍事權力, 1, 500), (nameof(政治謀略), p => ref p.政治謀略, 1, 100),
        (nameof(政治權勢), p => ref p.政治權勢, 1, 500), (nameof(醫學專業), p => ref p.醫學專業, 1, 100), (nameof(電腦科學), p => ref p.電腦科學, 1, 100),
        (nameof(法律專業), p => ref p.法律專業, 1, 100), (nameof(神祕學), p => ref p.神祕學, 1, 100), (nameof(人類統治學), p => ref p.人類統治學, 1, 100),
        (nameof(農業專業), p => ref p.農業專業, 1, 100), (nameof(農業市場景氣), p => ref p.農業市場景氣, 1, 100), (nameof(發明研究), p => ref p.發明研究, 1, 100),
        (nameof(新創產業景氣), p => ref p.新創產業景氣, 1, 100), (nameof(宇宙科學), p => ref p.宇宙科學, 1, 100), (nameof(存款利率), p => ref p.存款利率, 1, 100),
        (nameof(演藝專業), p => ref p.演藝專業, 1, 100), (nameof(運動專業), p => ref p.運動專業, 1, 100), (nameof(產業技術), p => ref p.產業技術, 1, 100),
        (nameof(產業景氣), p => ref p.產業景氣, 1, 100), (nameof(節儉), p => ref p.節儉, 1, 100), (nameof(努力值), p => ref p.努力值, 1, 200),
        (nameof(稅率), p => ref p.稅率, 1, 100), (nameof(內向外向), p => ref p.內向外向, -100, 100), (nameof(判斷直覺), p => ref p.判斷直覺, -100, 100),
        (nameof(理性感性), p => ref p.理性感性, -100, 100),
    ];

    public void 限制所有能力範圍一到九十九()
    {
        foreach (var (_, field, min, max) in 能力範圍)
        {
            ref int v = ref field(this);
            v = Math.Clamp(v, min, max);
        }
    }

    /// <summary>The clamped fields that stand outside their range now (none right after the clamp).</summary>
    internal IEnumerable<string> 範圍外能力()
    {
        foreach (var (name, field, min, max) in 能力範圍)
        {
            int v = field(this);
            if (v < min || v > max) yield return name + "=" + v;
        }
    }
}
