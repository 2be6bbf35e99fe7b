/*
 * Checks the scatter of a particle effect at two levels. The first tests call ParticleBurst.Bit
 * for a bit's offset, size and colour at a progress from 0 to 1, without stepping the world. The
 * last one steps the world and reads the instances that ShapeGatherer puts in the bucket of unlit,
 * transparent boxes. An effect must have been played before its bits mean anything here.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Effects;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Tests.Rendering;

public sealed class ParticleBurstTests
{
    private static (World, ParticleEffect) Effect(int count = 12)
    {
        var world = new World();
        var fx = world.CreateObject("Fx").AddComponent(new ParticleEffect { Duration = 1f, Count = count, Colour = new Rgba(1f, 0.8f, 0.2f), Spread = 1f, Rise = 1f });
        return (world, fx);
    }

    /// <summary>
    /// Single throws when no bucket matches, so the gatherer must keep this one even while it is
    /// empty.
    /// </summary>
    private static InstanceBucket Sparks(ShapeGatherer g) => g.Buckets.Single(b => b.Kind == ShapeKind.Box && b.Unlit && b.Transparent);

    [Fact]
    public void Bits_start_at_the_origin_then_rise_and_spread_while_they_shrink_and_fade()
    {
        var (_, fx) = Effect();
        fx.Play();

        var steps = new[] { 0f, 0.25f, 0.5f, 0.75f, 1f };
        for (var i = 0; i < fx.Count; i++)
        {
            // Progress is passed in directly, so the world's clock plays no part in these values.
            var bits = steps.Select(p => ParticleBurst.Bit(fx, i, p)).ToArray();
            Assert.Equal(Vector3.Zero, bits[0].Offset);
            Assert.Equal(1f, bits[0].Colour.A);
            for (var s = 1; s < bits.Length; s++)
            {
                Assert.True(bits[s].Offset.Y > bits[s - 1].Offset.Y, $"bit {i} rises");
                Assert.True(Flat(bits[s].Offset) > Flat(bits[s - 1].Offset), $"bit {i} spreads");
                Assert.True(bits[s].Size < bits[s - 1].Size, $"bit {i} shrinks");
                Assert.True(bits[s].Colour.A < bits[s - 1].Colour.A, $"bit {i} fades");
            }
            Assert.Equal(0f, bits[^1].Colour.A);
            // Spread and Rise are both 1, so a bit ends between half and all of that distance; the
            // extra 0.0001 allows for rounding.
            Assert.InRange(Flat(bits[^1].Offset), 0.5f, 1.0001f);
            Assert.InRange(bits[^1].Offset.Y, 0.5f, 1.0001f);
        }
    }

    [Fact]
    public void A_burst_goes_out_all_round_and_each_play_scatters_differently()
    {
        var (_, fx) = Effect(count: 16);
        fx.Play();
        var first = Enumerable.Range(0, fx.Count).Select(i => ParticleBurst.Bit(fx, i, 0.5f).Offset).ToArray();
        fx.Play();
        var second = Enumerable.Range(0, fx.Count).Select(i => ParticleBurst.Bit(fx, i, 0.5f).Offset).ToArray();

        // Bits thrown evenly round the circle nearly cancel out, so the mean stays near zero; the
        // four checks below rule out a burst that merely stays near the origin.
        Assert.True(first.Average(o => o.X) is > -0.2f and < 0.2f && first.Average(o => o.Z) is > -0.2f and < 0.2f, "balanced round the origin");
        Assert.Contains(first, o => o.X > 0.2f);
        Assert.Contains(first, o => o.X < -0.2f);
        Assert.Contains(first, o => o.Z > 0.2f);
        Assert.Contains(first, o => o.Z < -0.2f);
        Assert.NotEqual(first, second);
        // Asking again without a new Play must give the same offsets, or the bits would jump about
        // from frame to frame.
        Assert.Equal(second, Enumerable.Range(0, fx.Count).Select(i => ParticleBurst.Bit(fx, i, 0.5f).Offset));
    }

    [Fact]
    public void The_window_draws_the_bits_only_while_the_effect_plays_at_its_place()
    {
        var (world, fx) = Effect(count: 9);
        fx.SceneObject.Transform.Position = new Vector3(2, 0, 3);
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);
        Assert.Equal(0, Sparks(gatherer).Count);

        fx.Play();
        // Ten frames are a small part of the one-second Duration, so the effect is still playing
        // when gathered.
        world.StepFrames(10);
        gatherer.Gather(world);
        Assert.Equal(9, Sparks(gatherer).Count);
        // The window's matrices keep the place in the last column with z negated.
        Assert.All(Sparks(gatherer).Transforms.Take(9), m => Assert.InRange(Vector2.Distance(new(m.M14, m.M34), new(2, -3)), 0f, 1f));

        // The limit of 3 s is well past the Duration of 1 s, so running into it means the effect
        // never stopped.
        Assert.True(world.RunUntil(() => !fx.IsPlaying, maxSeconds: 3f));
        gatherer.Gather(world);
        Assert.Equal(0, Sparks(gatherer).Count);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
