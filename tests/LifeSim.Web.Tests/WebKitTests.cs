using OpenQA.Selenium;
using OpenQA.Selenium.Interactions;

namespace LifeSim.Web.Tests;

// The page in WebKit (Safari's engine), played with the pointer and the keys a player uses: the
// loading chain to the menu, a name typed into the box, popups answered by mouse and by Enter, a
// double click on a question, and the focus ring on the action grid.
public class WebKitTests(WebKitFixture fixture) : IClassFixture<WebKitFixture>
{
    private IWebDriver Driver => fixture.Driver;

    private object? Js(string script, params object[] args) => ((IJavaScriptExecutor)Driver).ExecuteScript(script, args);

    private T Js<T>(string script, params object[] args) => (T)Convert.ChangeType(Js(script, args)!, typeof(T));

    private string Showing() => Js("return (" + PageDriver.FrontLayer + ")()") as string ?? "nothing";

    /// <summary>Waits for the state, failing with what never happened and what the page showed last.</summary>
    private Task Wait(string never, Func<bool> done) => Wait(never, async () =>
    {
        if (done()) return true;
        await Task.Delay(10, TestContext.Current.CancellationToken);
        return false;
    });

    private async Task Wait(string never, Func<Task<bool>> done)
    {
        try { await PageDriver.Until(never, done); }
        catch (TimeoutException e) { throw new TimeoutException(e.Message + "; the page showed " + Showing(), e); }
    }

    // Whether the control is shown on a layer in front that has settled and takes a press.
    private const string IsReady = @"const el = document.querySelector(arguments[0]), layer = el?.closest('[data-layer]');
        return !!el && el.checkVisibility() && !!layer && layer.hasAttribute('data-ready') && !layer.closest('[inert]');";

    private bool Ready(string selector) => Js<bool>(IsReady, selector);

    private Task WaitReady(string selector) => Wait(selector + " never stood ready", () => Ready(selector));

    private IWebElement Find(string selector) => Driver.FindElement(By.CssSelector(selector));

    /// <summary>A real pointer's click on the control once its layer is ready.</summary>
    private async Task Click(string selector)
    {
        await WaitReady(selector);
        new Actions(Driver).MoveToElement(Find(selector)).Click().Perform();
    }

    private void Keys(string keys) => new Actions(Driver).SendKeys(keys).Perform();

    private async Task PassLoadingToMainMenu()
    {
        await Click("#close-author");
        await Click("#popup #choice-left");
        await Click("#popup #result-continue");
        await Wait("the main menu never settled", () => Ready("#main-menu #menu-new") && Js<bool>("return !document.querySelector('#popup')"));
    }

    // The name box settled on its question, focused, its given text wholly selected by the page.
    private const string BoxAsGiven = @"const box = document.querySelector('#name-box[data-ready] #name-input');
        return !!box && document.activeElement === box && box.value === arguments[0] && box.selectionStart === 0 && box.selectionEnd === box.value.length
            && document.querySelector('#name-box').textContent.includes(arguments[1]);";

    private const string GivenText = "輸入角色名字";

    [Fact]
    public async Task The_loading_chain_reaches_the_menu_and_a_name_typed_by_keys_comes_out_whole()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        Driver.Navigate().GoToUrl(await fixture.StartHost());
        await PassLoadingToMainMenu();
        await Click("#menu-new");
        await Click("#new-life");
        await Click("#start-question");

        // The surname typed straight on into the box the page focused (it opens empty).
        await Wait("the surname box never stood focused", () => Js<bool>(BoxAsGiven, "", "姓氏"));
        Keys("林");
        await Wait("the surname box never held 林", () => Js<string>("return document.querySelector('#name-input').value") == "林");
        await Click("#name-confirm");

        // The given name typed after a click into the box's text, which puts the caret inside it.
        await Wait("the given-name box never stood focused with its text selected", () => Js<bool>(BoxAsGiven, GivenText, "人物名字"));
        var box = Find("#name-input");
        new Actions(Driver).MoveToElement(box, -box.Size.Width / 2 + 40, 0).Click().Perform();
        await Wait("the click never put the caret inside the box's text", () =>
            Js<bool>("const box = document.querySelector('#name-input'); return box.selectionStart === box.selectionEnd && box.selectionEnd < box.value.length;"));
        Keys("小明");
        await Wait("the given-name box never held 小明", () => Js<string>("return document.querySelector('#name-input').value") == "小明");
        Keys(OpenQA.Selenium.Keys.Enter);

        foreach (var id in new[] { "#gender-woman", "#philosophy-ok", "#personality-ok", "#father-ok", "#father-next", "#mother-ok", "#mother-next", "#class-at-birth-ok" })
            await Click(id);
        await Wait("the first popup of the life never named 『林·小明』", () =>
            Js<string>("return document.querySelector('#popup-text')?.textContent ?? ''").Contains("『林·小明』"));
    }

    // What the page shows in front, for the loop that answers popups: the ready popup's view and
    // whether it takes a press (its own answer, not a self-closing month running; a month a press
    // paused is resumed), and where the focus is; else the end it has come to.
    private const string State = @"const popup = document.querySelector('#popup');
        if (popup) {
            if (!popup.hasAttribute('data-ready')) return ['settling'];
            const paused = !!popup.querySelector('#auto-date') && popup.querySelector('#popup-continue')?.innerText === '暫停中|д･)';
            if (popup.querySelector('#auto-date') && !paused) return ['running'];
            const answer = ['#choice-right', '#result-continue', '#popup-continue'].map(id => popup.querySelector(id)).find(b => b && b.checkVisibility());
            if (!answer) return ['settling'];
            return [paused ? 'paused' : 'popup', popup.dataset.view, '#' + answer.id, popup.contains(document.activeElement) && document.activeElement.matches('button') ? 'focused' : ''];
        }
        for (const [end, id] of [['placement', '#placement'], ['name', '#name-box'], ['menu', '#main-menu']])
            if (document.querySelector(id + '[data-ready]')?.checkVisibility()) return [end];
        return document.querySelector('[data-layer=scene][data-ready] #month-button') ? ['month'] : ['between'];";

    private const int EachWay = 12;

    private async Task LoadHaleLife()
    {
        // Hale and long-lived, so the months played on the host's own draws do not end the life.
        Driver.Navigate().GoToUrl(await fixture.StartHost(folder => SavedLife.Write(folder, p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; })));
        await PassLoadingToMainMenu();
        await Click("#menu-load");
        await WaitReady("#month-button");
    }

    [Fact]
    public async Task Popups_answered_by_mouse_and_by_Enter_lose_no_press_aimed_at_a_ready_popup()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        await LoadHaleLife();
        int byMouse = 0, byEnter = 0;
        await Wait($"{EachWay} popups each by mouse and by Enter were never answered", async () =>
        {
            var state = ((IReadOnlyCollection<object>)Js(State)!).Select(o => o?.ToString() ?? "").ToArray();
            switch (state[0])
            {
                case "popup" or "paused":
                    // Turn about, the mouse on the answer, or Enter on the control the popup focused.
                    bool mouse = state[0] == "paused" || byMouse <= byEnter;
                    if (!mouse && state[3] != "focused")
                    {
                        await Task.Delay(10, TestContext.Current.CancellationToken);
                        return false;
                    }
                    if (mouse) new Actions(Driver).MoveToElement(Find("#popup " + state[2])).Click().Perform();
                    else Keys(OpenQA.Selenium.Keys.Enter);
                    string view = state[1];
                    await Wait($"a press by {(mouse ? "mouse" : "Enter")} on the ready popup was lost", () =>
                        Js<bool>("const popup = document.querySelector('#popup'); return !popup || popup.dataset.view !== arguments[0];", view));
                    if (state[0] == "popup" && mouse) byMouse++;
                    else if (state[0] == "popup") byEnter++;
                    break;
                case "month":
                    new Actions(Driver).MoveToElement(Find("#month-button")).Click().Perform();
                    await Wait("the month never began", () => !Ready("#month-button"));
                    break;
                case "name":
                    Keys("小華" + OpenQA.Selenium.Keys.Enter);
                    await Wait("the name box never closed", () => !Ready("#name-box #name-input"));
                    break;
                case "placement" or "menu":
                    // The life ended on the host's draws: a new one plays on.
                    await LoadHaleLife();
                    break;
                default:
                    await Task.Delay(10, TestContext.Current.CancellationToken);
                    break;
            }
            return byMouse >= EachWay && byEnter >= EachWay;
        });
        Figures.Report($"WebKitGTK: {byMouse} ready popups answered by mouse and {byEnter} by Enter, no press on a ready popup lost");
    }

    [Fact]
    public async Task A_double_click_on_a_question_answers_it_and_its_second_half_does_not_answer_the_result()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        // A settling moment of a second, so the second half lands on the result while it is not ready.
        Driver.Navigate().GoToUrl(await fixture.StartHost(settle: 1));
        await Click("#close-author");
        await WaitReady("#popup #choice-left");
        string question = Js<string>("return document.querySelector('#popup').dataset.view");
        // The buttons' going up, each followed at once by its click, and the views in front when a
        // click got past the page's guard to the game.
        Js(@"window.heard = { ups: 0, passed: [] };
            window.addEventListener('mouseup', () => heard.ups++, true);
            window.addEventListener('click', () => heard.passed.push(document.querySelector('#popup')?.dataset.view ?? ''));");
        var spot = Find("#popup #choice-left");
        new Actions(Driver).MoveToElement(spot).Click().Perform();
        await Wait("the question was never answered", () => Js<string>("return document.querySelector('#popup')?.dataset.view ?? ''") is var view && view != "" && view != question);
        new Actions(Driver).Click().Perform();

        await Wait("the double click's two halves were never heard", () => Js<long>("return heard.ups") >= 2);
        await WaitReady("#popup #result-continue");
        string result = Js<string>("return document.querySelector('#popup').dataset.view");
        Assert.NotEqual(question, result);
        var passed = ((IReadOnlyCollection<object>)Js("return heard.passed")!).Select(o => o?.ToString() ?? "").ToList();
        Assert.True(passed.Count >= 1 && passed.All(view => view == question), $"the double click's halves reached the game on the views {string.Join(", ", passed)} (the question {question}, its result {result})");
        Assert.True(Ready("#popup #result-continue"), "the result was answered by the double click; the page showed " + Showing());
    }

    [Fact]
    public async Task The_focus_ring_on_every_control_of_the_action_grid_stands_whole()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        await LoadHaleLife();
        // Opened by the keys, the panel takes the focus on its first control; Tab walks the grid.
        Js("document.getElementById('action-button').focus()");
        Keys(OpenQA.Selenium.Keys.Enter);
        await Wait("the action grid never took the focus", () => Js<bool>("return document.activeElement?.matches('[data-ready] #action-categories button') ?? false"));
        var wrong = new List<string>();
        int count = Js<int>("return document.querySelectorAll('#action-categories button').length");
        for (int i = 0; i < count; i++)
        {
            if (i > 0) Keys(OpenQA.Selenium.Keys.Tab);
            await Wait($"Tab never reached the grid's button {i}", () => Js<bool>("return document.activeElement === document.querySelectorAll('#action-categories button')[arguments[0]]", i));
            wrong.AddRange(((IReadOnlyCollection<object>)Js("return (" + ForwardKeysTests.CutRing + ")(false)")!).Select(o => o.ToString()!));
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // A run leaves nothing behind: no process of the driver's, and no lock file of its display nor
    // folder of xvfb-run's, which would pile up in /tmp at every run.
    [Fact]
    public async Task The_driver_its_browser_and_its_display_are_gone_once_the_class_is_done()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var own = new WebKitFixture();
        await own.InitializeAsync();
        var processes = own.ProcessesUnder();
        var display = processes.Select(pid => { try { return File.ReadAllText($"/proc/{pid}/cmdline").Split('\0'); } catch (IOException) { return []; } })
            .FirstOrDefault(args => args.Length > 1 && Path.GetFileName(args[0]) == "Xvfb");
        await own.DisposeAsync();

        bool Stands(int pid)
        {
            try { return !File.ReadAllText($"/proc/{pid}/stat").Split(')').Last().TrimStart().StartsWith('Z'); }
            catch (IOException) { return false; }
        }
        var left = new List<string>();
        try
        {
            await PageDriver.Until("never tidied", () =>
            {
                left = processes.Where(Stands).Select(pid => $"process {pid}").ToList();
                if (display != null)
                    left.AddRange(new[] { $"/tmp/.X{display[1].TrimStart(':')}-lock", Path.GetDirectoryName(display[Array.IndexOf(display, "-auth") + 1])! }
                        .Where(path => path.StartsWith("/tmp/xvfb-run.") ? Directory.Exists(path) : File.Exists(path)));
                return left.Count == 0;
            });
        }
        catch (TimeoutException) { }
        Assert.True(left.Count == 0, "left behind: " + string.Join(", ", left));
    }
}
