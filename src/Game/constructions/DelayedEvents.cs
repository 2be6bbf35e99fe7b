using Game.Core;
using Platform.Scenes;

namespace Game.Constructions;

/// <summary>
/// The delayed events of one construction: each fires after its delay of game time, on a later frame
/// even for a delay of 0, with the values captured when it was scheduled. Pending ones are dropped when
/// the construction is disabled or destroyed. Entries are pooled so that paying allocates nothing.
/// </summary>
internal sealed class DelayedEvents
{
    private readonly Stack<Pending> _free = new();
    private CancellationTokenSource _alive = new();

    /// <summary>Cancelled when the owner is disabled or destroyed.</summary>
    public CancellationToken Token => _alive.Token;

    public void Schedule(World world, float delay, SceneEvent action)
    {
        var pending = Take();
        pending.Plain = action;
        world.Routines.Invoke(pending.Fire, delay, _alive.Token);
    }

    public void Schedule(World world, float delay, PaymentStepEvent action, int before, int need, int after, ItemId itemId)
    {
        var pending = Take();
        pending.Step = action;
        pending.Before = before;
        pending.Need = need;
        pending.After = after;
        pending.ItemId = itemId;
        world.Routines.Invoke(pending.Fire, delay, _alive.Token);
    }

    /// <summary>Drops every pending event; those scheduled later fire as usual.</summary>
    public void DropPending()
    {
        // Not disposed: the waits already scheduled still read it.
        _alive.Cancel();
        _alive = new CancellationTokenSource();
    }

    private Pending Take() => _free.Count > 0 ? _free.Pop() : new Pending(this);

    private sealed class Pending
    {
        private readonly DelayedEvents _owner;

        public Pending(DelayedEvents owner)
        {
            _owner = owner;
            Fire = FireNow;
        }

        public readonly Action Fire;
        public SceneEvent? Plain;
        public PaymentStepEvent? Step;
        public int Before, Need, After;
        public ItemId? ItemId;

        // Back to the pool before the listeners run, so that what they schedule can reuse it.
        private void FireNow()
        {
            var plain = Plain;
            var step = Step;
            var (before, need, after, itemId) = (Before, Need, After, ItemId);
            Plain = null;
            Step = null;
            ItemId = null;
            _owner._free.Push(this);
            if (plain is not null) plain.Invoke();
            else step?.Invoke(before, need, after, itemId!);
        }
    }
}
