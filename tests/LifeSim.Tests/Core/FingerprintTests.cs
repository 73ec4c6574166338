using LifeSim.Platform;

namespace LifeSim.Tests;

public class FingerprintTests
{
    // Every draw, widget, saved record and debug line of the fixed lives. A change made only for
    // speed leaves this as it is; a change of behaviour updates it and says why in its commit.
    private const string Pinned = "60e7aa6c9c5d374b";

    [Fact]
    public void Fixed_seeded_lives_behave_exactly_as_pinned()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var print = BehaviourFingerprint.Run(folder);
            Assert.True(print.Months > 500, $"only {print.Months} months were played");
            Assert.Equal(Pinned, print.Hex);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
