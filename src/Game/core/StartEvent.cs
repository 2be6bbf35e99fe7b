using Platform.Scenes;

namespace Game.Core;

/// <summary>A scene event raised once, when its object starts with the scene; the scene binds what it calls.</summary>
public sealed class StartEvent : Component
{
    public SceneEvent Started { get; } = new();

    protected override void OnStarted() => Started.Invoke();
}
