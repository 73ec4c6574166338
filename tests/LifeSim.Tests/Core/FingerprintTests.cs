using LifeSim.Platform;

namespace LifeSim.Tests;

public class FingerprintTests
{
    // Every draw, widget, saved record and debug line of the fixed lives. A change made only for
    // speed leaves this as it is; a change of behaviour updates it and says why in its commit.
    private const string Pinned = "2bbf1f96994612a0";

    // The months of goals the lives must reach, so the hash covers them: a kind and what its month writes.
    private static readonly (string Kind, Func<string, string, bool> Ran)[] GoalMonths =
    [
        ("game development", (_, t) => t.Contains("的努力獲得了:")),
        ("creation", (_, t) => t.Contains("屬於自己的作品又長大了點")),
        ("invention", (_, t) => t.Contains("屬於自己的研究又充實了點")),
        ("performance", (_, t) => t.Contains("進行了演藝活動\n")),
        ("research", (_, t) => t.Contains("(行動力-30，")),
        ("training", (goal, t) => goal.StartsWith("培養") && t.Contains(goal[2..] + "+")),
    ];

    [Fact]
    public void Fixed_seeded_lives_behave_exactly_as_pinned()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var ran = new int[GoalMonths.Length];
        try
        {
            var print = BehaviourFingerprint.Run(folder, monthShown: (goal, text) =>
            {
                for (int i = 0; i < GoalMonths.Length; i++)
                    if (GoalMonths[i].Ran(goal, text)) ran[i]++;
            });
            Assert.True(print.Months > 500, $"only {print.Months} months were played");
            Assert.All(Enumerable.Range(0, GoalMonths.Length), i => Assert.True(ran[i] > 0, "no month of " + GoalMonths[i].Kind));
            Assert.Equal(Pinned, print.Hex);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
