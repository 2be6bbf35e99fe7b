using System.Runtime.CompilerServices;
using DailyQuests.Model;
using Game.Constructions;
using Game.Interactions;
using Game.Save;
using Game.Shell;
using General.Other;
using OfflineReward;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Pooling;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using TimeEvents;

namespace Game.Core;

/// <summary>
/// Everything the game keeps for the whole process. The statics of the components (<c>Player.IsInput</c>,
/// <c>SaveService.SaveData</c>, the published instances...) read and write it here, so a fresh process,
/// or a test, is one assignment: <c>GameProcess.Current = new();</c>.
/// </summary>
public sealed class GameProcess
{
    // The game's one static slot: the box never changes, only the state it holds.
    private static readonly StrongBox<GameProcess> Slot = new(new GameProcess());

    public static GameProcess Current
    {
        get => Slot.Value!;
        set => Slot.Value = value ?? throw new ArgumentNullException(nameof(value), "The process state cannot be absent; assign new GameProcess() for a fresh one.");
    }

    // core
    internal GameController? GameController { get; set; }
    internal InteractionController? InteractionController { get; set; }
    internal ItemManager? ItemManager { get; set; }
    internal Action? OnValueAnyChanged { get; set; }

    // creatures
    internal bool IsInput { get; set; } = true;
    internal Transform? PlayerTransform { get; set; }
    internal CameraFollow? CameraFollow { get; set; }
    internal CameraView? MainCamera { get; set; }
    internal Queue<Transform> LookAtQueue { get; } = new();
    internal bool IsPlayingQueue { get; set; }

    // save
    internal SaveData SaveData { get; set; } = new();
    internal SaveManager? SaveManager { get; set; }

    // shell: the pace stays 0 until a Configs is created.
    internal SoundController? SoundController { get; set; }
    internal bool IsSoundEnabled { get; set; } = true;
    internal float FrameFillTime { get; set; }
    internal UiCanvas? LoadingScreenCanvas { get; set; }
    internal UiImage? LoadingScreenImage { get; set; }
    internal ModalWindowQueue Windows { get; } = new();
    internal bool IsChangingScene { get; set; }

    // constructions: the bars' money is pooled on first need.
    internal ObjectPool<SceneObject>? MoneyPool { get; set; }
    internal SkinFlags SkinFlags { get; } = new();

    // tutorial
    internal int StepTutor { get; set; }

    // customers
    internal Game.Customers.VisitorController? VisitorController { get; set; }

    // meta: the trackers are made on first use.
    internal DailyQuestTracker? DailyQuestTracker { get; set; }
    internal OfflineRewardTracker? OfflineRewardTracker { get; set; }
    internal TimeEventTracker? TimeEventTracker { get; set; }

    // integrations; the notices are the game's own messages for the banner, each shown once.
    internal bool AnalyticsVerbose { get; set; } = true;
    internal Queue<Notification> Notices { get; } = new();

    // Set by tests and tools in place of the current world's services.
    internal ISettingsStore? SettingsOverride { get; set; }
    internal ILog? LogOverride { get; set; }
    internal IWallClock? ClockOverride { get; set; }

    /// <summary>The world running on this thread; the game has no other clock, store or log to fall back on.</summary>
    internal static World RequireWorld(string user) =>
        World.Current ?? throw new InvalidOperationException($"{user} needs a running world, and none is current on this thread: create a World (or set the override in GameProcess.Current) first.");
}
