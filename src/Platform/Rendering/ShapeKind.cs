namespace Platform.Rendering;

public enum ShapeKind
{
    Box,
    Cylinder,
    Sphere,
    /// <summary>A flat quad in the object's XZ plane; Size.X by Size.Z.</summary>
    Plane,
    /// <summary>A cone pointing up its Y axis (arrows, markers).</summary>
    Cone,
}
