using System.Numerics;
using DailyQuests.Model;
using DailyQuests.Views;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Tutorial;
using Game.Tutorial;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using TimeEvents;

namespace Game.Tests.Scenes.Store.Tutorial;

public sealed class StoreTutorialTests : IDisposable
{
    private readonly MemorySettingsStore _disk = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private World _world = null!;

    public StoreTutorialTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private void StartStore()
    {
        _world = TestStore.Load(new PlatformServices { Log = TestLog.Current, Settings = _disk, Analytics = _analytics });
        _world.StepFrames(1);
    }

    // Closing the window and opening the game again: only the settings are kept.
    private void Restart()
    {
        _world.SetPaused(true);
        GameProcess.Current = new();
        StartStore();
    }

    private bool Shows(string name) => _world.FindObject(name)!.ActiveInHierarchy;

    private ScriptedPlayer Player => new(() => _world);

    private Vector3 Zone(string fitting, string zone = "Build Zone") => Player.Zone(fitting, zone);

    private void Walk(params Vector3[] points) => Player.Walk(points);

    private static readonly string[] Arrows = TutorialLayout.Arrows.Select(a => a.Name).ToArray();

    private IEnumerable<string> ArrowsShown => Arrows.Where(Shows);

    // The arrow of the put-down step hung straight over the shelf's zone, behind the shelf: from the camera
    // it showed over the rack's zone and hid the three balls in the player's arms, so a player following
    // it stood at the rack with full hands and picked nothing up.
    [Fact]
    public void Every_hint_arrow_shows_its_tip_over_the_middle_of_its_own_spot_and_its_head_over_no_other_zone()
    {
        StartStore();
        var zones = _world.FindAll<Platform.Physics.BoxCollider>(includeInactive: true)
            .Where(c => c.IsTrigger && c.GetComponent<Game.Interactions.InteractionZone>() is not null).ToList();
        foreach (var row in TutorialLayout.Arrows)
        {
            var root = _world.FindObject(row.Name)!;
            var arrow = root.FindChild("Arrow")!;
            var spot = root.Transform.Position;
            var eye = spot + StoreLayout.CameraOffset;
            foreach (var bob in new[] { Vector3.Zero, TutorialLayout.ArrowBob })
            {
                var tip = root.Transform.TransformPoint(arrow.Transform.LocalPosition + bob) - new Vector3(0, TutorialLayout.ArrowHeadSize.Y / 2, 0);
                var headTop = tip + new Vector3(0, TutorialLayout.ArrowHeadSize.Y, 0);
                if (bob == Vector3.Zero) Assert.InRange(Vector3.Distance(OnFloor(eye, tip), spot with { Y = 0 }), 0f, 0.05f);
                foreach (var point in new[] { tip, headTop })
                {
                    var seen = OnFloor(eye, point);
                    var other = zones.FirstOrDefault(z => Covers(z, seen) && !IsOwn(z, row));
                    Assert.True(other is null, $"{row.Name} shows over {other?.SceneObject.Name} of {other?.SceneObject.Transform.Root.Owner.Name} at {seen}");
                }
            }
        }
    }

    private static bool IsOwn(Platform.Physics.BoxCollider zone, HintArrowRow row) =>
        zone.SceneObject.Transform.Root.Owner.Name == (row.Fitting ?? "First Money");

    // Where the line from the camera through a point meets the floor.
    private static Vector3 OnFloor(Vector3 eye, Vector3 point) => eye + (point - eye) * (eye.Y / (eye.Y - point.Y));

    private static bool Covers(Platform.Physics.BoxCollider zone, Vector3 floor)
    {
        Matrix4x4.Invert(zone.Transform.LocalToWorld, out var toLocal);
        var local = Vector3.Transform(floor, toLocal) - zone.Center;
        return MathF.Abs(local.X) <= zone.Size.X / 2 && MathF.Abs(local.Z) <= zone.Size.Z / 2;
    }

    // The route a new player takes with the keys alone, following the arrows from the first money to the
    // second balls shelf; `at` runs as each step is reached, and may check the store or restart the game.
    private void PlayTutorial(Action<int> at) => Player.PlayTutorial(at);

    // A new player follows the arrows with the keys alone, from the first money to the second balls shelf,
    // closing the game twice on the way.
    [Fact]
    public void A_new_player_led_by_the_hints_alone_goes_through_all_seven_steps_and_restarts_restore_the_hints()
    {
        StartStore();
        PlayTutorial(step =>
        {
            switch (step)
            {
                case 0:
                    Assert.Equal(new[] { "First Money Arrow" }, ArrowsShown);
                    Assert.True(Shows("Tutorial Finger") && Shows("First Money"));
                    Assert.False(Shows("cash_desk_1"));
                    break;
                case 1:
                    Assert.Equal(new[] { "Cash Arrow" }, ArrowsShown);
                    Assert.False(Shows("First Money"));
                    break;
                case 2:
                    Assert.Equal(new[] { "Balls Rack Arrow" }, ArrowsShown);
                    break;
                case 3:
                    Assert.Equal(new[] { "Balls Stock Arrow" }, ArrowsShown);
                    Restart(); // at step 3: the stock rack's arrow again, the desk shown, the first money gone
                    Assert.Equal(3, TutorialSystem.StepTutor);
                    Assert.Equal(new[] { "Balls Stock Arrow" }, ArrowsShown);
                    Assert.True(Shows("cash_desk_1"));
                    Assert.False(Shows("First Money") || Shows("Tutorial Finger"));
                    break;
                case 4:
                    Assert.Equal(new[] { "Balls Put Arrow" }, ArrowsShown);
                    break;
                case 5:
                    Assert.Equal(new[] { "Cash Arrow To Sell" }, ArrowsShown);
                    Restart(); // at step 5: the desk and its selling arrow; the upgrade trigger, the first money and every other arrow hidden
                    Assert.Equal(new[] { "Cash Arrow To Sell" }, ArrowsShown);
                    Assert.True(Shows("cash_desk_1"));
                    Assert.False(Shows("First Money"));
                    Assert.False(_world.FindObject("upgrade_room")!.FindChild("Build Zone")!.ActiveSelf); // the upgrade trigger
                    break;
                case 6:
                    Assert.Equal(new[] { "Balls Rack 2 Arrow" }, ArrowsShown);
                    Assert.False(TutorialSystem.IsProcessTutor);
                    break;
                case 7:
                    Assert.Empty(ArrowsShown);
                    Assert.Contains("\"StepTutor\":7", _disk.GetString("save_data"));
                    break;
            }
        });

        // Every step reported once, in order; each log line names the event and its seconds.
        var train = _analytics.Events.Where(e => e.Name.StartsWith("train_", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new[] { "train_phase_1_start", "train_0", "train_1", "train_2", "train_3", "train_4", "train_5", "train_6", "train_phase_1_end" },
            train.Select(e => e.Name));
        var lines = TestLog.Current.Messages(LogLevel.Info).Where(m => m.StartsWith("[Analytics] train_", StringComparison.Ordinal)).ToList();
        Assert.Equal("[Analytics] train_phase_1_start", lines[0]);
        foreach (var e in train.Skip(1))
        {
            var seconds = int.Parse(e.JsonParameters!.Split(':')[1].TrimEnd('}'));
            Assert.True(seconds >= 0, e.Name);
            Assert.Contains($"[Analytics] {e.Name} : time_spent = {seconds}", lines);
        }
    }

    [Fact]
    public void A_new_game_shows_the_quests_and_the_event_only_once_the_tutorials_last_step_is_done_and_keeps_them_without_a_full_save()
    {
        StartStore();
        var quests = _world.RequireFirst<DailyQuestsWindow>();
        var events = _world.RequireFirst<TimeEventWindow>();
        bool QuestsShown() => quests.OpenButton.SceneObject.ActiveSelf;
        bool EventShown() => events.OpenButton.SceneObject.ActiveSelf;
        var rateUs = _world.RequireFirst<global::Integrations.Ads.RateUsDialog>();
        var unlocked = 0.0;
        PlayTutorial(step =>
        {
            if (step == 7)
            {
                // The rate-us question comes 4 seconds into step 6; it is answered first, so the event's window has its turn.
                unlocked = _world.Clock.Time;
                if (_world.RunUntil(() => rateUs.Dialog.ActiveSelf, 4f))
                {
                    _world.StepFrames(15);
                    Player.Click(rateUs.CloseButtons[^1]);
                }
                return;
            }
            Assert.False(QuestsShown() || EventShown() || events.Window.ActiveSelf, $"the quests or the event show at step {step}");
            Assert.False(DailyQuestTracker.Instance.IsUnlocked || TimeEventTracker.Instance.IsUnlocked, $"unlocked at step {step}");
        });

        // Long past the first 5 seconds: the quests' button with its badge at once, the event 5 seconds on.
        _world.StepFrames(1);
        Assert.True(QuestsShown());
        Assert.True(quests.ButtonNotification.ActiveSelf);
        Assert.False(EventShown());
        Assert.True(_world.RunUntil(() => events.Window.ActiveSelf, 6f), "the event window did not open");
        Assert.InRange(_world.Clock.Time - unlocked, 5.0, 5.1);
        Assert.True(EventShown());

        // Both flags went to the disk with the last step: a game killed now, before any full save, keeps them.
        var stored = _disk.GetString("save_data");
        Assert.Contains("\"UnlockedQuests\":true", stored);
        Assert.Contains("\"UnlockedTimeEvents\":true", stored);
        GameProcess.Current = new();
        StartStore();
        _world.StepFrames(1);
        Assert.True(_world.RequireFirst<DailyQuestsWindow>().OpenButton.SceneObject.ActiveSelf);
        Assert.True(TimeEventTracker.Instance.IsUnlocked);
        Assert.InRange(TimeEventTracker.Instance.TimeLeft, TimeSpan.FromHours(23), TimeSpan.FromHours(24)); // the countdown begun at the first start
    }

    // Past the main tutorial, every fitting before the upgrade room built, so the room is on offer; the
    // rate-us question answered and the save stamped ahead, so nothing pops up over the store.
    private void SavePastTheTutorial(int money)
    {
        var data = new SaveData { StepTutor = 7, Money = money, ShownRateUs = true, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };
        foreach (var row in StoreFittings.Table.Where(r => r.Id != TutorialLayout.UpgradeRoom))
            data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
        _disk.SetString("save_data", JsonRecord.Write(data));
    }

    private UpgradeView SpeedPanel => _world.FindAll<UpgradeView>().Single(p => p.Id == TutorialLayout.TappedPanel);

    [Fact]
    public void After_the_main_tutorial_the_upgrade_room_leads_to_a_purchase_once_and_a_restart_does_not_run_it_again()
    {
        SavePastTheTutorial(money: 200);
        StartStore();
        var room = _world.FindObject("upgrade_room")!.RequireComponent<Construction>();
        var stick = _world.RequireFirst<Game.Creatures.PlayerInput>();
        Walk(Zone("upgrade_room"));
        Assert.True(_world.RunUntil(() => room.ConstructionSave.IsOpened, 10f), "the upgrade room was not bought");
        // The player stands in the room it has just bought: the pop-up opens, with the hand over it.
        Assert.True(_world.RunUntil(() => Shows("Tapping Hand"), 2f), "no tapping hand over the open pop-up");
        Assert.Contains("\"PlayedUpgradeRoomTutorial\":true", _disk.GetString("save_data"));
        Assert.Empty(ArrowsShown);
        Assert.False(stick.Enabled);
        var hand = _world.FindObject("Tapping Hand")!.RequireComponent<Platform.UI.UiRect>().ScreenRect.Center;
        var button = SpeedPanel.buy!.Rect.ScreenRect;
        Assert.True(button.Contains(hand), $"the hand taps at {hand}, the buy button spans {button}");

        _world.Input.Script = new InputScript().Tap(0, button.Center);
        _world.StepFrames(3);
        Assert.Equal(1, SpeedPanel.CurrentLevel);
        Assert.True(stick.Enabled);
        Assert.True(Shows("Swiping Hand") && !Shows("Tapping Hand"));

        Walk(Zone("upgrade_room") - new Vector3(0, 0, 3f)); // leaving the room closes the pop-up
        Assert.False(Shows("Swiping Hand"));
        Assert.Empty(ArrowsShown);
        Assert.Single(_analytics.Events, e => e.Name == "train_phase_2_end");

        Restart();
        Walk(Zone("upgrade_room", "Use Zone"));
        _world.StepFrames(2);
        Assert.True(SpeedPanel.SceneObject.ActiveInHierarchy); // the pop-up is open, with no tutorial over it
        Assert.False(Shows("Tapping Hand") || Shows("Swiping Hand"));
        Assert.Empty(ArrowsShown);
        Assert.True(stick.Enabled);
        Assert.Single(_analytics.Events, e => e.Name == "train_phase_2_start");
    }
}
