/*
 * Plays out the events of an NPC's own life: dying or paying for more months, training or study,
 * changing work and changing the way of living. NPC生活事件 sets 事件NPC and calls one of the entry
 * methods, which finish the checks the table gate left open. Job changes funnel into NPC找工作 or
 * NPC辭職, with the log text passed in. Job titles are not updated here, since NPC本月 works them out
 * after the event.
 */
namespace LifeSim;

// The NPC's own life: death or bought years, training and study, work and way of living.
public partial class PlayerDataBase
{
    /// <summary>
    /// Acts once the age passes 壽命月數, or at energy 19 or less when Hit(40) succeeds. Someone with
    /// 100,000,001 or more and 表現 of at least 90 buys 50 months instead of dying.
    /// </summary>
    private void NPC壽命事件()
    {
        int i = 事件NPC;
        if (!(NPC年齡月數[i] > NPC壽命月數[i] || NPC行動值[i] <= 19 && Hit(40))) return;
        if (NPC財產[i] >= 100000001 && NPC表現[i] >= 90)
        {
            // The price grows with the square of the lifespan: 900 months cost 81,000,000. The
            // cast keeps the product in long, as 5,000 months would already overflow int.
            long fee = (long)NPC壽命月數[i] * NPC壽命月數[i] * 100;
            NPC財產[i] = Saturating.Sub(NPC財產[i], fee);
            NPC壽命月數[i] += 50;
            int c = 消耗行動值(20, 50);
            記入人物軌跡(NPC名字[i] + "\n用大筆的財產\n到生命延續中心延續了壽命\n|д･)\n(神人選擇)\n(延續壽命)\n開銷:" + fee
                + "\n消耗行動值:" + c + "\n");
            return;
        }
        NPC是否存活[i] = "否";
        if (NPC關係特質[i] == "伴侶")
        {
            // Membership must be tested before 設定家人 clears it; an unmarried partner outside the
            // family leaves 家庭關係 alone.
            if (事件是家人) 家庭關係 -= R(5, 10);
            NPC關係特質[i] = "曾經的伴侶";
            設定家人(i, false);
            心情 -= 70;
            伴侶重置(i);
            記入人物軌跡(NPC名字[i] + "\n因為生命耗盡\n離開了這個世界\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去伴侶)\n(若已婚使家庭關係變得抑鬱)\n(心情-70)\n");
        }
        else if (事件是家人)
        {
            設定家人(i, false);
            家庭關係 -= R(5, 10);
            心情 -= 50;
            記入人物軌跡(NPC名字[i] + "\n因為生命耗盡\n離開了這個世界\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去了一個家人)\n(家庭關係變得抑鬱)\n(心情-50)\n");
        }
        else if (NPC關係[i] >= 70)
        {
            心情 -= 30;
            記入人物軌跡(NPC名字[i] + "\n因為生命耗盡\n離開了這個世界\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去了一個摯友)\n(心情-30)\n");
        }
        else 記入人物軌跡(NPC名字[i] + "\n因為生命耗盡\n離開了這個世界\nつ´Д" + "`" + ")つ\n");
    }

    /// <summary>The character's side of losing the partner; the former partner's relation starts again from 0.</summary>
    private void 伴侶重置(int i)
    {
        // Both callers have already changed the trait and the family entry; this method touches
        // neither.
        有緣人描述 = 沒有有緣人;
        是否結婚 = "否";
        NPC關係[i] = 0;
    }

    private void NPC進修(bool 表現)
    {
        int i = 事件NPC;
        int c = 消耗行動值(45, 90);
        if (表現)
        {
            int g = R(3, 15);
            NPC表現[i] += g;
            記入人物軌跡(NPC名字[i] + "\n花時間培養精進自己\n|д･)\n(表現上升)\n影響:" + g + "\n消耗行動值:" + c + "\n表現:" + NPC表現[i] + "\n");
        }
        else
        {
            // Energy spent drives the gain, so the cost is drawn first: 60 energy at 表現 50 gives
            // 300 experience.
            int g = c * NPC表現[i] / 10;
            NPC經驗[i] += g;
            記入人物軌跡(NPC名字[i] + "\n花時間好好充實自己\n|д･)\n(經驗上升)\n影響:" + g + "\n消耗行動值:" + c + "\n經驗:" + NPC經驗[i] + "\n");
        }
    }

    /// <summary>
    /// Texts ending in 消耗行動值 belong to NPC辭職, which appends the cost; those ending in 找到工作 belong
    /// to NPC找工作, which appends the job.
    /// </summary>
    private const string 保守辭職 = "\n決定把工作辭了\n享受沙發馬鈴薯\n_(_^_)_\n(保守選擇)\n消耗行動值:";
    private const string 保守找工作 = "\n迫於生活壓力\n結束了沙發馬鈴薯的日子\n＿|￣|○\n(保守選擇)\n(結束自由業生活)\n找到工作:";
    private const string 負債找工作 = "\n迫於生活壓力\n結束了沙發馬鈴薯的日子\n＿|￣|○\n(負債選擇)\n(結束自由業生活)\n找到工作:";
    private const string 土豪退休 = "\n決定把工作辭了\n享受沙發馬鈴薯\n_(_^_)_\n(土豪退休選擇)\n消耗行動值:";
    private const string 新工作 = "\n找到了一份新的工作!\n(ｏ'ｖ｀ｂ)ｂ\n(自由選擇)\n找到工作:";
    private const string 離開學校 = "\n離開了原本的學校\n找到了一份新的工作!\n(ｏ'ｖ｀ｂ)ｂ\n(自由選擇)\n找到工作:";

    /// <summary>
    /// Wealth between 100,000 and 10,000,000 changes nothing, whether or not the NPC works.
    /// </summary>
    private void NPC保守工作()
    {
        int i = 事件NPC;
        if (NPC年齡月數[i] >= 228 && NPC職業[i] != "自由業" && NPC財產[i] >= 10000001) NPC辭職(保守辭職);
        else if (NPC職業[i] == "自由業" && NPC財產[i] <= 99999) NPC找工作(保守找工作);
    }

    private void NPC找工作(string 文字)
    {
        int i = 事件NPC;
        NPC職業[i] = 生成職業("普通", 家庭財產);
        int c = 消耗行動值(15, 30);
        記入人物軌跡(NPC名字[i] + 文字 + NPC職業[i] + "\n消耗行動值:" + c + "\n");
    }

    private void NPC辭職(string 文字)
    {
        NPC職業[事件NPC] = "自由業";
        int c = 消耗行動值(15, 30);
        記入人物軌跡(事件名字 + 文字 + c + "\n");
    }

    /// <summary>A change of job that first trades some performance for experience.</summary>
    private void NPC換工作(string 文字)
    {
        int i = 事件NPC;
        NPC經驗[i] += R(250, 750);
        NPC表現[i] -= R(3, 7);
        NPC找工作(文字);
    }

    /// <summary>
    /// Hit is drawn even if the NPC already lives that way, and the choice then falls through to
    /// the next state. An NPC in 放鬆 who misses both draws returns without paying energy.
    /// </summary>
    private void NPC自由選擇狀態()
    {
        string s = 事件狀態;
        string text;
        if (Hit(6) && s != "一生懸命")
        {
            s = "一生懸命";
            text = "\n開始一生懸命的過日子\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д" + "`" + ")ﾉ\n(自由選擇)\n消耗行動值:";
        }
        else if (Hit(5) && s != "普通")
        {
            s = "普通";
            text = "\n開始普通的過日子\n(:3ぅ)\n(自由選擇)\n消耗行動值:";
        }
        else if (s != "放鬆")
        {
            s = "放鬆";
            text = "\n開始放鬆的過日子\n_(_^_)_\n(自由選擇)\n消耗行動值:";
        }
        else return;
        NPC狀態[事件NPC] = s;
        int c = 消耗行動值(5, 10);
        記入人物軌跡(事件名字 + text + c + "\n");
    }
}
