using Game.Core;
using Game.Creatures;
using Game.Save;
using General.Other;
using Integrations.Analytics;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tutorial;

/// <summary>
/// The main tutorial: seven steps that show and hide hint objects, send the camera to the next fitting,
/// give the first money and report each finished step. Its progress is one process-wide step counter,
/// saved at every step. The step operations are bound to scene events and each acts only at its own step,
/// so a binding may fire as often as it likes. Its start also launches the two one-off tutorials.
/// </summary>
public sealed class TutorialSystem : Component
{
    private PlayerInput? _playerInput;
    private SceneObject? _tutorialFingerInfinity;
    private SceneObject? _firstMoney;
    private SceneObject? _cash;
    private Storage? _cashAsStorage;
    private SceneObject? _balls_rack_1;
    private SceneObject? _balls_stock_1;
    private SceneObject? _balls_rack_2;
    private SceneObject? _shoe_rack;
    private SceneObject? _firstMoneyArrow;
    private SceneObject? _cashArrow;
    private SceneObject? _ballsRackArrow;
    private SceneObject? _ballsPutArrow;
    private SceneObject? _ballsStockArrow;
    private SceneObject? _cashArrowToSell;
    private SceneObject? _ballsRack2;
    private SceneObject? _upgradeTrigger;
    private SceneObject? _pickUpBallsArrow;
    private float _timeFingerInfinity = 10f;
    private int _startMoneyTutorial = 49;
    private Storage? _tutorialMoney;
    private Storage? _player;
    private ItemId? _idMoney;
    private ItemId? _idBalls;
    private float _lastTutorialStepStartTime;

    /// <summary>0 on a first game, 1 to 6 while steps run, 7 once complete; above 5 counts as over.</summary>
    public static int StepTutor
    {
        get => GameProcess.Current.StepTutor;
        set => GameProcess.Current.StepTutor = value;
    }

    /// <summary>The tutorial is still running (before step 6).</summary>
    public static bool IsProcessTutor => StepTutor < 6;

    // Scene data: the hint objects, the fittings the camera is sent to, and the storages the steps read.
    public PlayerInput PlayerInput { get => Need(_playerInput); set => _playerInput = value; }
    public SceneObject TutorialFingerInfinity { get => Need(_tutorialFingerInfinity); set => _tutorialFingerInfinity = value; }
    public SceneObject FirstMoney { get => Need(_firstMoney); set => _firstMoney = value; }
    public SceneObject Cash { get => Need(_cash); set => _cash = value; }
    public Storage CashAsStorage { get => Need(_cashAsStorage); set => _cashAsStorage = value; }
    public SceneObject BallsRack1 { get => Need(_balls_rack_1); set => _balls_rack_1 = value; }
    public SceneObject BallsStock1 { get => Need(_balls_stock_1); set => _balls_stock_1 = value; }
    public SceneObject BallsRack2Fitting { get => Need(_balls_rack_2); set => _balls_rack_2 = value; }
    public SceneObject ShoeRack { get => Need(_shoe_rack); set => _shoe_rack = value; }
    public SceneObject FirstMoneyArrow { get => Need(_firstMoneyArrow); set => _firstMoneyArrow = value; }
    public SceneObject CashArrow { get => Need(_cashArrow); set => _cashArrow = value; }
    public SceneObject BallsRackArrow { get => Need(_ballsRackArrow); set => _ballsRackArrow = value; }
    public SceneObject BallsPutArrow { get => Need(_ballsPutArrow); set => _ballsPutArrow = value; }
    public SceneObject BallsStockArrow { get => Need(_ballsStockArrow); set => _ballsStockArrow = value; }
    public SceneObject CashArrowToSell { get => Need(_cashArrowToSell); set => _cashArrowToSell = value; }
    public SceneObject BallsRack2 { get => Need(_ballsRack2); set => _ballsRack2 = value; }
    public SceneObject UpgradeTrigger { get => Need(_upgradeTrigger); set => _upgradeTrigger = value; }
    public SceneObject PickUpBallsArrow { get => Need(_pickUpBallsArrow); set => _pickUpBallsArrow = value; }
    public float TimeFingerInfinity { get => _timeFingerInfinity; set => _timeFingerInfinity = value; }
    public int StartMoneyTutorial { get => _startMoneyTutorial; set => _startMoneyTutorial = value; }
    public Storage TutorialMoney { get => Need(_tutorialMoney); set => _tutorialMoney = value; }
    public Storage Player { get => Need(_player); set => _player = value; }
    public ItemId IdMoney { get => Need(_idMoney); set => _idMoney = value; }
    public ItemId IdBalls { get => Need(_idBalls); set => _idBalls = value; }

    /// <summary>Scene data of the upgrade-room and dressing-room tutorials.</summary>
    public OneOffTutorials OneOff { get; } = new();

    /// <summary>
    /// Raised once, when the last step completes the tutorial (the scene binds what opens then). It runs just
    /// before that step is saved, so whatever its listeners put into the save document is written with it.
    /// </summary>
    public SceneEvent Completed { get; } = new();

    /// <summary>The first money is gone from its pile: on to the cash desk.</summary>
    public void EndZeroStep()
    {
        if (StepTutor != 0 || CashAsStorage.RequireItem(GameController.GetMainCurrency().Id).CurrentAmount.Value > 0) return;
        Hide(FirstMoneyArrow, FirstMoney);
        Show(CashArrow, Cash);
        Advance(1, Cash, 0);
    }

    /// <summary>The cash desk is built: on to the balls shelf.</summary>
    public void EndOneStep()
    {
        if (StepTutor != 1) return;
        Hide(CashArrow);
        Show(BallsRackArrow);
        Advance(2, BallsRack1, 1);
    }

    /// <summary>The balls shelf is built: on to the balls stock rack.</summary>
    public void EndTwoStep()
    {
        if (StepTutor != 2) return;
        Hide(BallsRackArrow);
        Show(BallsStockArrow);
        Advance(3, BallsStock1, 2);
    }

    /// <summary>The stock rack is built: point at its goods. Saves nothing; every call during step 3 reports step 3 again.</summary>
    public void StorageRackWasBuilt()
    {
        if (StepTutor != 3) return;
        Hide(BallsStockArrow);
        Show(PickUpBallsArrow);
        ReportTutorialStepEndAndBeginCountdown(3);
    }

    /// <summary>The player holds exactly three balls: on to the shelf.</summary>
    public void EndThreeStep()
    {
        if (StepTutor != 3 || Player.RequireItem(IdBalls).CurrentAmount.Value != 3) return;
        Hide(PickUpBallsArrow, BallsStockArrow);
        Show(BallsPutArrow);
        Advance(4, BallsRack1, 4);
    }

    /// <summary>The balls are on the shelf: on to selling at the cash desk.</summary>
    public void EndFourStep()
    {
        if (StepTutor != 4) return;
        Hide(BallsPutArrow);
        Show(CashArrowToSell);
        Advance(5, Cash, 5);
    }

    /// <summary>The first sale: the tutorial counts as over; on to the second balls shelf.</summary>
    public void EndFiveStep()
    {
        if (StepTutor != 5) return;
        Hide(CashArrowToSell);
        Show(UpgradeTrigger, BallsRack2);
        Advance(6, BallsRack2Fitting, 6);
    }

    /// <summary>The second balls shelf is built: the main tutorial is complete.</summary>
    public void EndSixStep()
    {
        if (StepTutor != 6) return;
        Hide(BallsRack2);
        AnalyticsAdapter.ReportTutorialPhaseEnd(Round(Now), 1);
        CameraFollow.MoveTarget(CameraPoint(ShoeRack), 1f);
        Completed.Invoke();
        SaveStep(7);
    }

    internal void SaveStep(int step)
    {
        StepTutor = step;
        SaveService.SaveData.StepTutor = step;
        SaveService.Save();
    }

    protected override void OnStarted()
    {
        TryPlayUpgradeRoomTutorial();
        TryPlayDressingRoomTutorial();
        if (StepTutor == 0) BeginFirstGame();
        RestoreHints(StepTutor);
    }

    private void BeginFirstGame()
    {
        AnalyticsAdapter.ReportTutorialPhaseStart(1);
        _lastTutorialStepStartTime = Now;
        Hide(UpgradeTrigger);
        Show(FirstMoney, FirstMoneyArrow);
        Hide(Cash);
        Show(TutorialFingerInfinity);
        World.Routines.Invoke(HideFinger, _timeFingerInfinity, Lifetime);
        // A pile the save brought back is what is left of the first money; only a first start puts it down.
        if (TutorialMoney.SaveStorage is null) TutorialMoney.Add(IdMoney, _startMoneyTutorial, true);
    }

    // Each line holds from its step on; later lines override earlier ones. Step 3 shows the stock arrow
    // again, also when the stock rack had already been built before the restart.
    private void RestoreHints(int step)
    {
        if (step >= 1)
        {
            Hide(UpgradeTrigger, FirstMoneyArrow, FirstMoney);
            Show(CashArrow, Cash);
        }
        if (step >= 2) { Show(BallsRackArrow); Hide(CashArrow); }
        if (step >= 3) { Hide(BallsRackArrow); Show(BallsStockArrow); }
        if (step >= 4) { Hide(BallsStockArrow); Show(BallsPutArrow); }
        if (step >= 5) { Hide(BallsPutArrow); Show(CashArrowToSell); }
        if (step >= 6) { Show(UpgradeTrigger); Hide(CashArrowToSell); Show(BallsRack2); }
        if (step >= 7) Hide(BallsRack2);
    }

    private void Advance(int nextStep, SceneObject fitting, int finishedStep)
    {
        SaveStep(nextStep);
        CameraFollow.MoveTarget(CameraPoint(fitting), 1f);
        ReportTutorialStepEndAndBeginCountdown(finishedStep);
    }

    private void ReportTutorialStepEndAndBeginCountdown(int finishedStep)
    {
        var now = Now;
        AnalyticsAdapter.ReportTutorialStepEnd(finishedStep, Round(now - _lastTutorialStepStartTime));
        _lastTutorialStepStartTime = now;
    }

    private void HideFinger() => TutorialFingerInfinity.SetActive(false);

    private void TryPlayUpgradeRoomTutorial() => OneOff.PlayUpgradeRoom(this).Forget();

    private void TryPlayDressingRoomTutorial() => OneOff.PlayDressingRoom(this).Forget();

    /// <summary>Game seconds since the application started.</summary>
    internal float Now => (float)World.Clock.Time;

    /// <summary>
    /// Where the camera looks at a fitting: the first child of the first canvas on it or its active
    /// children, as a construction shows itself; a fitting without a panel is looked at where it stands.
    /// </summary>
    internal static Transform CameraPoint(SceneObject fitting)
    {
        var canvas = fitting.GetComponentInChildren<UiCanvas>();
        return canvas is not null && canvas.Transform.ChildCount > 0 ? canvas.Transform.GetChild(0) : fitting.Transform;
    }

    // Halves go to the even integer: 2.5 gives 2, 3.5 gives 4.
    private static int Round(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    internal static void Show(params SceneObject[] objects)
    {
        foreach (var obj in objects) obj.SetActive(true);
    }

    internal static void Hide(params SceneObject[] objects)
    {
        foreach (var obj in objects) obj.SetActive(false);
    }

    private T Need<T>(T? value, [System.Runtime.CompilerServices.CallerMemberName] string name = "") where T : class =>
        value ?? throw new InvalidOperationException($"TutorialSystem on '{(IsAttached ? SceneObject.Name : "?")}' has no {name} set.");
}
