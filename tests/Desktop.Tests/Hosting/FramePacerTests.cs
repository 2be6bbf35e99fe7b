using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

/// <summary>The pacer on a scripted clock: what it sleeps, and where its frames fall.</summary>
public sealed class FramePacerTests
{
    private double _now;
    private readonly List<double> _sleeps = new();

    private FramePacer NewPacer() => new(() => _now += 0.01, ms => { _sleeps.Add(ms); _now += ms + 0.1; });

    [Theory]
    // work per frame (ms): each frame is due one period after the last one, however long its work took
    [InlineData(2.0)]
    [InlineData(10.0)]
    [InlineData(16.0)]
    public void Frames_fall_on_a_fixed_schedule_and_the_sleep_ends_a_little_early(double work)
    {
        var pacer = NewPacer();
        pacer.Wait(50);
        var start = _now;
        for (var frame = 1; frame <= 5; frame++)
        {
            _now += work;
            pacer.Wait(50);
            Assert.InRange(_now - (start + 20.0 * frame), 0, 0.02);
        }
        Assert.All(_sleeps, s => Assert.InRange(s, 20 - work - FramePacer.WakeMarginMs - 0.1, 20 - work - FramePacer.WakeMarginMs));
    }

    [Fact]
    public void A_frame_far_behind_starts_the_schedule_afresh_instead_of_a_burst()
    {
        var pacer = NewPacer();
        pacer.Wait(50);
        _now += 100;
        pacer.Wait(50);
        var resumed = _now;
        pacer.Wait(50);

        Assert.InRange(_now - resumed, 20 - 0.02, 20 + 0.02);
        Assert.Single(_sleeps);
    }

    [Fact]
    public void No_target_frame_rate_never_waits()
    {
        var pacer = NewPacer();
        for (var i = 0; i < 3; i++) pacer.Wait(0);
        Assert.Empty(_sleeps);
    }
}
