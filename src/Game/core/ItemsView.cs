using System.Collections;
using System.Numerics;
using Game.Shell;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Core;

/// <summary>
/// The stack of unit objects of one kind in one or more columns, filled in turn. Units that appear or
/// vanish in place are made and destroyed on the spot; a transferred unit is not remade but jumps over
/// from the source's stack, with a paced move sound and a landing sound. It counts objects, never amounts.
/// </summary>
public sealed class ItemsView : Component, IReusable
{
    private const float AudioPlayMinimalDelta = 0.15f;
    private const float JumpPower = 4f;
    private const float JumpDuration = 0.4f;
    private const float ShrinkDelay = 0.15f;
    private const float ShrinkDuration = 0.2f;

    private static readonly string[] MoveClips = { "cpu1", "cpu2", "cpu3" };
    private static readonly string[] LandingClips = { "plop1", "plop2", "plop3" };

    private readonly List<SceneObject> _viewStack = new();
    private double _playedAudioTimestamp;
    // Units held beyond MaxShown: counted, not drawn, and the first to go.
    private int _unshown;
    private Template? _unshownTemplate;
    private readonly TopFirst _stacked;
    private Action? _builtListeners;
    // A landing made once per way it ends, handed the unit by its jump; made with the view, so a reused
    // view gets the same ones back rather than making them again.
    private readonly Action<SceneObject> _landShown;
    private readonly Action<SceneObject> _landUnseen;

    public ItemsView()
    {
        _stacked = new TopFirst(_viewStack);
        _landShown = unit => Land(unit, true);
        _landUnseen = unit => Land(unit, false);
    }

    /// <summary>Scene data: the height of one unit in a column.</summary>
    public float OffsetItems { get; set; } = 0.25f;

    /// <summary>Scene data: false keeps no objects (units made for it are not, units flying in vanish on landing).</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>Scene data: what this view stacks instead of the kind's own unit template (a pile of notes for money that flies as coins).</summary>
    public Template? UnitTemplate { get; set; }

    /// <summary>
    /// Scene data: the most objects the stack draws (a pile that nobody empties would otherwise grow without
    /// end). Units beyond it are counted and leave first: one taken from a full pile is made afresh on its
    /// top and flies off, so the pile shrinks only once it holds no more than this.
    /// </summary>
    public int MaxShown { get; set; } = int.MaxValue;

    /// <summary>Scene data: the columns; empty at creation means the view's own transform is the one column.</summary>
    public List<Transform> StartSpawnPoints { get; set; } = new();

    /// <summary>Raised after every transfer the view handles, also when no unit moved.</summary>
    public SceneEvent EndTransferAnimation { get; } = new();

    /// <summary>How many unit objects the stack holds.</summary>
    public int Count => _viewStack.Count;

    /// <summary>The stacked objects, the most recently stacked first.</summary>
    public IReadOnlyList<SceneObject> Stacked => _stacked;

    /// <summary>Makes one unit of <paramref name="item"/>'s kind on top of the next column.</summary>
    public void Create(Item item) => Create(item, 1);

    /// <summary>
    /// Makes <paramref name="count"/> units at once: those the stack has room for are drawn, the rest are
    /// only counted, so a huge amount costs no more than a full stack.
    /// </summary>
    public void Create(Item item, int count)
    {
        if (!IsVisible || count <= 0) return;
        var prefab = UnitTemplate ?? item.Configuration.Prefab
            ?? throw new InvalidOperationException($"ItemsView '{SceneObject.Name}' cannot show kind '{item.Configuration.Id.Id}': it has no unit template.");
        var drawn = Math.Min(count, Math.Max(0, MaxShown - _viewStack.Count));
        for (var i = 0; i < drawn; i++)
        {
            var column = NextColumn();
            // The n-th unit of a column sits n steps above its point, the new one counted.
            var c = column.Position;
            var at = new Vector3(c.X, c.Y + OffsetItems * (column.ChildCount + 1), c.Z);
            _viewStack.Add(World.Instantiate(prefab, at, column.Rotation, column.Owner));
        }
        if (drawn < count) CountUnshown(count - drawn, prefab);
    }

    /// <summary>Destroys the most recently stacked unit, whatever its column; nothing when empty or invisible.</summary>
    public void Delete() => Delete(1);

    /// <summary>Destroys up to <paramref name="count"/> units, the unshown ones first, then from the top.</summary>
    public void Delete(int count)
    {
        if (!IsVisible || count <= 0) return;
        var unshown = Math.Min(count, _unshown);
        _unshown -= unshown;
        count -= unshown;
        for (; count > 0 && _viewStack.Count > 0; count--) World.Destroy(Pop());
    }

    /// <summary>Hands out the top object (taken off the stack), or null when the stack is empty.</summary>
    public SceneObject? TryGet()
    {
        if (_viewStack.Count == 0) return null;
        if (_unshown == 0 || _unshownTemplate is null) return Pop();
        _unshown--;
        var top = _viewStack[^1].Transform;
        return World.Instantiate(_unshownTemplate, top.Position, top.Rotation, top.Parent?.Owner);
    }

    /// <summary>Flies <paramref name="amount"/> units of <paramref name="item"/>'s kind from <paramref name="from"/>'s view into this one.</summary>
    public void TransferNewPoint(Item item, int amount, Storage from)
    {
        for (var i = 0; i < amount; i++) FlyIn(item, from);
        EndTransferAnimation.Invoke();
    }

    protected override void OnCreated()
    {
        if (StartSpawnPoints.Count == 0) StartSpawnPoints.Add(Transform);
    }

    void IReusable.NoteBuiltState() => _builtListeners = EndTransferAnimation.Listeners;

    void IReusable.RestoreBuiltState() => EndTransferAnimation.Listeners = _builtListeners;

    private void FlyIn(Item item, Storage from)
    {
        var kind = item.Configuration.Id;
        var unit = from.GetItemPoint(kind)?.ItemsView.TryGet();
        if (unit is null || !unit.IsAlive) return;

        // A full pile takes the unit in unseen: it lands on the top and is gone.
        var visible = IsVisible && _viewStack.Count < MaxShown;
        if (IsVisible && !visible) CountUnshown(1, UnitTemplate ?? item.Configuration.Prefab);
        var column = NextColumn();
        if (visible) _viewStack.Add(unit);
        var t = unit.Transform;
        t.SetParent(column, keepWorld: true);
        var height = OffsetItems * column.ChildCount;
        PlayMoveSound(item);

        if (!visible) t.PlayScaleTo(0f, ShrinkDuration, ShrinkDelay);
        t.PlayLocalRotateTo(Quaternion.Identity, JumpDuration);
        t.PlayJumpTo(new Vector3(0f, height, 0f), JumpPower, 1, JumpDuration, local: true,
            visible ? _landShown : _landUnseen);
    }

    private void Land(SceneObject unit, bool visible)
    {
        unit.Transform.LocalRotation = Quaternion.Identity;
        SoundController.PlayClipByIdRandom(LandingClips);
        if (!visible) World.Destroy(unit);
    }

    // Paced per view: a stream of flights into one view sounds at most once per 0.15 s.
    private void PlayMoveSound(Item item)
    {
        var now = World.Clock.Time;
        if (now - _playedAudioTimestamp <= AudioPlayMinimalDelta) return;
        if (ReferenceEquals(item.Configuration.Id, GameController.GetMainCurrency().Id)) SoundController.PlayClipById(item.Configuration.IdAudioClip);
        else SoundController.PlayClipByIdRandom(MoveClips);
        _playedAudioTimestamp = now;
    }

    // Column k mod C, k the objects stacked before this one; an invisible view stacks none, so always column 0.
    private Transform NextColumn() => StartSpawnPoints[_viewStack.Count % StartSpawnPoints.Count];

    // Saturating: the count can only be as large as an amount a storage holds.
    private void CountUnshown(int count, Template? template)
    {
        _unshown = (int)Math.Min(int.MaxValue, (long)_unshown + count);
        _unshownTemplate = template;
    }

    private SceneObject Pop()
    {
        var last = _viewStack.Count - 1;
        var top = _viewStack[last];
        _viewStack.RemoveAt(last);
        return top;
    }

    private sealed class TopFirst : IReadOnlyList<SceneObject>
    {
        private readonly List<SceneObject> _bottomFirst;

        public TopFirst(List<SceneObject> bottomFirst) => _bottomFirst = bottomFirst;

        public int Count => _bottomFirst.Count;

        public SceneObject this[int index] => _bottomFirst[_bottomFirst.Count - 1 - index];

        public IEnumerator<SceneObject> GetEnumerator()
        {
            for (var i = _bottomFirst.Count - 1; i >= 0; i--) yield return _bottomFirst[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
