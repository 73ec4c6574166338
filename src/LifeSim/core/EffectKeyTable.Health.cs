namespace LifeSim;

// Health and life, and the story records.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 健康鍵() =>
    [
        // A doctor's treatment: the fee in 事件用數值, the treatment value in 事件用數值二.
        鍵("接受治療", p =>
        {
            p.行動力 -= 1;
            p.錢 = Saturating.Sub(p.錢, p.事件用數值);
            p.健康 += p.事件用數值二 / 4;
            p.生命 += p.事件用數值二 / 11;
        }),
        鍵("接受憂鬱治療", p => { p.錢 = Saturating.Sub(p.錢, 10000); p.健康 += p.事件用數值; }),
        鍵("對抗憂鬱", p => p.健康 += p.事件用數值二),
        鍵("吃宵夜", p => { p.心情 += p.事件用數值; p.健康 += p.事件用數值二; }),
        鍵("打輸惡魔", p => { p.生涯經驗 += 10; p.生命 -= 10; }),
        鍵("戰勝惡魔", p => { p.生涯經驗 += 50; p.經歷成就擊敗惡魔的英雄 = "擊敗惡魔的英雄"; p.心情 += 1; }),
        // The result-continue returns to the main menu on this flag.
        鍵("早夭", p => p.是否早夭 = "是"),

        鍵("嚇壞詐騙集團的土豪", p => { p.心情 += 5; p.經歷成就嚇壞詐騙集團的土豪 = "嚇壞詐騙集團的土豪"; }),
        鍵("沉淪在腐女的世界當中", p =>
        {
            p.行動力 -= 20;
            p.藝術 += 1;
            p.創造力 += 1;
            p.心情 += 5;
            p.錢 = Saturating.Sub(p.錢, 10000);
            p.紀錄腐女沉淪 = "沉淪於腐女世界";
        }),
    ];
}
