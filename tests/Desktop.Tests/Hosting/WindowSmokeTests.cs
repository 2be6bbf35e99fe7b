/*
 * Runs the real program for a fixed number of frames and checks its exit code, log, save and
 * screenshot. The expected picture comes from StoreSceneProbe, run for the same number of frames,
 * which supplies the floor and player colours and the player's place on screen. Shares of matching
 * pixels are compared, not exact images.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests.Hosting;

/// <summary>The real program in a real window under Xvfb, with a null sound device so the audio path runs too.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests
{
    private const int Frames = 60;

    [Fact]
    public void Start_scene_in_a_window_shows_the_floor_and_the_player()
    {
        using var temp = new TempFolder();
        var home = Directory.CreateDirectory(temp.File("home")).FullName;
        // ALSA reads this file from the home folder, so HOME is pointed here below and the default
        // device becomes one that discards its sound.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var shot = temp.File("shot.png");

        var result = DesktopProcess.Run(
            ["--data-dir", temp.File("data"), "--screenshot", shot, "--frames", Frames.ToString()],
            underXvfb: true,
            new Dictionary<string, string?> { ["HOME"] = home });

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.DoesNotContain("No audio device", result.StdErr);
        Assert.True(File.Exists(Path.Combine(temp.File("data"), "debug.log")), "the data folder has no log");
        var settings = Path.Combine(temp.File("data"), "settings.json");
        Assert.True(File.Exists(settings) && File.ReadAllText(settings).Contains("\"save_data\""), "closing did not save the game");
        Assert.True(File.Exists(shot), "no screenshot was written\n" + result.StdErr);
        var image = PngImage.Load(shot);
        // No --size is passed, so this is the default window size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, "the screenshot is nearly blank");

        var scene = StoreSceneProbe.Run(Frames);
        var floorShare = image.Share(LitColour.Matches(scene.FloorColour));
        Assert.True(floorShare > 0.10, $"floor colour covers only {floorShare:P1} of the screenshot");

        var at = scene.PlayerOnScreen(image.Width, image.Height);
        var (x, y) = ((int)at.X, (int)at.Y);
        // The square is about 80 by 80 pixels, so the 5% asked for below is some 320 pixels of the
        // player's colour.
        var playerShare = image.Share(LitColour.Matches(scene.PlayerColour), x - 40, y - 40, x + 40, y + 40);
        Assert.True(playerShare > 0.05, $"player colour covers only {playerShare:P1} of the square around ({x}, {y})");
    }
}
