/*
 * Checks the components that work on a storage by timer: StorageCreator adds items,
 * StorageConverter turns one kind into another and StorageDeleter removes them. Scene builds a
 * world with one storage, a test adds a component to that storage's object, and StepFrames moves
 * the clock by a chosen frame length. Amounts are then read with Held, or production is followed
 * through the storage's events. The frame lengths are picked so that the moment a timer fires can
 * be worked out by hand.
 */
using Game.Core;
using Game.Tests.Creatures;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public sealed class StorageTimersTests : IDisposable
{
    /// <summary>
    /// GameProcess.Current is static, so it is renewed before each test and again in Dispose;
    /// otherwise state could pass from one test to another.
    /// </summary>
    public StorageTimersTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private static (World World, Storage Storage) Scene(int capacity, params Item[] entries)
    {
        // Assigned inside the callback that TestScene.Load is given, and read only after Load
        // returns.
        Storage storage = null!;
        var world = TestScene.Load(w =>
        {
            storage = TestKinds.Storage(w, "rack", entries);
            storage.Capacity = capacity;
        });
        world.Clock.MaxDeltaTime = 1f;     // the long frames below are not cut
        return (world, storage);
    }

    /// <summary>
    /// RequireItem throws for a kind the storage does not list, so a wrong setup fails loudly
    /// instead of reading as zero.
    /// </summary>
    private static int Held(Storage storage, ItemConfiguration kind) => storage.RequireItem(kind.Id).CurrentAmount.Value;

    [Fact]
    public void A_default_creator_adds_one_of_each_kind_per_second_until_full_then_raises_MaxedOut_every_second()
    {
        var (world, rack) = Scene(5, Entry(Ball), Entry(Sneakers));
        var creator = rack.SceneObject.AddComponent(new StorageCreator { Storage = rack, IsEnable = true, ItemsCreate = { Ball.Id, Sneakers.Id } });
        var added = new List<string>();
        rack.Added += (item, n) => added.Add($"{item.Configuration.Id.Id}+{n}@{world.Clock.Time:0.0}");
        var maxedOut = 0;
        rack.MaxedOut.AddListener(() => maxedOut++);

        // Three frames of 0.5 s reach 1.5 s, so the timer has fired once, at 1.0.
        world.StepFrames(3, 0.5f);
        Assert.Equal(new[] { "basketball+1@1.0", "sneakers+1@1.0" }, added);

        world.StepFrames(1, 0.5f);
        Assert.Equal((2, 2), (Held(rack, Ball), Held(rack, Sneakers)));
        Assert.Equal(0, maxedOut);

        // The ball fills the fifth place; the sneakers are cut to nothing; each add still reports the full storage.
        world.StepFrames(2, 0.5f);
        Assert.Equal((3, 2), (Held(rack, Ball), Held(rack, Sneakers)));
        Assert.Equal(2, maxedOut);

        // At 3.5 s the timer is halfway and the count stays at 2. The next frame reaches 4.0 s,
        // where both kinds are tried again and each raises MaxedOut, giving 4.
        world.StepFrames(1, 0.5f);
        Assert.Equal(2, maxedOut);
        world.StepFrames(1, 0.5f);
        Assert.Equal(5, rack.AmountItems());
        Assert.Equal(4, maxedOut);
        Assert.Equal(1f, creator.TimeMake);
    }

    [Fact]
    public void With_frames_of_0_4_s_a_1_second_creator_produces_on_every_third_frame_dropping_the_overshoot()
    {
        var (world, rack) = Scene(100, Entry(Ball));
        rack.SceneObject.AddComponent(new StorageCreator { Storage = rack, IsEnable = true, ItemsCreate = { Ball.Id } });
        var frames = new List<long>();
        rack.Added += (_, _) => frames.Add(world.Clock.FrameCount);

        world.StepFrames(9, 0.4f);

        // The timer reads 0.4, 0.8, 1.2 and fires on frame 3, then starts from zero. Were the
        // extra 0.2 s carried over, the second firing would come before frame 6.
        Assert.Equal(new long[] { 3, 6, 9 }, frames);
    }

    [Fact]
    public void Switching_a_creator_off_freezes_its_timer_and_a_manual_creator_produces_only_on_Create()
    {
        var (world, rack) = Scene(100, Entry(Ball));
        var creator = rack.SceneObject.AddComponent(new StorageCreator { Storage = rack, IsEnable = true, ItemsCreate = { Ball.Id }, AddValue = 2 });
        world.StepFrames(3, 0.25f);
        creator.IsEnable = false;
        world.StepFrames(10, 0.25f);
        // 3 x 0.25 s, unchanged by the 10 frames spent switched off. Quarters are exact in a
        // float, so equality needs no tolerance, and one more frame completes the second.
        Assert.Equal(0.75f, creator.CurrentTime);
        creator.IsEnable = true;
        world.StepFrames(1, 0.25f);
        Assert.Equal(2, Held(rack, Ball));

        // IsEnable stays true; only the automatic timer is off. The 5 seconds below therefore add
        // nothing, while a direct Create adds the AddValue of 2.
        creator.IsAuto = false;
        world.StepFrames(20, 0.25f);
        Assert.Equal(2, Held(rack, Ball));
        creator.Create();
        Assert.Equal(4, Held(rack, Ball));
    }

    [Fact]
    public void A_converter_on_a_full_storage_consumes_its_input_and_adds_nothing()
    {
        var (world, room) = Scene(2, Entry(Sneakers, 1), Entry(Ball, 1));
        room.SceneObject.AddComponent(new StorageConverter { Storage = room, IsEnable = true, ItemsFrom = Sneakers.Id, ItemsTo = Ball.Id, TimeConvert = 1f });

        world.StepFrames(2, 0.5f);

        // One pair and one ball fill the capacity of 2. The pair is used up, but the place it
        // frees does not go to the output, so the balls stay at 1.
        Assert.Equal((0, 1), (Held(room, Sneakers), Held(room, Ball)));
    }

    [Fact]
    public void A_converter_with_room_turns_its_factor_of_input_into_output_and_stops_when_the_input_is_gone()
    {
        var (world, room) = Scene(100, Entry(Sneakers, 5), Entry(Ball));
        room.SceneObject.AddComponent(new StorageConverter { Storage = room, IsEnable = true, ItemsFrom = Sneakers.Id, ItemsTo = Ball.Id, ValueFactor = 2 });

        world.StepFrames(1);
        Assert.Equal((3, 2), (Held(room, Sneakers), Held(room, Ball)));

        // Sneakers and balls go 5/0, 3/2, 1/4, 0/6. The last round finds only 1 pair but still
        // adds the full factor of 2, and the frames left over change nothing.
        world.StepFrames(5);
        Assert.Equal((0, 6), (Held(room, Sneakers), Held(room, Ball)));
    }

    [Fact]
    public void A_deleter_leaves_a_remainder_below_its_share_until_more_arrives()
    {
        var (world, bin) = Scene(100, Entry(Ball, 2), Entry(Sneakers, 4));
        // Each kind is judged by itself: 2 balls are fewer than 3 and stay, while 4 sneakers drop
        // to 1. A third ball later completes a share, and the balls go to 0.
        bin.SceneObject.AddComponent(new StorageDeleter { Storage = bin, IsEnable = true, ValueDelete = 3, ItemsDelete = { Ball.Id, Sneakers.Id } });

        world.StepFrames(2, 0.5f);
        Assert.Equal((2, 1), (Held(bin, Ball), Held(bin, Sneakers)));

        bin.Add(Ball.Id, 1, true);
        world.StepFrames(2, 0.5f);
        Assert.Equal((0, 1), (Held(bin, Ball), Held(bin, Sneakers)));
    }

    [Fact]
    public void Switched_off_timers_and_a_disabled_storage_change_nothing()
    {
        var (world, rack) = Scene(100, Entry(Ball, 5), Entry(Sneakers));
        // None of the three components sets IsEnable, so this also checks that they start switched
        // off.
        rack.SceneObject.AddComponent(new StorageCreator { Storage = rack, ItemsCreate = { Ball.Id } });
        rack.SceneObject.AddComponent(new StorageConverter { Storage = rack, ItemsFrom = Ball.Id, ItemsTo = Sneakers.Id });
        var deleter = rack.SceneObject.AddComponent(new StorageDeleter { Storage = rack, ItemsDelete = { Ball.Id } });
        world.StepFrames(10, 0.5f);
        Assert.Equal((5, 0), (Held(rack, Ball), Held(rack, Sneakers)));

        // The second half swaps the roles: the deleter now runs, but the disabled storage gives
        // nothing, so the 5 balls stay.
        rack.IsEnable = false;
        deleter.IsEnable = true;
        world.StepFrames(10, 0.5f);
        Assert.Equal(5, Held(rack, Ball));
    }
}
