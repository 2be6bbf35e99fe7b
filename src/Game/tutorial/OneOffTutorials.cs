using Game.Constructions;
using Game.Core;
using Game.Save;
using General.Other;
using Integrations.Analytics;
using Platform.Routines;
using Platform.Scenes;

namespace Game.Tutorial;

/// <summary>
/// The two short tutorials that run at most once per installation, each remembered by a flag of the save
/// document: the upgrade room (phase 2) and the dressing room (phase 3). The main tutorial's start
/// launches both every time the store starts; each checks its flag, then waits for its trigger.
/// They end with the main tutorial's component, so one left waiting when the store is left for the map
/// ends there (the old scene's joystick goes with it), and the next store scene starts them afresh.
/// </summary>
public sealed class OneOffTutorials
{
    private Construction? _upgradeRoomConstruction;
    private SceneObject? _upgradeRoomArrow;
    private SceneObject? _upgradeRoom;
    private SceneObject? _tappingHand;
    private SceneObject? _swipingHand;
    private SceneObject? _upgradeView;
    private Func<bool>? _wasUpgradedThisSession;
    private Func<bool>? _canUpgrade;
    private Storage? _dressingRoomStorage;
    private SceneObject? _dressingRoomArrow;
    private SceneObject? _trashBinArrow;
    private Storage? _playerStorage;

    // Scene data. A store without the room's panel, or without the dressing room's storage, has no such
    // tutorial: the routine has nothing to wait for.
    public Construction UpgradeRoomConstruction { get => Need(_upgradeRoomConstruction); set => _upgradeRoomConstruction = value; }
    public SceneObject UpgradeRoomArrow { get => Need(_upgradeRoomArrow); set => _upgradeRoomArrow = value; }
    public SceneObject UpgradeRoom { get => Need(_upgradeRoom); set => _upgradeRoom = value; }
    public SceneObject TappingHand { get => Need(_tappingHand); set => _tappingHand = value; }
    public SceneObject SwipingHand { get => Need(_swipingHand); set => _swipingHand = value; }

    /// <summary>The upgrade room's panel: its object is active in the hierarchy while the panel is open.</summary>
    public SceneObject UpgradeView { get => Need(_upgradeView); set => _upgradeView = value; }

    /// <summary>The panel's "a level was bought or granted since the scene started".</summary>
    public Func<bool> WasUpgradedThisSession { get => Need(_wasUpgradedThisSession); set => _wasUpgradedThisSession = value; }

    /// <summary>The level the tapping hand points at can be paid for now.</summary>
    public Func<bool> CanUpgrade { get => Need(_canUpgrade); set => _canUpgrade = value; }

    public Storage DressingRoomStorage { get => Need(_dressingRoomStorage); set => _dressingRoomStorage = value; }
    public SceneObject DressingRoomArrow { get => Need(_dressingRoomArrow); set => _dressingRoomArrow = value; }
    public SceneObject TrashBinArrow { get => Need(_trashBinArrow); set => _trashBinArrow = value; }
    public Storage PlayerStorage { get => Need(_playerStorage); set => _playerStorage = value; }

    /// <summary>
    /// Points at the built room, shows a tapping hand with the joystick off while the panel is open, then a
    /// swiping hand until it is closed. The joystick is held only while the level can be paid for: a player
    /// short of money keeps walking and can leave the room, which closes the panel. A panel closed without a
    /// purchase gives the joystick back and points at the room again, so the player is never left without
    /// control; the hand comes back with the panel.
    /// </summary>
    internal async Task PlayUpgradeRoom(TutorialSystem tutorial)
    {
        if (SaveService.SaveData.PlayedUpgradeRoomTutorial || _upgradeView is null) return;
        var token = tutorial.Lifetime;
        var room = UpgradeRoomConstruction;
        await Wait.Until(() => room.ConstructionSave.IsOpened, token);
        SaveService.SaveData.PlayedUpgradeRoomTutorial = true;
        SaveService.Save();

        AnalyticsAdapter.ReportTutorialPhaseStart(2);
        var start = tutorial.Now;
        var stepStart = start;
        var panel = UpgradeView;
        var input = tutorial.PlayerInput;
        TutorialSystem.Show(UpgradeRoomArrow);
        CameraFollow.MoveTarget(UpgradeRoom.Transform, 1f);

        var opened = false;
        while (true)
        {
            await Wait.Until(() => panel.ActiveInHierarchy, token);
            if (!opened)
            {
                AnalyticsAdapter.ReportUpgradeTutorialStep(0, WholeSeconds(tutorial.Now - stepStart));
                stepStart = tutorial.Now;
                opened = true;
            }
            TutorialSystem.Hide(UpgradeRoomArrow);
            while (!WasUpgradedThisSession() && panel.ActiveInHierarchy)
            {
                var held = CanUpgrade();
                TappingHand.SetActive(held);
                if (held) input.Disable();
                else input.Enable();
                await Wait.Until(() => WasUpgradedThisSession() || !panel.ActiveInHierarchy || CanUpgrade() != held, token);
            }
            if (WasUpgradedThisSession()) break;
            input.Enable();
            TutorialSystem.Hide(TappingHand);
            TutorialSystem.Show(UpgradeRoomArrow);
        }

        AnalyticsAdapter.ReportUpgradeTutorialStep(1, WholeSeconds(tutorial.Now - stepStart));
        input.Enable();
        TutorialSystem.Hide(TappingHand);
        TutorialSystem.Show(SwipingHand);
        await Wait.Until(() => !panel.ActiveInHierarchy, token);
        TutorialSystem.Hide(SwipingHand);
        AnalyticsAdapter.ReportTutorialPhaseEnd((int)WholeSeconds(tutorial.Now - start), 2);
    }

    /// <summary>Points at the room while trash lies in it, then at the bin until the player's hands are empty; the flag is saved at the end.</summary>
    internal async Task PlayDressingRoom(TutorialSystem tutorial)
    {
        if (SaveService.SaveData.PlayedDressingRoomTutorial || _dressingRoomStorage is null) return;
        var token = tutorial.Lifetime;
        var room = DressingRoomStorage;
        var hands = PlayerStorage;
        await Wait.Until(() => room.AmountItems() > 0, token);

        AnalyticsAdapter.ReportTutorialPhaseStart(3);
        var start = tutorial.Now;
        TutorialSystem.Show(DressingRoomArrow);
        CameraFollow.MoveTarget(DressingRoomArrow.Transform, 1f);
        await Wait.Until(() => room.AmountItems() == 0, token);

        AnalyticsAdapter.ReportCleaningTutorialStep(0, WholeSeconds(tutorial.Now - start));
        TutorialSystem.Hide(DressingRoomArrow);
        TutorialSystem.Show(TrashBinArrow);
        CameraFollow.MoveTarget(TrashBinArrow.Transform, 1f);
        await Wait.Until(() => hands.AmountItems() == 0, token);

        TutorialSystem.Hide(TrashBinArrow);
        AnalyticsAdapter.ReportTutorialPhaseEnd((int)WholeSeconds(tutorial.Now - start), 3);
        SaveService.SaveData.PlayedDressingRoomTutorial = true;
        SaveService.Save();
    }

    // Truncated toward zero.
    private static float WholeSeconds(float seconds) => MathF.Truncate(seconds);

    private static T Need<T>(T? value, [System.Runtime.CompilerServices.CallerMemberName] string name = "") where T : class =>
        value ?? throw new InvalidOperationException($"The one-off tutorials have no {name} set.");
}
