namespace Platform.Physics;

/// <summary>Which sides of a character body touched solids during a move.</summary>
[Flags]
public enum BodyContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
