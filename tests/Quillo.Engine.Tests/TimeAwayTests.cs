namespace Quillo.Engine.Tests;

/// <summary>Time away from the game: real time its frames did not go through, whatever is done to the computer's clock.</summary>
public sealed class TimeAwayTests
{
    private readonly ManualClock _clock = new(new DateTime(2026, 10, 25, 0, 30, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    private readonly TimeAway _away = new();

    [Theory]
    [InlineData(-3600, 0, 0, 0)] // the clock set back an hour (a daylight-saving fall-back): no time, and never less
    [InlineData(3600, 0, 0, 0)] // the clock set on an hour: no time either
    [InlineData(0, 10, 0, 10)] // ten seconds away with no frame: ten seconds
    [InlineData(0, 10, 10, 0)] // ten seconds in the background with the frames running: none
    [InlineData(0, 10, 4, 6)] // frames for four of them: six
    [InlineData(-3600, 20, 0, 20)] // a jump back while twenty seconds pass: twenty
    [InlineData(0, 0, 5, 0)] // frames counted faster than real time (a headless run): none, not less
    public void Only_real_time_the_frames_did_not_run_is_time_away(int wallJumpSeconds, int realSeconds, double framesSeconds, double away)
    {
        _away.Leave(_clock, 100d);
        _clock.UtcNow += TimeSpan.FromSeconds(wallJumpSeconds);
        _clock.Advance(TimeSpan.FromSeconds(realSeconds));

        Assert.Equal(away, _away.Return(_clock, 100d + framesSeconds), 6);
        // Told once: a second return without leaving again is no time.
        _clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0d, _away.Return(_clock, 100d));
    }

    [Fact]
    public void The_frames_count_only_what_scaled_time_takes_of_a_stall()
    {
        using var engine = new Engine(new EngineOptions { Clock = _clock });
        engine.Tick(1f / 60f);
        var before = engine.Time.simulatedRealtime;
        engine.Tick(20f); // the process was stopped for twenty seconds
        Assert.Equal(engine.Time.maximumDeltaTime, engine.Time.simulatedRealtime - before, 4);
        Assert.True(engine.Time.realtimeSinceStartup >= 20f);
    }

    [Fact]
    public void The_machines_steady_count_runs_on()
    {
        var first = SystemClock.Instance.Elapsed;
        Thread.Sleep(5);
        Assert.True(SystemClock.Instance.Elapsed > first);
    }
}
