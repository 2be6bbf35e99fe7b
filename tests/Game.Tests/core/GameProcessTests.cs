/*
 * Guards the rule that process-wide state lives in the GameProcess object, so that assigning
 * GameProcess.Current resets all of it. One test scans the game assembly by reflection for static
 * fields that break the rule, and another changes many statics and checks them after the swap. The
 * rest run code on a thread that has no world: the clock, save service and analytics must refuse
 * to work there unless the process state supplies overrides.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Shell;
using Game.Tests.Scenes;
using Game.Tutorial;
using General.Other;
using Integrations.Analytics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Core;

public sealed class GameProcessTests
{
    // Holders whose contents change although the field never does.
    private static readonly Type[] MutableHolders =
    {
        typeof(StrongBox<>), typeof(List<>), typeof(Queue<>), typeof(Stack<>), typeof(Dictionary<,>), typeof(HashSet<>),
        typeof(LinkedList<>), typeof(SortedSet<>), typeof(SortedDictionary<,>), typeof(SortedList<,>),
    };

    [Fact]
    public void No_static_field_of_the_game_holds_state_outside_the_process_object()
    {
        var offenders = new List<string>();
        foreach (var type in typeof(GameProcess).Assembly.GetTypes())
        {
            if (IsCompilerMade(type)) continue; // lambda caches and array constants, not state
            // DeclaredOnly reports an inherited field just once, under the type that declares it.
            // NonPublic is needed to see private fields, including those behind static
            // auto-properties.
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                // A readonly field passes unless its type is a listed container: a static readonly
                // string is accepted, a static readonly List<int> is reported, since its contents
                // can still change.
                if (field.IsInitOnly && !IsMutableHolder(field.FieldType)) continue;
                // This is the one permitted holder, the box through which GameProcess keeps its
                // current instance.
                if (field.DeclaringType == typeof(GameProcess) && field.FieldType == typeof(StrongBox<GameProcess>)) continue;
                offenders.Add($"{type.FullName}.{field.Name} ({field.FieldType.Name})");
            }
        }
        Assert.True(offenders.Count == 0,
            "Keep process-wide state in GameProcess (a static property reading GameProcess.Current); these static fields hold it elsewhere:\n"
            + string.Join("\n", offenders));
    }

    [Fact]
    public void One_assignment_gives_every_static_the_value_of_a_fresh_process()
    {
        TestStore.Load().StepFrames(1);
        // These writes move statics away from their fresh values, for example StepTutor to 4 where
        // 0 is expected later, so the checks after the swap cannot pass merely because nothing had
        // changed.
        Player.IsInput = false;
        TutorialSystem.StepTutor = 4;
        SoundManager.IsSoundEnabled = false;
        AnalyticsAdapter.Verbose = false;
        GameValue.OnValueAnyChanged = () => { };
        SaveService.SaveData.Money = 77;
        // Kept for a comparison by reference: after the swap, Instance must not return this same
        // tracker.
        var tracker = DailyQuestTracker.Instance;

        GameProcess.Current = new();

        Assert.True(Player.IsInput);
        Assert.Null(Player.TransformPoint);
        Assert.Equal(0, TutorialSystem.StepTutor);
        Assert.True(SoundManager.IsSoundEnabled);
        Assert.True(AnalyticsAdapter.Verbose);
        Assert.Null(GameValue.OnValueAnyChanged);
        // Comparing with a new SaveData keeps this check right if the default money changes.
        Assert.Equal(new SaveData().Money, SaveService.SaveData.Money);
        Assert.Equal(0f, Configs.FrameFillTime);
        Assert.Null(ItemManager.Instance);
        Assert.Null(SaveManager.Instance);
        Assert.Null(SoundController.instance);
        Assert.Null(CameraFollow.MainCamera);
        Assert.Equal(0, CameraFollow.QueuedTargets);
        Assert.Throws<InvalidOperationException>(() => GameController.GetPlayer());
        Assert.NotSame(tracker, DailyQuestTracker.Instance);
    }

    /// <summary>
    /// The text is the start of the expected error message. The save service has two rows because
    /// both asking for a save and writing one must refuse.
    /// </summary>
    public static TheoryData<string, Action> WorldUsers => new()
    {
        { "The game's clock", () => TimeProvider.GetTimeNow() },
        { "The save service", () => SaveService.HasSave() },
        { "The save service", () => SaveService.Save() },
        { "Analytics", () => AnalyticsAdapter.ReportBuilding("shelf") },
    };

    [Theory]
    [MemberData(nameof(WorldUsers))]
    public void Without_a_world_the_game_refuses_to_run_instead_of_using_the_machine(string user, Action use)
    {
        // IsType also fails when nothing was thrown, or when the thread returned its own failed
        // World.Current assertion instead of the game's error.
        var error = Assert.IsType<InvalidOperationException>(OnThreadWithoutWorld(use));
        Assert.StartsWith(user + " needs a running world", error.Message);
    }

    [Fact]
    public void A_clock_store_and_log_set_in_the_process_state_serve_without_a_world()
    {
        var store = new MemorySettingsStore();
        var clock = new ManualWallClock(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero));
        var now = DateTime.MinValue;

        var error = OnThreadWithoutWorld(() =>
        {
            // The overrides are set inside the action, before the first call that needs them,
            // because this thread has no world to supply a store, log or clock.
            GameProcess.Current = new() { SettingsOverride = store, LogOverride = TestLog.Current, ClockOverride = clock };
            SaveService.Save();
            now = TimeProvider.GetTimeNow();
        });

        Assert.Null(error);
        Assert.True(store.HasKey("save_data"));
        Assert.Equal(clock.LocalNow(), now);
    }

    // World.Current belongs to a thread, so a fresh thread has none whatever other tests left behind.
    private static Exception? OnThreadWithoutWorld(Action use)
    {
        // An exception that escaped a thread would bring down the test run, so it is caught and
        // handed back after Join; null means that the action finished.
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                Assert.Null(World.Current);
                use();
            }
            catch (Exception e) { caught = e; }
        });
        thread.Start();
        thread.Join();
        return caught;
    }

    private static bool IsCompilerMade(Type type)
    {
        // The attribute may sit only on an enclosing type, so the whole chain of declaring types
        // is searched.
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    /// <summary>
    /// Closed types are reduced to their open definition, so List&lt;int&gt; and List&lt;string&gt;
    /// both match List&lt;&gt;. A new kind of container must be added to MutableHolders to be
    /// noticed.
    /// </summary>
    private static bool IsMutableHolder(Type type) =>
        type.IsGenericType && MutableHolders.Contains(type.GetGenericTypeDefinition());
}
