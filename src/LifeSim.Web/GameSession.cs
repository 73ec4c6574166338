using LifeSim.Platform;
using Microsoft.JSInterop;

namespace LifeSim.Web;

/// <summary>One run of the game per browser tab: the controller, its scene scripts and the platform; the data folder is shared by all tabs.</summary>
public sealed class GameSession : IDisposable
{
    public GameSession(GameSettings settings, SharedDataFolder data, OpenTabs tabs, IJSRuntime js, IHostApplicationLifetime lifetime, ILogger<GameSession> logger)
    {
        Routines = new PageRoutineRunner(settings.RoutineTimeScale, logger);
        Ads = new PageAds(Routines);
        var audio = new BrowserAudio(js);
        Quit = new PageQuit(tabs, lifetime, () =>
        {
            Routines.Stop();
            audio.PauseMusic();
        });
        Controller = new PlayerData(new GamePlatform
        {
            Random = new SystemRandom(),
            Routines = Routines,
            Preferences = data.Preferences,
            Files = data.Files,
            Audio = audio,
            Ads = Ads,
            Browser = new BrowserTabs(js),
            Quit = Quit,
            Clock = new SystemClock(),
            Log = data.Log,
            Links = settings.Links,
        });
        var c = Controller;
        GameManager = new GameManager(c);
        NewStart = new NewStart(c.主選單, c.場景1, WelcomToTheGame);
        BackToMainMenu = new BackToMainMenu(c.場景1, c.主選單, BackToMainMenuButton);
        CloseAuthorWords = new CloseAuthorWords(c.作者的話);
        c.主選單.SetActive(true);
        c.結束彈窗文字.Text = "繼續";
    }

    public PlayerData Controller { get; }
    public PageRoutineRunner Routines { get; }
    public PageQuit Quit { get; }
    public PageAds Ads { get; }

    // The scene's own objects and scripts around the controller.
    public SceneObject WelcomToTheGame { get; } = new();
    public SceneObject BackToMainMenuButton { get; } = new();
    public GameManager GameManager { get; }
    public NewStart NewStart { get; }
    public BackToMainMenu BackToMainMenu { get; }
    public CloseAuthorWords CloseAuthorWords { get; }

    public void Dispose() => Routines.Stop();

    /// <summary>Music and the click through the page's audio elements; a refused play is retried at the next tap.</summary>
    private sealed class BrowserAudio(IJSRuntime js) : IAudio
    {
        public void PlayMusic() => Call("lifesim.audio.playMusic");
        public void PauseMusic() => Call("lifesim.audio.pauseMusic");
        public void ResumeMusic() => Call("lifesim.audio.resumeMusic");
        public void PlayClick() => Call("lifesim.audio.click");

        private void Call(string name) => _ = Safe(js.InvokeVoidAsync(name).AsTask());
    }

    private sealed class BrowserTabs(IJSRuntime js) : IBrowser
    {
        public void OpenUrl(string address) => _ = Safe(js.InvokeVoidAsync("lifesim.openPage", address).AsTask());
    }

    // A page that has gone away cannot play or open anything; that is not an error of the game.
    private static async Task Safe(Task call)
    {
        try { await call; }
        catch (Exception e) when (e is JSException or JSDisconnectedException or TaskCanceledException or InvalidOperationException) { }
    }
}
