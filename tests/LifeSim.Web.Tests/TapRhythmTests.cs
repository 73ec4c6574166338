using System.Diagnostics;

namespace LifeSim.Web.Tests;

// Single taps on a phone at an even pace, as a player taps through popups: the browser counts a tap
// close after the last one at the same spot as its second or third, and each that goes down on a
// ready popup is answered all the same.
public class TapRhythmTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private const int Taps = 150;

    // The gaps between taps: 2.5 to 3 a second.
    private static readonly int[] GapsMs = [340, 385, 355, 400, 370];

    // Where the player taps: the last spot while it lies on the answer of the popup in front, else the
    // middle of that answer; the last spot while the popup offers none; null with no popup in front.
    private const string Aim = @"last => {
        const front = [...document.querySelectorAll('[data-layer]')].filter(l => !l.closest('[inert]')).at(-1);
        if (front?.id !== 'popup') return null;
        const answer = ['#choice-right', '#result-continue', '#popup-continue'].map(id => front.querySelector(id)).find(b => b);
        if (!answer) return last;
        const r = answer.getBoundingClientRect();
        if (last && last[0] > r.left + 4 && last[0] < r.right - 4 && last[1] > r.top + 4 && last[1] < r.bottom - 4) return last;
        return [r.left + r.width / 2, r.top + r.height / 2];
    }";

    [Fact]
    public async Task Taps_at_an_even_pace_through_the_popups_lose_none_that_went_down_on_a_ready_popup()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("tap-rhythm");
        HouseViewingChain.WriteLife(folder);
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder, settle: new GameSettings().PopupSettleSeconds);
        var page = await PressRecorder.NewPage(fixture.Browser, url, touch: true);
        await HouseViewingChain.Open(page);

        int before = (await PressRecorder.Presses(page)).Length;
        double[]? spot = null;
        int sent = 0, beat = 0;
        long next = 0;
        var watch = Stopwatch.StartNew();
        while (sent < Taps)
        {
            Assert.True(beat < Taps * 3, $"no popup stood in front for {beat - sent} of {beat} beats; the page showed {await PageDriver.Showing(page)}");
            if (next > watch.ElapsedMilliseconds) await Task.Delay((int)(next - watch.ElapsedMilliseconds), TestContext.Current.CancellationToken);
            next = Math.Max(next + GapsMs[beat++ % GapsMs.Length], watch.ElapsedMilliseconds);
            spot = await page.EvaluateAsync<double[]?>(Aim, spot);
            if (spot == null) continue;
            await page.Touchscreen.TapAsync((float)spot[0], (float)spot[1]);
            sent++;
        }
        double seconds = watch.Elapsed.TotalSeconds;

        // Every press the page let through has been heard: the popup it was made on has gone.
        var passed = (await PressRecorder.Presses(page)).Where(p => p.Passed).ToArray();
        if (passed.Length > 0) await PressRecorder.ShownAfter(page, passed.Max(p => p.Showing));
        var presses = (await PressRecorder.Presses(page))[before..];
        int showing = await PressRecorder.Showing(page);

        // A tap on a popup an earlier tap answered while the game's reply was on its way (a busy
        // machine) has nothing left to answer.
        var onReady = new List<PressRecorder.Press>();
        var answeredViews = new HashSet<int>();
        foreach (var press in presses)
        {
            if (press.OnReadyPopup && !answeredViews.Contains(press.Showing)) onReady.Add(press);
            if (press.Passed) answeredViews.Add(press.Showing);
        }
        var answered = onReady.Where(p => p.Passed && showing > p.Showing).ToList();
        var lost = onReady.Except(answered).ToList();
        string figures = $"{presses.Length} taps in {seconds:F1} s ({presses.Length / seconds:F2} a second), {onReady.Count} down on a ready popup "
            + $"({onReady.Count(p => p.Count > 1)} of them counted as a later tap of a series), {answered.Count} answered";
        Figures.Report("taps on a phone at the default settle: " + figures);

        Assert.Equal(Taps, presses.Length);
        Assert.NotEmpty(onReady);
        Assert.True(lost.Count == 0, $"{figures}; lost, among others: " + string.Join("; ", lost.Take(10).Select(p => $"count {p.Count}, {p.SinceShown:F0} ms after its popup was shown")));
    }
}
