using Game.Customers;
using Platform.Animation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>The booth's trigger: the curtain closes while a customer is inside; nobody else moves it.</summary>
public sealed class DrassingRoom : Component
{
    public const string CloseState = "Base Layer.close dress";
    public const string OpenState = "Base Layer.open dress";

    /// <summary>Scene data: the curtain's animator.</summary>
    public AnimationParameters? AnimationDoor { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<Visitor>() is not null) AnimationDoor?.Play(CloseState);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponent<Visitor>() is not null) AnimationDoor?.Play(OpenState);
    }
}
