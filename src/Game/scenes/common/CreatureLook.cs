using Platform.Rendering;

namespace Game.Scenes.Common;

/// <summary>How a creature's model looks: its height and the colours of its parts.</summary>
public sealed record CreatureLook(float Height, Rgba Body, Rgba Head, Rgba Cap, Rgba Arm);
