/*
 * Gives each of a thousand objects one tween in Setup, the kind picked by index, then ticks that
 * world once per Run. The tweens keep their progress from one run to the next, which the huge
 * duration makes negligible.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Scenes;
using Platform.Tweens;

namespace Bench.Tweens;

/// <summary>One frame of a world with 1,000 tweens of every kind running (long enough never to finish).</summary>
public class RunningTweensBenchmark
{
    private const int Count = 1000;
    private const float Long = 1_000_000f;

    private World _world = null!;
    private readonly float[] _alphas = new float[Count];

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < Count; i++)
        {
            var t = _world.CreateObject($"unit {i}").Transform;
            var to = new Vector3(i, 2, -i);
            // The lambdas below need their own copy, since a for loop's variable is shared by all
            // its passes.
            var index = i;
            // Kinds 0 to 3 get 167 tweens each, kinds 4 and 5 get 166.
            _ = (i % 6) switch
            {
                0 => t.MoveTo(to, Long),
                1 => t.LocalMoveTo(to, Long).SetEase(Ease.Linear),
                2 => t.LocalRotateTo(new Vector3(0, 270, 30), Long),
                3 => t.ScaleTo(1.2f, Long),
                4 => t.JumpTo(to, 4f, 2, Long, local: true),
                _ => _world.Tweens.Float(() => _alphas[index], v => _alphas[index] = v, 1f, Long).SetTarget(t.Owner),
            };
        }
        _world.StepFrames(10);
    }

    [Benchmark(Description = "1,000 running tweens, one frame")]
    [Goal(Microseconds = 200, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);
}
