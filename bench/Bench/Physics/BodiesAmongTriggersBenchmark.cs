/*
 * Times a physics step in which moving bodies pass through trigger zones. Setup lays out zones,
 * floor, walls and bodies once; on each step Wander sets its body's velocity and facing, and
 * ZoneCounter takes the stay callbacks, whose cost is thus part of the figure. The world is not
 * reset, so each run goes on from where the last one left the bodies.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Physics;
using Platform.Scenes;

namespace Bench.Physics;

/// <summary>One physics step of 50 moving bodies in a 40 x 40 store with 200 trigger zones and a few solids.</summary>
public class BodiesAmongTriggersBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        // The fixed seed gives the same starting places and headings every time.
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var zone = _world.CreateObject("zone " + i);
            // Fourteen zones to a row, so both axes run from -19 to 17.4: zone 199 is column 3 of
            // row 14, at x -10.6 and z 17.4.
            zone.Transform.Position = new Vector3(-19 + (i % 14) * 2.8f, 0, -19 + (i / 14) * 2.6f);
            zone.Transform.Rotation = Rotations.FromEuler(0, (i % 4) * 30, 0);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.5f, 1, 1.5f);
            box.IsTrigger = true;
            zone.AddComponent<ZoneCounter>();
        }
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var i = 0; i < 6; i++) Solid(new Vector3(-15 + i * 6, 1, 3), new Vector3(0.6f, 2, 8));
        for (var i = 0; i < 50; i++)
        {
            var obj = _world.CreateObject("body " + i);
            obj.Transform.Position = new Vector3(random.NextSingle() * 36 - 18, 0, random.NextSingle() * 36 - 18);
            obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
            obj.AddComponent<DynamicBody>();
            var wander = obj.AddComponent<Wander>();
            wander.Heading = new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1);
        }
        _world.StepFrames(100, 1f / 50f);
    }

    private void Solid(Vector3 center, Vector3 size) => BenchScene.Solid(_world, center, size);

    [Benchmark(Description = "physics: 50 bodies, 200 triggers, one step")]
    [Goal(Microseconds = 200, Bytes = 0)]
    public void Run() => _world.Tick(1f / 50f);

    /// <summary>Walks at a fixed speed, turning back at the store's edges or when blocked.</summary>
    private sealed class Wander : Component
    {
        private DynamicBody _body = null!;
        private Vector3 _last;
        public Vector3 Heading { get; set; }

        protected override void OnStarted() => _body = RequireComponent<DynamicBody>();

        protected override void OnPhysicsStep()
        {
            var p = Transform.Position;
            var h = Heading;
            // The sign comes from the side the body is on, not from a flip, so a body still
            // outside on the next step keeps heading inward: at x -19.2 a heading of -0.5 becomes
            // 0.5 and stays so.
            if (p.X < -19 || p.X > 19) h.X = p.X < 0 ? MathF.Abs(h.X) : -MathF.Abs(h.X);
            if (p.Z < -19 || p.Z > 19) h.Z = p.Z < 0 ? MathF.Abs(h.Z) : -MathF.Abs(h.Z);
            // At speed 3 a step of 1/50 s covers 0.06, so a move under 0.0001 is taken as blocked.
            if (Vector3.DistanceSquared(p, _last) < 1e-8f) h = -h;
            Heading = h;
            _last = p;
            _body.Velocity = Vector3.Normalize(h) * 3 + new Vector3(0, -3, 0);
            _body.RotateTo(Rotations.LookRotation(h, Vector3.UnitY));
        }
    }

    private sealed class ZoneCounter : Component
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }
}
