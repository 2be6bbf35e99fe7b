/*
 * Loads the map scene in a World backed by in-memory settings, places the player at five spots
 * round each shop's volume and checks where the shop's window falls on a 1280 by 720 screen. The
 * theory lays out the window and the name board through one camera view, compares their outer
 * boxes, then presses the drawn button through the UI raycast. Game state lives in
 * GameProcess.Current, so the constructor and Dispose both replace it, and the strict log is
 * verified last.
 */
using System.Numerics;
using Desktop.Tests.Support;
using Desktop.Ui;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Game.Scenes.MapParts;
using Map;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Desktop.Tests.Ui;

/// <summary>A map shop's window over its mat, as the window lays it out while the player stands there.</summary>
[Collection(WindowCollection.Name)] // the map runs in this process, and the game's state is process-wide
public sealed class MapShopWindowLayoutTests : IDisposable
{
    private readonly StrictLog _log = new();

    public MapShopWindowLayoutTests() => GameProcess.Current = new();

    public void Dispose()
    {
        // The state is replaced before the log is verified, since Verify can throw and the next
        // test would then inherit this one's state.
        GameProcess.Current = new();
        _log.Verify();
    }

    public static TheoryData<string, float, float> ShopsAndPlaces()
    {
        // Five rows per shop: the centre of the volume and four corners, 1.4 off in x and 1.2 off
        // in z.
        var data = new TheoryData<string, float, float>();
        foreach (var shop in MapLayout.Shops)
        foreach (var (x, z) in new[] { (0f, 0f), (-1.4f, -1.2f), (1.4f, -1.2f), (-1.4f, 1.2f), (1.4f, 1.2f) })
            data.Add(shop.Name, x, z);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShopsAndPlaces))]
    public void The_window_of_a_shop_leaves_its_name_board_and_the_hud_in_sight_wherever_the_player_stands_on_the_mat(string name, float x, float z)
    {
        var disk = new MemorySettingsStore();
        // The save has to be on the disk before the world loads the map, because the scene starts
        // from it.
        disk.SetString("save_data", JsonRecord.Write(new SaveData { Money = 49, StepTutor = 7, ShownRateUs = true }));
        var world = new World(new PlatformServices { Settings = disk, Log = _log });
        GameSetup.Register(world);
        world.LoadSceneNow(MapLoader.MapSceneName);
        world.StepFrames(1);
        var shop = world.FindObject($"Shop {name}")!;
        var volume = shop.FindChild("Volume")!;
        world.RequireFirst<MapPlayerPurse>().Transform.Position = volume.Transform.Position + new Vector3(x, 0f, z);
        world.StepFrames(120); // the camera catches up

        var window = volume.FindChild("Window")!.RequireComponent<UiCanvas>();
        Assert.True(window.SceneObject.ActiveInHierarchy, $"{name}'s window did not open");
        var view = new WorldCanvasView(CameraView.Main(world)!, Screen);
        var shown = Bounds(window, view);
        var board = Bounds(shop.FindChild("Name Board")!.RequireComponent<UiCanvas>(), view);
        const float gap = 8f;
        // Being clear on one side is enough. With a gap of 8, a window from 100 to 300 passes over
        // a board at 308 and fails over one at 307, unless they are apart sideways.
        var apart = shown.Y + shown.Height + gap <= board.Y || board.Y + board.Height + gap <= shown.Y
            || shown.X + shown.Width + gap <= board.X || board.X + board.Width + gap <= shown.X;
        Assert.True(apart, $"{name}'s window {shown} covers its name board {board}");
        // Under the HUD's top row (money counter and home button, 20 to 100 down) and on the screen.
        Assert.True(shown.Y >= 100f + gap && shown.Y + shown.Height <= Screen.Y && shown.X >= 0 && shown.X + shown.Width <= Screen.X,
            $"{name}'s window {shown} runs under the HUD or off the screen");

        // A press in the middle of the button as it is drawn (buy, or enter once bought) lands on it.
        var buy = new[] { "Buy Button", "Enter Button" }.Select(b => window.SceneObject.FindChild(b)!).Single(b => b.ActiveSelf);
        var graphics = new List<UiGraphic>();
        var boxes = new List<ScreenBox>();
        WorldPanelLayout.Lay(window, view, graphics, boxes);
        // Graphics and boxes share their indices, so the button's place in one list finds its box
        // in the other.
        var drawn = boxes[graphics.FindIndex(g => g.SceneObject == buy)].Center;
        var hits = new List<UiRect>();
        // Boxes count rows from the top and the raycast from the bottom, so a centre drawn at 500
        // is pressed at 720 - 500 = 220.
        world.Ui.Raycast(new Vector2(drawn.X, Screen.Y - drawn.Y), hits);
        Assert.Contains(hits, h => h.SceneObject == buy);
    }

    private static readonly Vector2 Screen = new(1280, 720);

    // The box round everything the canvas draws.
    private static ScreenBox Bounds(UiCanvas canvas, in WorldCanvasView view)
    {
        var graphics = new List<UiGraphic>();
        var boxes = new List<ScreenBox>();
        Assert.True(WorldPanelLayout.Lay(canvas, view, graphics, boxes));
        // Takes the smallest left and top and the largest right and bottom, then turns the far
        // corner back into a size. Min and Max throw on an empty list, so a canvas must draw
        // something.
        var x0 = boxes.Min(b => b.X);
        var y0 = boxes.Min(b => b.Y);
        var x1 = boxes.Max(b => b.X + b.Width);
        var y1 = boxes.Max(b => b.Y + b.Height);
        return new ScreenBox(x0, y0, x1 - x0, y1 - y0, boxes[0].PixelsPerUnit);
    }
}
