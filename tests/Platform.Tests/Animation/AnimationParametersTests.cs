/*
 * Checks that animation parameters can be written and read by name or by the id that IdOf gives,
 * that triggers stay set until taken, and that playing a state is recorded. Tests that need no
 * clock take a fresh component from Fixture, whose world comes from the base class. The allocation
 * test depends on setting each of its parameters once before it starts to measure.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimationParametersTests : StrictLogTest
{
    private AnimationParameters Fixture() => NewWorld().CreateObject("model").AddComponent<AnimationParameters>();

    [Fact]
    public void Ids_are_stable_and_distinct_for_the_names_in_use()
    {
        string[] names = ["Speed", "IsHolding", "MovementAnimationSpeed", "Wave", "Throw"];
        var ids = names.Select(AnimationParameters.IdOf).ToArray();
        Assert.Equal(names.Length, ids.Distinct().Count());
        // Each name is rebuilt as a new string instance, so equal ids show that an id depends on
        // the characters and not on the reference.
        Assert.Equal(ids, names.Select(n => AnimationParameters.IdOf(new string(n.ToCharArray()))));
        Assert.NotEqual(AnimationParameters.IdOf("speed"), AnimationParameters.IdOf("Speed"));
    }

    [Fact]
    public void A_value_set_by_id_reads_back_by_name_and_the_other_way()
    {
        var a = Fixture();
        var speed = AnimationParameters.IdOf("Speed");
        a.SetFloat(speed, 2f);
        a.SetBool("IsHolding", true);
        Assert.Equal(2f, a.GetFloat("Speed"));
        Assert.True(a.GetBool(AnimationParameters.IdOf("IsHolding")));
        // Parameters that were never set read as 0 and false; reading them does not throw.
        Assert.Equal(0f, a.GetFloat("MovementAnimationSpeed"));
        Assert.False(a.GetBool("Unknown"));
    }

    [Fact]
    public void A_trigger_stays_set_until_consumed_or_reset_and_counts_every_firing()
    {
        var a = Fixture();
        var wave = AnimationParameters.IdOf("Wave");
        a.SetTrigger(wave);
        a.SetTrigger("Wave");
        Assert.True(a.IsTriggerSet(wave));
        Assert.True(a.ConsumeTrigger(wave));
        // Two firings before a consume still make one set trigger, so the second consume finds
        // nothing.
        Assert.False(a.ConsumeTrigger(wave));
        a.SetTrigger(wave);
        a.ResetTrigger("Wave");
        Assert.False(a.IsTriggerSet(wave));
        // Two firings before the consume and one after make 3; neither consuming nor resetting
        // lowers the count.
        Assert.Equal(3, a.TriggerCount("Wave"));
    }

    [Fact]
    public void Playing_a_state_records_it_with_a_count_and_the_time()
    {
        var world = NewWorld();
        var a = world.CreateObject("curtain").AddComponent<AnimationParameters>();
        world.StepFrames(3, 0.1f);
        a.Play("Base Layer.close dress");
        a.Play("Base Layer.close dress");
        Assert.Equal("Base Layer.close dress", a.State);
        Assert.Equal(2, a.PlayCount);
        Assert.Equal(world.Clock.Time, a.StateStartedAt);
    }

    [Fact]
    public void Setting_known_parameters_allocates_nothing()
    {
        var a = Fixture();
        int speed = AnimationParameters.IdOf("Speed"), holding = AnimationParameters.IdOf("IsHolding"), wave = AnimationParameters.IdOf("Wave");
        // Each parameter is set once before measuring, so storage made on first use stays out of
        // the measured span.
        a.SetFloat(speed, 0f);
        a.SetBool(holding, false);
        a.SetTrigger(wave);
        a.SetFloat("MovementAnimationSpeed", 0f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            a.SetFloat(speed, i);
            a.SetBool(holding, i % 2 == 0);
            a.SetTrigger(wave);
            a.SetFloat("MovementAnimationSpeed", i);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
