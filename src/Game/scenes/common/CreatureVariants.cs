namespace Game.Scenes.Common;

/// <summary>
/// The look variants of a creature drawn in parts: its heads, torsos and legs, each built hidden under
/// the model as "Head 0", "Torso 0", "Legs 0"...; the creature shows one of each when it comes in.
/// </summary>
public sealed record CreatureVariants(IReadOnlyList<CreaturePart> Heads, IReadOnlyList<CreaturePart> Torsos, IReadOnlyList<CreaturePart> Legs)
{
    public const string HeadPrefix = "Head ";
    public const string TorsoPrefix = "Torso ";
    public const string LegsPrefix = "Legs ";
}
