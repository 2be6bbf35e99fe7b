using System.Numerics;
using Platform.Scenes;

namespace Game.Creatures;

/// <summary>A source of the direction the user asks for.</summary>
public abstract class PlayerInput : Component
{
    /// <summary>A unit vector, or (0, 0) for no direction.</summary>
    public abstract Vector2 InputValue { get; }

    /// <summary>Stops reading input and reports no direction.</summary>
    public abstract void Disable();

    /// <summary>Reads input again.</summary>
    public abstract void Enable();
}
