using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Scenes.Store.Goods;
using Platform.Input;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>The store's steady frames allocate nothing, so the garbage collector never interrupts play.</summary>
public sealed class StoreAllocationTests : IDisposable
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public StoreAllocationTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    public static TheoryData<string> Activities => new() { "standing", "walking", "holding the stick" };

    [Theory]
    [MemberData(nameof(Activities))]
    public void Steady_store_frames_allocate_nothing(string activity)
    {
        var world = TestStore.Load();
        world.Input.Script = Script(activity);
        world.StepFrames(WarmUpFrames);

        var player = GameController.GetPlayer().Transform;
        var knob = world.FindObject("Knob")!;
        var walked = 0f;
        var stickShown = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var at = player.Position;
            world.Tick(1f / 59f);
            walked += Vector3.Distance(at, player.Position);
            if (knob.ActiveInHierarchy) stickShown++;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The activity really happened in the measured frames.
        Assert.Equal(activity == "walking", walked > 1f);
        Assert.Equal(activity == "holding the stick", stickShown > 0);
    }

    [Fact]
    public void A_full_store_with_its_customers_and_car_allocates_nothing_once_its_things_are_made()
    {
        var disk = new MemorySettingsStore();
        disk.SetString("save_data", JsonRecord.Write(TestStore.AllBuilt()));
        var world = TestStore.Load(new PlatformServices { Settings = disk, Log = TestLog.Current });
        // Customers, units, boxes and notes come and go: by now as many of each are out at once as will be.
        var rack = GoodsBuilder.StorageOf(world.FindObject("rack_balls")!.RequireComponent<Construction>());
        var balls = rack.GetMainStoredItemBesidesMoney();
        var landed = 0;
        rack.Added += (_, _) => landed++;
        // Nobody works the rack in this store: the test empties it now and then, so the car keeps throwing.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                world.Tick(1f / 59f);
                if (i % 300 == 0) rack.Take(balls, rack.AmountItems(), true);
            }
        }
        Run(59 * 60 * 4);
        landed = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(59 * 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(landed > 0, "the car threw units onto the rack in the measured minute");
    }

    // The same moves repeat through the warm-up and the measured frames, so the measured ones meet no new case.
    private static InputScript Script(string activity)
    {
        var script = new InputScript();
        const int period = 60;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame += period)
        {
            var turn = frame / period % 4;
            switch (activity)
            {
                case "walking":
                    script.Axis(frame, turn % 2 == 0 ? "Horizontal" : "Vertical", turn < 2 ? 1f : -1f)
                          .Axis(frame + period - 1, turn % 2 == 0 ? "Horizontal" : "Vertical", 0f);
                    break;
                case "holding the stick":
                    script.Press(frame, new Vector2(640, 360)).Move(frame + 10, new Vector2(640 + 40 * (turn - 1.5f), 330))
                          .Release(frame + period - 5);
                    break;
            }
        }
        return script;
    }
}
