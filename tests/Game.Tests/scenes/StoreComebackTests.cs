using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Shell;
using Game.Staff;
using General.Other;
using Integrations.Ads;
using Map;
using Platform.Input;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Scenes;

/// <summary>
/// A player who comes back to a running store again and again: starts from one data folder after time
/// away and trips to the map and back, with staff hired, closing each window as it shows with a tap.
/// Every frame is watched: no camera tour and no input switched off, never two windows at once.
/// </summary>
public sealed class StoreComebackTests : IDisposable
{
    private const int Fps = 59;

    private readonly ComebackRig _rig = new();
    private readonly string _folderPath = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
    private DataFolder? _folder;
    private int _rateUsShown;
    private int _framesWithAWindow;
    private int _mostWindowsOpen;
    private int _framesWithInputOff;
    private int _framesOfTour;
    private bool _rateUsWasOpen;
    private readonly List<string> _windowsSeen = new();
    private ModalWindow? _lastOpen;
    private int _openFor;

    public StoreComebackTests()
    {
        TestLog.Current.WarningsFail = true;
        Directory.CreateDirectory(_folderPath);
    }

    public void Dispose()
    {
        _folder?.Dispose();
        try { Directory.Delete(_folderPath, recursive: true); }
        catch (IOException) { }
    }

    private World World => _rig.World;

    private static SaveData StoreWithStaff(DateTime now) => TestStore.AllBuilt(d =>
    {
        d.UpgradeViewAss = new List<int> { 2, 1, 1 }; // two hires; the trash bin is built, so the cleaner too
        // A store played for a while: its upgrades on offer and its one-off tutorials seen, so nothing new is shown.
        foreach (var fitting in d.ConstructionSaves) fitting.PossibleToUpgrade = true;
        d.PlayedUpgradeRoomTutorial = true;
        d.PlayedDressingRoomTutorial = true;
        d.SaveTimestamp = now - TimeSpan.FromMinutes(75);
        d.UnlockedQuests = true;
        d.UnlockedTimeEvents = true;
        d.TimeWhenWeBeganEventCountdown = now - TimeSpan.FromMinutes(1);
    });

    // A start of the game on the data folder: the ad service reads what the folder remembers.
    private void Start()
    {
        _folder?.Dispose();
        _folder = DataFolder.Open(_folderPath);
        _rig.Ads = new LocalAdService(_folder, TestLog.Current);
        _rig.Load();
        World.FrameEnded += Watch;
    }

    private void Quit()
    {
        World.SetPaused(true); // the window's close pauses, which saves
        _rig.Restart();
    }

    private void Watch()
    {
        var open = World.FindAll<ModalWindow>(includeInactive: true).Where(w => w.SceneObject.ActiveInHierarchy).ToList();
        _mostWindowsOpen = Math.Max(_mostWindowsOpen, open.Count);
        if (open.Count > 0) _framesWithAWindow++;
        if (!Player.IsInput) _framesWithInputOff++;
        if (CameraFollow.IsPlayingQueue) _framesOfTour++;
        var rateUsOpen = open.Any(w => w.SceneObject.Name == "Rate Us Dialog");
        if (rateUsOpen && !_rateUsWasOpen) _rateUsShown++;
        _rateUsWasOpen = rateUsOpen;
        var top = open.FirstOrDefault();
        if (top != _lastOpen && top is not null) _windowsSeen.Add(top.SceneObject.Name);
        _openFor = top == _lastOpen ? _openFor + 1 : 0;
        _lastOpen = top;
    }

    private void Tap(Vector2 at)
    {
        World.Input.Script = new InputScript().Tap(0, at);
        World.StepFrames(3);
    }

    private void Tap(UiButton button) => Tap(button.Rect.ScreenRect.Center);

    /// <summary>Plays on for <paramref name="seconds"/>, closing each window a quarter second after it has popped in.</summary>
    private void PlayClosingWindows(float seconds)
    {
        var end = World.Clock.Time + seconds;
        while (World.Clock.Time < end)
        {
            World.StepFrames(1);
            if (_lastOpen is { } window && _openFor >= 15) Tap(WayOut(window));
        }
    }

    private static UiButton WayOut(ModalWindow window)
    {
        var buttons = window.SceneObject.GetComponentsInChildren<UiButton>();
        foreach (var name in new[] { "Claim", "Later", "Close" })
            if (buttons.FirstOrDefault(b => b.SceneObject.Name == name) is { } button) return button;
        throw new InvalidOperationException($"The window '{window.SceneObject.Name}' has no way out.");
    }

    private void TripToTheMapAndBack()
    {
        Assert.Null(_lastOpen);
        Tap(World.FindObject("Map Button")!.RequireComponent<UiButton>());
        Assert.True(World.RunUntil(() => World.ActiveSceneName == MapLoader.MapSceneName && !SceneNavigator.IsChangingScene && !(SceneNavigator.Overlay?.ActiveSelf ?? false), 2f), "the map did not open");
        World.StepFrames(Fps);
        Tap(World.FindObject("Home Button")!.RequireComponent<UiButton>());
        Assert.True(World.RunUntil(() => World.ActiveSceneName == "Scene/Game" && !(SceneNavigator.Overlay?.ActiveSelf ?? false), 2f), "the store did not come back");
        AssertStaffRestored();
    }

    private void AssertStaffRestored()
    {
        Assert.Equal(2, World.RequireFirst<AssistantController>().CreatedAssistants.Count);
        Assert.Single(World.FindAll<Cleaner>());
    }

    [Fact]
    public void Starts_after_time_away_and_map_trips_with_staff_show_one_window_at_a_time_no_tour_and_the_rate_us_question_once()
    {
        _rig.Saved(StoreWithStaff(_rig.Now));
        Start();
        PlayClosingWindows(12f); // the reward, the event 5 seconds on, the rate-us question, each closed as it shows
        Assert.Equal(new[] { "Window", "Event Window", "Rate Us Dialog" }, _windowsSeen);
        AssertStaffRestored();

        TripToTheMapAndBack();
        PlayClosingWindows(7f); // the event window again, 5 seconds after the return
        TripToTheMapAndBack();
        PlayClosingWindows(7f);
        Quit();

        _rig.Clock.Advance(TimeSpan.FromMinutes(20));
        Start();
        PlayClosingWindows(12f);
        AssertStaffRestored();
        TripToTheMapAndBack();
        PlayClosingWindows(7f);
        Quit();

        _rig.Clock.Advance(TimeSpan.FromHours(3));
        Start();
        PlayClosingWindows(12f);

        Assert.Equal(1, _mostWindowsOpen);
        Assert.True(_framesWithAWindow > 0);
        Assert.Equal(0, _framesOfTour);
        Assert.Equal(0, _framesWithInputOff);
        Assert.Equal(1, _rateUsShown);
        Assert.Equal(1, _windowsSeen.Count(w => w == "Rate Us Dialog"));
        Assert.Equal(3, _windowsSeen.Count(w => w == "Window")); // a reward at each start
        Assert.True(File.Exists(Path.Combine(_folderPath, LocalAdService.FileName)));
    }
}
