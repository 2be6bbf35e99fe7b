/*
 * Steers the player along scripted routes and checks on each frame that it stands on allowed
 * ground, then that it ends in the expected corner. Script turns a route's text into axis input
 * and a frame count, and the test steps the world for that long. The per-frame check uses the
 * drawn grounds and also the areas a restored position must lie in, so the two sets of rectangles
 * cannot drift apart unnoticed on these routes.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Scenes.Store.Shell;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Scenes.Store.Shell;

/// <summary>The player, steered by the axes as from the keyboard, stays on the floor and the pavement wherever it pushes.</summary>
public sealed class StoreBoundsTests
{
    /// <summary>
    /// Has to match the world's step rate, or a leg would last longer or shorter than its seconds
    /// say.
    /// </summary>
    private const int FramesPerSecond = 59;
    /// <summary>
    /// The position is the middle of the body, so a wall face at x = 10 stops the player at 10 - R;
    /// the expected corners are all set in by this much.
    /// </summary>
    private const float R = StoreLayout.PlayerRadius;

    private readonly World _world;

    public StoreBoundsTests()
    {
        _world = TestStore.Load();
        _world.StepFrames(1);
    }

    private static Vector3 Position => GameController.GetPlayer().Transform.Position;

    // A route is legs "horizontal vertical seconds" split by ';', held one after the other from the start by the door.
    [Theory]
    [InlineData("to the back wall, along it left then right", "0 1 4; -1 1 5; 1 1 9", 10f - R, 8f - R)]
    [InlineData("to the back wall, along it right then left", "0 1 4; 1 1 5; -1 1 9", -10f + R, 8f - R)]
    [InlineData("to the left wall, along it up then down", "-1 0 4; -1 1 4; -1 -1 7", -10f + R, -8f + R)]
    [InlineData("to the right wall, along it up then down", "1 0 4; 1 1 4; 1 -1 7", 10f - R, -8f + R)]
    [InlineData("along the front wall inside, left of the door, both ways", "-1 -1 4; 1 -1 1.5; -1 -1 3", -10f + R, -8f + R)]
    [InlineData("along the front wall inside, right of the door, both ways", "1 -1 4; -1 -1 1; 1 -1 3", 10f - R, -8f + R)]
    [InlineData("out to the front kerb, along it left then right", "0 -1 3; -1 -1 4; 1 -1 8", 13f - R, -14f + R)]
    [InlineData("out to the front kerb, along it right then left", "0 -1 3; 1 -1 4; -1 -1 8", -13f + R, -14f + R)]
    [InlineData("up the left kerb and on beside the store", "0 -1 2; -1 0 4; -1 1 3; 0 1 3; 1 1 1; -1 1 3", -13f + R, -8.3f - R)]
    [InlineData("up the right kerb and on beside the store", "0 -1 2; 1 0 4; 1 1 3; 0 1 3; -1 1 1; 1 1 3", 13f - R, -8.3f - R)]
    [InlineData("along the front wall outside, left of the door, both ways", "0 -1 1.2; -1 1 5; 1 1 1.5; -1 1 3", -13f + R, -8.3f - R)]
    [InlineData("along the front wall outside, right of the door, both ways", "0 -1 1.2; 1 1 5; -1 1 1.5; 1 1 3", 13f - R, -8.3f - R)]
    [InlineData("down the left kerb from the wall line", "0 -1 1.2; -1 1 6; -1 -1 4", -13f + R, -14f + R)]
    [InlineData("down the right kerb from the wall line", "0 -1 1.2; 1 1 6; 1 -1 4", 13f - R, -14f + R)]
    public void Pushing_along_every_wall_and_kerb_never_leaves_the_floor_or_the_pavement(string route, string legs, float endX, float endZ)
    {
        var (script, frames) = Script(legs);
        _world.Input.Script = script;

        for (var frame = 0; frame < frames; frame++)
        {
            _world.StepFrames(1);
            var p = Position;
            Assert.True(OnTheGround(p), $"{route}: at frame {frame} the player stands at {p}, off the floor and the pavement.");
            // A saved position outside these areas would not be restored, so a place the player
            // can walk to must lie in one of them.
            Assert.True(StandingArea.AnyContains(StoreLayout.PlayerAreas, p), $"{route}: the restore would refuse {p}, where the player walked.");
        }
        // Ending in the corner proves that the player really slid along the walls; one stuck
        // halfway would pass the checks in the loop.
        Assert.True(Math.Abs(Position.X - endX) < 0.05f && Math.Abs(Position.Z - endZ) < 0.05f, $"{route}: ended at {Position}, not in the corner ({endX}, {endZ}).");
    }

    /// <summary>
    /// Edges count as inside, and the height must be exactly 0, so any lift or sinking fails. The
    /// areas may adjoin, as one match is enough.
    /// </summary>
    private static bool OnTheGround(Vector3 p) =>
        p.Y == 0f && StoreLayout.Grounds.Any(g => p.X >= g.MinX && p.X <= g.MaxX && p.Z >= g.MinZ && p.Z <= g.MaxZ);

    private static (InputScript Script, int Frames) Script(string legs)
    {
        var script = new InputScript();
        var frame = 0;
        foreach (var leg in legs.Split(';'))
        {
            // Numbers are read with the invariant culture, so that 1.2 means the same on a machine
            // that writes decimals with a comma.
            var parts = leg.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            // An axis keeps its value until the next entry, so one entry at the start of a leg
            // holds it for the whole leg.
            script.Axis(frame, "Horizontal", parts[0]).Axis(frame, "Vertical", parts[1]);
            // For "0 -1 1.2; -1 1 5" the first leg takes 70.8, rounded to 71 frames, and the
            // second 295, so the axes are released at frame 366.
            frame += (int)MathF.Round(parts[2] * FramesPerSecond);
        }
        script.Axis(frame, "Horizontal", 0f).Axis(frame, "Vertical", 0f);
        // Two frames more than the legs take, so the release itself is played and checked; the
        // example above runs for 368.
        return (script, frame + 2);
    }
}
