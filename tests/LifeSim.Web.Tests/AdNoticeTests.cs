namespace LifeSim.Web.Tests;

// The ad notice stands over a popup: only its own lines are read, none of the popup's behind it.
public class AdNoticeTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // The moment the notice appears (it stays only a moment on a fast host): whether every line in
    // sight of the popup's text under it lands in the notice, and how opaque the notice's background is.
    private const string WatchNotice = @"() => {
        window.noticeSeen = null;
        new MutationObserver((_, observer) => {
            const notice = document.querySelector('#ad-notice'), text = document.querySelector('#popup-text');
            if (!notice || !text) return;
            observer.disconnect();
            const range = document.createRange();
            range.selectNodeContents(text);
            const view = text.closest('.scroll').getBoundingClientRect();
            const lines = [...range.getClientRects()].filter(r => r.width > 1 && r.height > 1 && r.top >= view.top && r.bottom <= view.bottom);
            const shown = lines.filter(r => !notice.contains(document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2)));
            const style = getComputedStyle(notice), colour = style.backgroundColor.match(/[\d.]+/g).map(Number);
            window.noticeSeen = [lines.length, shown.length, (colour[3] ?? 1) * Number(style.opacity)];
        }).observe(document.body, { subtree: true, childList: true });
    }";

    [Fact]
    public async Task The_ad_notice_hides_the_popup_under_it()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("ad-over-popup");
        SavedLife.Write(folder, p =>
        {
            p.人生分數 = 5000;
            p.下個廣告所需分數 = 100;
        });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("[data-ready] #month-button").WaitForAsync();
        await PageDriver.PressAction(page, "吃廣告");
        await PageDriver.PopupButton(page, "#choice-right").WaitForAsync();

        await page.EvaluateAsync(WatchNotice);
        await PageDriver.PressPopup(page, "#choice-right");
        await page.WaitForFunctionAsync("() => window.noticeSeen !== null");
        var seen = await page.EvaluateAsync<double[]>("() => window.noticeSeen");
        Assert.True(seen[0] > 0, "no line of the popup's text was under the notice");
        Assert.Equal(0, seen[1]);
        Assert.Equal(1, seen[2]);
    }
}
