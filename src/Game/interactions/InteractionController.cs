using Game.Core;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>The scene's list of interaction kinds, which the stations look up on every contact.</summary>
public sealed class InteractionController : Component
{
    /// <summary>Scene data: every kind in use.</summary>
    public List<Interaction> Interactions { get; set; } = new();

    /// <summary>The first kind whose id is the asset <paramref name="id"/>; a kind the scene does not list is a scene data fault.</summary>
    public static Interaction GetInteractionById(InteractionId id)
    {
        var controller = GameProcess.Current.InteractionController ?? throw new InvalidOperationException("The scene's InteractionController has not been created.");
        var list = controller.Interactions;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Id, id)) return list[i];
        throw new InvalidOperationException($"InteractionController '{controller.SceneObject.Name}' lists no interaction of kind '{id.Id}'.");
    }

    protected override void OnCreated() => GameProcess.Current.InteractionController = this;
}
