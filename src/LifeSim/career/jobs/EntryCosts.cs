using System.Text;

namespace LifeSim;

public partial class PlayerDataBase
{
    /// <summary>
    /// What entering a career costs, as positive amounts; 權勢 is taken from political and military power
    /// alike. 錢先 lists the money before the experience; 權勢合記 words both powers as one item in the
    /// debug line, without a separator after it, as that line is written.
    /// </summary>
    internal readonly record struct 入職費用(int 行動力, int 生涯經驗, long 錢 = 0, int 權勢 = 0, bool 錢先 = false, bool 權勢合記 = false)
    {
        public void 支付(PlayerDataBase p)
        {
            p.行動力 -= 行動力;
            p.生涯經驗 -= 生涯經驗;
            p.錢 = Saturating.Sub(p.錢, 錢);
            p.政治權勢 -= 權勢;
            p.軍事權力 -= 權勢;
        }

        /// <summary>The costs as lines of an effect block.</summary>
        public string 效果行 => 列出("\n", false);

        /// <summary>The costs as clauses of the debug line.</summary>
        public string 紀錄項 => 列出("，", 權勢合記);

        private string 列出(string 分隔, bool 合記)
        {
            var b = new StringBuilder();
            b.Append("行動力-").Append(行動力).Append(分隔);
            if (錢先 && 錢 != 0) b.Append("錢-").Append(錢).Append(分隔);
            b.Append("生涯經驗-").Append(生涯經驗).Append(分隔);
            if (!錢先 && 錢 != 0) b.Append("錢-").Append(錢).Append(分隔);
            if (權勢 == 0) return b.ToString();
            if (合記) b.Append("軍政權勢-").Append(權勢);
            else b.Append("政治權勢-").Append(權勢).Append(分隔).Append("軍事權力-").Append(權勢).Append(分隔);
            return b.ToString();
        }
    }
}
