using System.Numerics;
using Game.Creatures;
using Game.Tutorial;
using Platform.Physics;
using Platform.Scenes;

namespace Map;

/// <summary>
/// The store's exit volume: once the main tutorial is over, walking in leaves for the map. Whatever the
/// step, a player inside is pushed towards the left of the view, which keeps it out before the tutorial
/// ends and moves it on while the fade runs after.
/// </summary>
public sealed class MapLoaderOnExitShop : Component
{
    private const int OpensAtTutorialStep = 6;
    private const float PushSpeed = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<Player>() is null) return;
        if (TutorialSystem.StepTutor >= OpensAtTutorialStep) MapLoader.LoadMapStatic();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.GetComponent<Player>() is not { } player) return;
        player.Push(-Vector3.UnitX * World.Clock.FixedDeltaTime * PushSpeed);
    }
}
