using System.Numerics;
using Platform.Effects;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Where the bits of a playing <see cref="ParticleEffect"/> are: each flies out around the effect's
/// origin and up, slowing as it goes, shrinks a little and fades out by the end of the play. Every bit's
/// path follows from the play's number and its own index, so nothing is kept between frames.
/// </summary>
public static class ParticleBurst
{
    /// <summary>A bit's edge at the start of a play, in the effect's local units.</summary>
    public const float BitSize = 0.14f;

    /// <summary>The bit's place (in the effect's frame), edge and colour, <paramref name="progress"/> from 0 to 1 through the play.</summary>
    public static (Vector3 Offset, float Size, Rgba Colour) Bit(ParticleEffect fx, int index, float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        var seed = fx.PlayCount * 7919 + index;
        // Evenly round the circle, each bit nudged a little, so a burst never bunches on one side.
        var angle = (index + 0.7f * Unit(seed, 1)) * MathF.Tau / Math.Max(1, fx.Count);
        var outward = fx.Spread * (0.55f + 0.45f * Unit(seed, 2));
        var upward = fx.Rise * (0.5f + 0.5f * Unit(seed, 3));
        var eased = p * (2f - p);
        var offset = new Vector3(MathF.Cos(angle) * outward * eased, upward * eased, MathF.Sin(angle) * outward * eased);
        var size = BitSize * (1f - 0.5f * p);
        var white = 0.45f * Unit(seed, 4);
        var c = fx.Colour;
        var colour = new Rgba(c.R + (1f - c.R) * white, c.G + (1f - c.G) * white, c.B + (1f - c.B) * white, c.A * (1f - p * p));
        return (offset, size, colour);
    }

    /// <summary>Adds the bits of <paramref name="fx"/> to <paramref name="bucket"/> while it plays, turned as they tumble.</summary>
    public static void AddTo(ParticleEffect fx, in Matrix4x4 localToWorld, InstanceBucket bucket)
    {
        if (!fx.IsPlaying || fx.Duration <= 0f) return;
        var progress = fx.Elapsed / fx.Duration;
        for (var i = 0; i < fx.Count; i++)
        {
            var (offset, size, colour) = Bit(fx, i, progress);
            if (colour.A <= 0f) continue;
            var spin = Matrix4x4.CreateFromYawPitchRoll(progress * 6f + i, progress * 4f + i * 0.5f, 0f);
            var local = Matrix4x4.CreateScale(size) * spin * Matrix4x4.CreateTranslation(offset);
            bucket.Add(local * localToWorld, colour);
        }
    }

    // A fixed hash of (seed, salt) onto [0, 1): the same bit takes the same path in every frame of a play.
    private static float Unit(int seed, int salt)
    {
        var h = (uint)seed * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
