using Game.Core;
using General.Scripts.Systems.Interaction;

namespace Game.Interactions;

/// <summary>What the goods and money kinds ask of the station they are called with.</summary>
internal static class Stations
{
    /// <summary>The station's storage; a goods or money zone on a station without one is a scene data fault.</summary>
    public static Storage RequireStorage(this InteractionObjectData data) =>
        data.InteractionObject.Storage
        ?? throw new InvalidOperationException($"Station '{data.InteractionObject.SceneObject.Name}' has a goods or money zone but no storage.");
}
