/*
 * Checks how the map player turns and walks, on a small scene built by hand instead of the real
 * map. The constructor registers a floor, a camera and a player with a dynamic body, then loads
 * them. Tests set the held stick, step frames of 0.02 s and read the body's facing, position and
 * velocity. The last test builds its own world, because the platform flag that chooses between
 * stick and keyboard is given at construction.
 */
using System.Numerics;
using Game.Creatures;
using Game.Tests.Creatures;
using Map;
using Platform.Physics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Map;

public sealed class MapMovementTests
{
    private const float Step = 0.02f; // one physics step per frame

    /// <summary>
    /// Holds whatever value the test last set; Enable and Disable do nothing, so the game cannot
    /// change the input halfway through a test.
    /// </summary>
    private sealed class HeldStick : PlayerInput
    {
        public Vector2 Value { get; set; }
        public override Vector2 InputValue => Value;
        public override void Disable() { }
        public override void Enable() { }
    }

    private readonly World _world;
    private readonly HeldStick _stick = new();
    /// <summary>
    /// Assigned by the scene builder, so it is null until the scene has been loaded.
    /// </summary>
    private DynamicBody _body = null!;

    /// <summary>A body standing on a floor, facing -x, under a camera that looks along +z tilted down.</summary>
    public MapMovementTests()
    {
        _world = new World(new PlatformServices { Log = TestLog.Current, IsMobilePlatform = true });
        _world.RegisterScene("Test", w =>
        {
            TestScene.Camera(w, new Vector3(0, 10, -8), new Vector3(50, 0, 0));
            var floor = w.CreateObject("Floor").AddComponent<BoxCollider>();
            floor.Size = new Vector3(100, 1, 100);
            // A box 1 high centred at -0.5 has its top at y = 0, so a player standing on it has a
            // Y of 0.
            floor.Center = new Vector3(0, -0.5f, 0);

            var player = w.CreateObject("Player");
            // Facing -x makes stick up (+z) a quarter turn and stick right (+x) a half turn.
            player.Transform.Forward = -Vector3.UnitX;
            var box = player.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.6f, 1.7f, 0.6f);
            box.Center = new Vector3(0, 0.85f, 0);
            _body = player.AddComponent<DynamicBody>();
            player.AddComponent(new MapMovement { Rigidbody = _body }).Init(_stick);
            w.CreateObject("Stick").AddComponent(_stick);
        });
        _world.LoadSceneNow("Test");
    }

    private Transform Player => _body.Transform;

    /// <summary>
    /// Distance between two unit vectors: 0 when they agree, 2 when they are opposite.
    /// </summary>
    private float FacingError(Vector3 direction) => Vector3.Distance(Player.Forward, direction);

    [Fact]
    public void Stick_up_turns_the_player_to_face_forward_at_most_360_degrees_a_second_and_walks_3_units_a_second()
    {
        _stick.Value = Vector2.UnitY;
        _world.StepFrames(10, Step);
        // A quarter turn at 360 degrees a second takes 0.25 s: after 0.2 s it is 72 degrees round.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Player.Forward, -Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(72f, turned, 0.5f);

        _world.StepFrames(40, Step);
        Assert.True(FacingError(Vector3.UnitZ) < 1e-4f);
        var before = Player.Position;
        // 50 steps of 0.02 s make one second, so the distance walked equals the speed.
        _world.StepFrames(50, Step);
        Assert.Equal(3f, Player.Position.Z - before.Z, 3);
        Assert.Equal(0f, Player.Position.Y, 4); // stands on the floor, falling at 3 a second against it
    }

    [Fact]
    public void Releasing_the_stick_stops_the_player_in_the_same_step_and_keeps_its_facing()
    {
        _stick.Value = Vector2.UnitY;
        _world.StepFrames(30, Step);
        var facing = Player.Forward;

        _stick.Value = Vector2.Zero;
        _world.StepFrames(1, Step);

        // The sideways speed drops to zero at once; the -3 is the constant fall that presses the
        // player onto the floor.
        Assert.Equal(new Vector3(0f, -3f, 0f), _body.Velocity);
        var at = Player.Position;
        _world.StepFrames(5, Step);
        Assert.Equal(at, Player.Position);
        Assert.True(Vector3.Distance(facing, Player.Forward) < 1e-5f);
    }

    [Fact]
    public void A_half_turn_takes_half_a_second()
    {
        _stick.Value = Vector2.UnitX; // to the right of the view: +x, behind the player's back
        // 24 steps are 0.48 s, or 172.8 degrees. The missing 7.2 degrees leave an error of about
        // 0.126, well above 0.05; the 25th step closes it.
        _world.StepFrames(24, Step);
        Assert.True(FacingError(Vector3.UnitX) > 0.05f);
        _world.StepFrames(1, Step);
        Assert.True(FacingError(Vector3.UnitX) < 1e-4f);
    }

    [Fact]
    public void Off_a_mobile_platform_the_keyboard_axes_steer_as_in_the_store()
    {
        var world = new World(new PlatformServices { Log = TestLog.Current, IsMobilePlatform = false });
        DynamicBody body = null!;
        world.RegisterScene("Test", w =>
        {
            TestScene.Camera(w, new Vector3(0, 10, -8), new Vector3(50, 0, 0));
            var player = w.CreateObject("Player");
            player.AddComponent<BoxCollider>();
            body = player.AddComponent<DynamicBody>();
            // The stick is held up on purpose: if it were read here, the player would end up
            // facing +z instead of +x.
            player.AddComponent(new MapMovement { Rigidbody = body }).Init(new HeldStick { Value = Vector2.UnitY });
        });
        world.LoadSceneNow("Test");
        world.Input.SetAxis("Horizontal", 1f);

        world.StepFrames(50, Step);

        Assert.True(Vector3.Distance(Vector3.UnitX, body.Transform.Forward) < 1e-4f);
    }
}
