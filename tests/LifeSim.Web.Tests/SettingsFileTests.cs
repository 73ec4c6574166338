using LifeSim.Platform;
using Microsoft.Extensions.Configuration;

namespace LifeSim.Web.Tests;

// The settings file beside the game names every setting of its own section with the default the code
// has, so a developer finds each where the others are, and the host reads the file as it stands.
public class SettingsFileTests
{
    [Fact]
    public void The_settings_file_names_every_game_setting_with_its_default()
    {
        var file = new ConfigurationBuilder().SetBasePath(AppContext.BaseDirectory).AddJsonFile("appsettings.json").Build();
        var read = GameHost.ReadSettings(file);
        var defaults = new GameSettings();
        foreach (var (section, inFile, byDefault) in new (string, object, object)[] { ("Game", read, defaults), ("Game:Links", read.Links, defaults.Links) })
            foreach (var property in byDefault.GetType().GetProperties())
            {
                if (!property.CanWrite || property.PropertyType == typeof(GameLinks)) continue;
                string key = section + ":" + property.Name;
                Assert.True(file[key] != null, "appsettings.json does not name " + key);
                Assert.Equal(property.GetValue(byDefault), property.GetValue(inFile));
            }
    }
}
