namespace Platform.Rendering;

/// <summary>The moving part a shape is (a creature's arm, a booth's curtain), so a backend can pose it; most shapes are none.</summary>
public enum Limb
{
    None,
    LeftArm,
    RightArm,

    /// <summary>Hangs from its object's origin and is drawn across along its X axis as the animator's state closes it.</summary>
    Curtain,
}
