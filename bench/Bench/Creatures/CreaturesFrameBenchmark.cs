/*
 * Times a frame of the store while a crowd walks in it. AddWalker assembles the extra creatures
 * during the scene's build, Setup initializes them once the load is done and holds the input axes
 * down for the player, and Run only ticks the world. From then on the walkers steer themselves:
 * OnUpdate moves along Heading and reverses it at an obstacle, so they keep moving however long
 * the run lasts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes.Common;
using General.Scripts.Systems.Creature;
using Platform.Animation;
using Platform.Physics;
using Platform.Scenes;

namespace Bench.Creatures;

/// <summary>
/// One frame of the store with 30 walking creatures: the player on the keyboard and 29 walkers that each
/// move by their camera-relative direction and update their animators, inside the store's walls.
/// </summary>
public class CreaturesFrameBenchmark
{
    private const int Walkers = 29;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchScene.Store("Bench", (w, _) =>
        {
            for (var i = 0; i < Walkers; i++) AddWalker(w, i);
        });
        // Must come before the first frame, because OnUpdate passes the body that Initialize looks
        // up.
        foreach (var walker in _world.FindAll<Walker>()) walker.Initialize();
        // The axes stay set after Setup, so the player has walking input in the measured frames
        // too.
        _world.Input.SetAxis("Horizontal", 1f);
        _world.Input.SetAxis("Vertical", 0.5f);
        _world.StepFrames(200);
    }

    [Benchmark(Description = "creatures: 30 walking, animators and movement, one frame")]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);

    private static void AddWalker(World world, int i)
    {
        var obj = world.CreateObject("walker " + i);
        // Rows of six, 3 units apart: walker 0 starts at (-8, 0, -6) and walker 28, in column 4 of
        // row 4, at (4, 0, 6).
        obj.Transform.Position = new Vector3(-8f + (i % 6) * 3f, 0f, -6f + (i / 6) * 3f);
        obj.AddComponent<CharacterBody>().Radius = 0.35f;
        obj.CreateChild("Model").AddComponent<AnimationParameters>();
        var inventory = obj.AddComponent<Storage>();
        inventory.PossibleItems = new List<Item> { new(ItemCatalogue.BasketballConfiguration), new(ItemCatalogue.MainCurrencyConfiguration) };
        inventory.IsEnable = true;
        // Walkers carry 0, 1 or 2 balls in turn.
        inventory.Add(ItemCatalogue.Basketball, i % 3, false);
        var movement = obj.AddComponent<Movement>();
        movement.StartSpeed = 3f;
        var walker = obj.AddComponent<Walker>();
        walker.Animator = obj.AddComponent<CreatureAnimator>();
        walker.Movement = movement;
        walker.Interactor = obj.AddComponent<Interactor>();
        walker.Inventory = inventory;
        // Steps of 1.3 radians spread the directions; cosine and sine keep the length at 1.
        walker.Heading = new Vector3(MathF.Cos(i * 1.3f), 0f, MathF.Sin(i * 1.3f));
    }

    /// <summary>Walks its heading and turns back when a wall stops it.</summary>
    private sealed class Walker : Creature
    {
        private CharacterBody _body = null!;
        public Vector3 Heading { get; set; }

        public override void Initialize()
        {
            _body = SceneObject.RequireComponent<CharacterBody>();
            base.Initialize();
        }

        protected override void OnUpdate()
        {
            var before = Transform.Position;
            IsMoving = Movement.TryMoveCharactelController(Heading, _body, true);
            // The limit is a squared distance, so a move shorter than 0.001 units counts as
            // blocked. The reversed heading is used from the next frame on.
            if (Vector3.DistanceSquared(before, Transform.Position) < 1e-6f) Heading = -Heading;
            base.OnUpdate();
        }
    }
}
