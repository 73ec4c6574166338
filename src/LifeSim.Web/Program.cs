using LifeSim.Web;

var app = GameHost.Create(args);
app.Lifetime.ApplicationStarted.Register(() =>
    Console.WriteLine("遊戲已啟動，請用瀏覽器打開: " + string.Join(", ", app.Urls)));
app.Run();
