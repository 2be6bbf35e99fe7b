namespace Platform.Rendering;

/// <summary>The part of a creature's body a shape is, so a backend can pose it; most shapes are none.</summary>
public enum Limb
{
    None,
    LeftArm,
    RightArm,
}
