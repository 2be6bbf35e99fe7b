using Game.Shell;
using Platform.UI;

namespace Game.Scenes;

/// <summary>What <see cref="StoreHud.Build"/> made, for the scene to wire and for tests to reach.</summary>
public sealed record StoreHudParts(
    UiCanvas Canvas,
    UIManager Manager,
    ValueView Money,
    UiButton SoundButton,
    SoundManager SoundSwitch,
    SoundController Sound,
    Configs Configs,
    SceneSettings Settings);
