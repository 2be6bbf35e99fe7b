using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using General.Scripts.Systems.Interaction;

namespace General.Configs.Interactions;

/// <summary>
/// Pays the standing player's money into a construction at a pace that makes any need take about
/// <see cref="Game.Shell.Configs.FrameFillTime"/> seconds at 50 physics steps per second: a large need several
/// units per step, a small one a unit every few steps. The step counter is shared by every construction
/// paid through this component and is never reset on leaving.
/// </summary>
public abstract class PayingInteraction : Interaction
{
    private const float StepsPerSecond = 50f;

    private readonly HashSet<Construction> _warnedNeed = new();
    private int _framesSkipped;

    /// <summary>Physics steps waited since the last unit, when the pace is slower than a unit per step.</summary>
    public int FramesSkipped => _framesSkipped;

    public override void StayInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is not Player player || player.IsMoving) return;
        var construction = data.InteractionObject.Construction
            ?? throw new InvalidOperationException($"Station '{data.InteractionObject.SceneObject.Name}' has a paying zone but no construction.");
        if (!IsPayable(construction.ConstructionSave)) return;

        var money = player.Inventory.RequireItem(GameController.GetMainCurrency().Id);
        var need = PacedNeed(construction);
        var fillTime = Game.Shell.Configs.FrameFillTime;
        var steps = fillTime * StepsPerSecond;
        if (steps < need)
        {
            var calls = (int)MathF.Round(need / StepsPerSecond / fillTime, MidpointRounding.ToEven);
            for (var i = 0; i < calls; i++) Pay(construction, money);
            return;
        }
        var gap = (int)MathF.Round(steps / need, MidpointRounding.ToEven);
        if (_framesSkipped >= MaxSkipped(gap - 1))
        {
            _framesSkipped = 0;
            Pay(construction, money);
        }
        else
        {
            _framesSkipped++;
        }
    }

    /// <summary>Whether the construction takes this kind's payment at all (built, or offering an upgrade).</summary>
    private protected abstract bool IsPayable(ConstructionSave save);

    /// <summary>The list whose first entry's need sets the pace.</summary>
    private protected abstract List<ItemBuild> PacedList(ConstructionSave save);

    private protected abstract void Pay(Construction construction, Item money);

    /// <summary>The most steps skipped between two units.</summary>
    private protected virtual int MaxSkipped(int skipped) => skipped;

    // A need below 1 would stretch the gap without end: it is paced as a need of 1, which completes it.
    private int PacedNeed(Construction construction)
    {
        var list = PacedList(construction.ConstructionSave);
        var need = list.Count > 0 ? list[0].NeedAmount : 0;
        if (need >= 1) return need;
        if (_warnedNeed.Add(construction))
            World.Log.Warning($"Construction '{construction.ConstructionSave.Id}' needs {need}; it is paid as a need of 1.");
        return 1;
    }
}
