/*
 * Checks the scale animation of a floor marker: its forced starting size, its growth on OnEnter
 * and its return on OnExit. The constructor builds a one-object world and steps it once, and the
 * tests then call the marker directly and step frames to let the animation run.
 */
using Game.Core;
using System.Numerics;
using Game.Interactions;
using Game.Tests.Creatures;
using Platform.Scenes;

namespace Game.Tests.Interactions;

public sealed class DownBorderTests : IDisposable
{
    private readonly World _world;
    private readonly DownBorder _marker;

    public DownBorderTests()
    {
        GameProcess.Current = new();
        // A readonly field cannot be assigned inside a lambda, so the marker passes through this
        // local.
        DownBorder marker = null!;
        _world = TestScene.Load(w =>
        {
            var obj = w.CreateObject("Marker");
            obj.Transform.LocalScale = new Vector3(3f);
            marker = obj.AddComponent<DownBorder>();
        });
        _marker = marker;
        _world.StepFrames(1);
    }

    public void Dispose() => GameProcess.Current = new();

    private float Scale => _marker.Transform.LocalScale.X;

    [Fact]
    public void A_marker_starts_at_1_7_whatever_the_scene_gave_it_and_grows_to_1_87()
    {
        Assert.Equal(new Vector3(1.7f), _marker.Transform.LocalScale);

        _marker.OnEnter();
        // The second enter must not compound the growth: 1.7 x 1.1 is 1.87, while growing twice
        // would give 2.057.
        _marker.OnEnter();
        _world.StepFrames(20);

        Assert.Equal(1.87f, Scale, 4);
        Assert.True(_marker.IsBig);
    }

    [Fact]
    public void An_exit_within_0_3_s_of_an_enter_shrinks_while_the_grow_runs_and_ends_at_1_7()
    {
        _marker.OnEnter();
        _world.StepFrames(6);
        var during = Scale;
        _marker.OnExit();
        _world.StepFrames(30);

        Assert.InRange(during, 1.7001f, 1.8699f);
        Assert.Equal(1.7f, Scale, 4);
        Assert.False(_marker.IsBig);
    }
}
