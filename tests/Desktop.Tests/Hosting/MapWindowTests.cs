using System.Text.Json;
using Desktop.Tests.Support;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.MapParts;
using Game.Scenes.Store.Travel;
using Map;
using Platform.Persistence.Json;

namespace Desktop.Tests.Hosting;

/// <summary>The real program walking out of the store onto the map, in a real window under Xvfb.</summary>
[Collection(WindowCollection.Name)]
public sealed class MapWindowTests
{
    private const int Frames = 150; // the trip takes 0.76 s, about 45 frames

    [Fact]
    public void A_player_saved_in_the_exit_after_the_tutorial_is_on_the_map_among_coins_with_the_return_spot_saved()
    {
        using var temp = new TempFolder();
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        var inExit = new SerializableVector3(TravelLayout.ExitCenter);
        var save = JsonRecord.Write(new SaveData { Money = 49, StepTutor = 7, PlayerPos = inExit });
        File.WriteAllText(Path.Combine(data, "settings.json"),
            JsonSerializer.Serialize(new { strings = new Dictionary<string, string> { ["save_data"] = save }, ints = new Dictionary<string, int>() }));
        var shot = temp.File("map.png");

        var result = DesktopProcess.Run(["--data-dir", data, "--screenshot", shot, "--frames", Frames.ToString()], underXvfb: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(data, "debug.log")));
        var image = PngImage.Load(shot);
        var grass = image.Share(LitColour.Matches(MapLayout.GrassColour));
        Assert.True(grass > 0.25, $"grass covers only {grass:P1} of the screenshot");
        // Below the HUD, whose counter has a coin of the same gold.
        var coins = image.Share(LitColour.Matches(CoinModel.Colour, 0.03), y0: 120);
        Assert.True(coins > 0.002, $"coin gold covers only {coins:P2} of the screenshot");
        // Leaving wrote the return spot: the next start is in the store in front of its door.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        var text = settings.RootElement.GetProperty("strings").GetProperty("save_data").GetString();
        Assert.True(JsonRecord.TryRead<SaveData>(text, out var stored, out var error), error);
        Assert.Equal(MapLoader.ReturnSpot, stored.PlayerPos.Vector);
    }
}
