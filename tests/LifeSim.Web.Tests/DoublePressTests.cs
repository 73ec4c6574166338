namespace LifeSim.Web.Tests;

// Two clicks sent before the page has heard back, as a quick double tap does.
[Collection("browser")]
public class DoublePressTests(BrowserFixture fixture)
{
    private const string DoubleClick = "id => { const b = document.querySelector(id); b.click(); b.click(); }";

    [Fact]
    public async Task A_double_tap_on_the_month_button_walks_one_month()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);
        await page.EvaluateAsync(DoubleClick, "#month-button");
        await page.Locator("#popup").WaitForAsync();
        await page.WaitForTimeoutAsync(300);
        Assert.Contains("週期開始", await page.Locator("#popup-text").InnerTextAsync());
    }

    [Fact]
    public async Task A_double_tap_on_the_surname_never_names_the_character()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-new").ClickAsync();
        await page.Locator("#new-life").ClickAsync();
        await page.Locator("#start-question").ClickAsync();
        await page.Locator("#name-input").FillAsync("林");
        await page.EvaluateAsync(DoubleClick, "#name-confirm");
        await page.WaitForTimeoutAsync(300);
        Assert.Contains("人物名字", await page.Locator("#name-box").InnerTextAsync());
        Assert.False(await page.Locator("#gender-box").IsVisibleAsync());
    }
}
