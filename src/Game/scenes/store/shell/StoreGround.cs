using System.Numerics;
using Game.Core;
using Platform.Rendering;

namespace Game.Scenes.Store.Shell;

/// <summary>A flat piece of ground that creatures walk on (the floor, the pavement): its centre, its size on x and z, its colour.</summary>
public sealed record StoreGround(string Name, Vector3 Center, Vector2 Size, Rgba Colour)
{
    public float MinX => Center.X - Size.X / 2;
    public float MaxX => Center.X + Size.X / 2;
    public float MinZ => Center.Z - Size.Y / 2;
    public float MaxZ => Center.Z + Size.Y / 2;

    /// <summary>The ground as a box to stand in, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public StandingArea Area(float bottom, float top) => new(new Vector3(MinX, bottom, MinZ), new Vector3(MaxX, top, MaxZ));
}
