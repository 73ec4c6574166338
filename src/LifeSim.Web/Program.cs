using LifeSim.Web;
using LifeSim.Web.Components;

var builder = WebApplication.CreateBuilder(args);
var settings = builder.Configuration.GetSection("Game").Get<GameSettings>() ?? new GameSettings();
builder.WebHost.UseUrls(settings.ListenAddress);
builder.Services.AddSingleton(settings);
builder.Services.AddScoped<GameSession>();
builder.Services.AddRazorComponents().AddInteractiveServerComponents();

var app = builder.Build();
app.UseAntiforgery();
app.MapStaticAssets();
app.MapRazorComponents<App>().AddInteractiveServerRenderMode();
app.Lifetime.ApplicationStarted.Register(() =>
    Console.WriteLine("遊戲已啟動，請用瀏覽器打開: " + string.Join(", ", app.Urls)));
app.Run();

public partial class Program;
