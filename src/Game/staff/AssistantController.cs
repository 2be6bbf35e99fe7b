using System.Numerics;
using General.Other;
using Platform.Routines;
using Platform.Scenes;

namespace Game.Staff;

/// <summary>
/// Creates the store's staff: hired assistants at the staff spawn point, the two busy assistants at their
/// desks and the cleaner beside the trash bin. It owns the hired assistants' shared speed and capacity and
/// pushes them into every one of them each frame, sends the camera to look at staff created during play,
/// and keeps the three assistant positions the save document holds.
/// </summary>
public sealed class AssistantController : Component
{
    private const float NoVisitBefore = 1f;
    private const float ZeroSquared = 1e-10f;

    private readonly List<Assistant> _createdAssistants = new();
    private Template? _assistantPrefab;
    private Template? _cleanerPrefab;
    private Transform? _spawnPoint;
    private Vector3? _cleanerSpawnPoint;
    private double? _startCallTimestamp;

    /// <summary>Scene data: the assistant template, for hired and busy assistants alike.</summary>
    public Template AssistantPrefab
    {
        get => _assistantPrefab ?? throw Missing(nameof(AssistantPrefab));
        set => _assistantPrefab = value;
    }

    /// <summary>Scene data: the cleaner template.</summary>
    public Template CleanerPrefab
    {
        get => _cleanerPrefab ?? throw Missing(nameof(CleanerPrefab));
        set => _cleanerPrefab = value;
    }

    /// <summary>Scene data: where hired assistants appear.</summary>
    public Transform SpawnPoint
    {
        get => _spawnPoint ?? throw Missing(nameof(SpawnPoint));
        set => _spawnPoint = value;
    }

    /// <summary>Scene data: where the two busy assistants appear, turned as these are.</summary>
    public Transform? SpawnPointBusy1 { get; set; }
    public Transform? SpawnPointBusy2 { get; set; }

    /// <summary>Scene data: where the cleaner appears from the trash bin's marker; by default 3 units to the world's left.</summary>
    public Vector3 CleanerSpawnOffset { get; set; } = new(-3f, 0f, 0f);

    /// <summary>Scene data: the staff upgrade pop-up; a camera visit waits while it is open.</summary>
    public SceneObject? popupUpgradeAss { get; set; }

    /// <summary>The assistant positions for the save document, one per hire; the restore replaces the list before the controller starts.</summary>
    public List<Vector3> CreatedAssistantsPos { get; set; } = new() { Vector3.Zero, Vector3.Zero, Vector3.Zero };

    /// <summary>Carrying capacity of every hired assistant.</summary>
    public int StartCapacity { get; set; } = 1;

    /// <summary>Walking speed of every hired assistant.</summary>
    public float StartSpeed { get; set; } = 4f;

    /// <summary>The hired assistants in hiring order; busy assistants and cleaners are not among them.</summary>
    public IReadOnlyList<Assistant> CreatedAssistants => _createdAssistants;

    /// <summary>
    /// Hires one assistant at the spawn point. There are as many hires as saved positions (three); one
    /// more is refused with a warning rather than left without a place in the save.
    /// </summary>
    public void CreateAssistant()
    {
        if (_createdAssistants.Count >= CreatedAssistantsPos.Count)
        {
            World.Log.Warning($"AssistantController '{SceneObject.Name}' already has its {_createdAssistants.Count} assistants; no more are hired.");
            return;
        }
        var assistant = World.Instantiate(AssistantPrefab, SpawnPoint.Position, Quaternion.Identity).RequireComponent<Assistant>();
        _createdAssistants.Add(assistant);
        DelayCamera(assistant.Transform).Forget();
        assistant.Initialize();
    }

    public Cleaner CreateCleaner()
    {
        var cleaner = World.Instantiate(CleanerPrefab, CleanerSpawnPoint, Quaternion.Identity).RequireComponent<Cleaner>();
        cleaner.Initialize();
        DelayCamera(cleaner.Transform).Forget();
        return cleaner;
    }

    /// <summary>For scene events, which take no result.</summary>
    public void CreateCleanerWrapper() => CreateCleaner();

    public void CreateAssistantBusy1() => CreateAssistantBusy(SpawnPointBusy1 ?? throw Missing(nameof(SpawnPointBusy1)));

    public void CreateAssistantBusy2() => CreateAssistantBusy(SpawnPointBusy2 ?? throw Missing(nameof(SpawnPointBusy2)));

    public void UpSpeed(float upValue) => StartSpeed += upValue;

    public void UpCapacity(int upValue) => StartCapacity += upValue;

    protected override void OnStarted()
    {
        _startCallTimestamp = World.Clock.Time;
        _cleanerSpawnPoint = CleanerSpawnPoint;
        var spawn = SpawnPoint.Position;
        for (var i = 0; i < CreatedAssistantsPos.Count; i++)
            if (CreatedAssistantsPos[i].LengthSquared() < ZeroSquared) CreatedAssistantsPos[i] = spawn;
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _createdAssistants.Count; i++)
        {
            var assistant = _createdAssistants[i];
            // Hired assistants live as long as the scene; one destroyed anyway keeps its last position.
            if (!Alive(assistant)) continue;
            CreatedAssistantsPos[i] = assistant.Transform.Position;
            assistant.StartCapacity = StartCapacity;
            assistant.StartSpeed = StartSpeed;
        }
    }

    // Set before its work loop's first decision, so it never works; it keeps its template's speed and capacity.
    private void CreateAssistantBusy(Transform target)
    {
        var assistant = World.Instantiate(AssistantPrefab, target.Position, target.Rotation).RequireComponent<Assistant>();
        assistant.IsStay = true;
        assistant.Initialize();
    }

    // Staff made before the controller starts (what the save restores) or in its first second (the scene's
    // own workers) get no visit; the clock runs on across scene loads, so only this store's start counts.
    private async Task DelayCamera(Transform target)
    {
        if (_startCallTimestamp is not { } started || World.Clock.Time - started < NoVisitBefore) return;
        var popup = popupUpgradeAss ?? throw Missing(nameof(popupUpgradeAss));
        await WaitUntil(() => !popup.ActiveInHierarchy);
        CameraFollow.MoveTarget(target, 1f);
    }

    // Beside the bin; also asked before the controller starts, when a restored bin makes the cleaner.
    private Vector3 CleanerSpawnPoint
    {
        get
        {
            if (_cleanerSpawnPoint is { } known) return known;
            var bin = World.FindFirst<TrashBinWaypoint>()
                ?? throw new InvalidOperationException($"AssistantController '{SceneObject.Name}' finds no active TrashBinWaypoint for the cleaner.");
            return bin.Position + CleanerSpawnOffset;
        }
    }

    private InvalidOperationException Missing(string field) => new($"AssistantController '{SceneObject.Name}' has no {field}.");
}
