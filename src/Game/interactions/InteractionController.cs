using Game.Core;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>The scene's list of interaction kinds, which the stations look up on every contact.</summary>
public sealed class InteractionController : Component
{
    private static InteractionController? _instance;

    /// <summary>Scene data: every kind in use.</summary>
    public List<Interaction> Interactions { get; set; } = new();

    /// <summary>The first kind whose id is the asset <paramref name="id"/>; a kind the scene does not list is a scene data fault.</summary>
    public static Interaction GetInteractionById(InteractionId id)
    {
        var controller = _instance ?? throw new InvalidOperationException("The scene's InteractionController has not been created.");
        var list = controller.Interactions;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Id, id)) return list[i];
        throw new InvalidOperationException($"InteractionController '{controller.SceneObject.Name}' lists no interaction of kind '{id.Id}'.");
    }

    /// <summary>Forgets the published controller; tests start from a fresh process this way.</summary>
    internal static void ResetStatics() => _instance = null;

    protected override void OnCreated() => _instance = this;
}
