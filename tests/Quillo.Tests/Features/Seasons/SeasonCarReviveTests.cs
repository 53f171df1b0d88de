/*
 * Checks the two halves of a season car's return from death on cars made by BoosterTest.
 * SeasonCarReviveSystem clears the death, refills health and adds a shield and a restored phase,
 * and SeasonCarRestoredSystem then counts that phase up and removes it. Each system is tested
 * alone, the second with a phase added by hand.
 */
using System.Numerics;
using Quillo.Features.Seasons.Race;
using Quillo.Tests.Shared.Rules.Boosters;

namespace Quillo.Tests.Features.Seasons;

/// <summary>A season car brought straight back from death: full health, a short shield, and a restored phase that runs out.</summary>
public sealed class SeasonCarReviveTests : BoosterTest
{
    /// <summary>
    /// A car that has already finished stays dead with health at 0 and receives neither the shield
    /// nor the restored phase.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_car_dying_before_the_line_comes_back_at_full_health_behind_a_short_shield(bool finished, bool revived)
    {
        var car = Car(Vector3.Zero, player: true);
        // The car starts at 0 of 120, so a value of 120 afterwards can only come from the revival.
        car.AddHealth(120f, 0f);
        car.isFinished = finished;
        // The system is created before isDead is raised, so it is already in place when the death
        // happens; keep this order.
        var system = new SeasonCarReviveSystem(Contexts);
        car.isDead = true;
        system.Execute();

        Assert.Equal(!revived, car.isDead);
        Assert.Equal(revived, car.hasPowerShield);
        Assert.Equal(revived, car.hasSeasonCarIsRestored);
        Assert.Equal(revived ? 120f : 0f, car.health.value);
        if (!revived)
            return;
        Assert.Equal(2f, car.powerShield.time);
        Assert.Equal((0f, 2f, 0.5f), (car.seasonCarIsRestored.currentTime, car.seasonCarIsRestored.needTime,
            car.seasonCarIsRestored.coefSlowMo));
        // The player's shield tells its animation when it goes up and down.
        Assert.True(car.hasPowerShieldListener && car.hasPowerShieldRemovedListener);
    }

    [Fact]
    public void The_restored_phase_counts_up_by_frame_time_and_goes_once_its_time_is_up()
    {
        var car = Car(Vector3.Zero);
        var system = new SeasonCarRestoredSystem(Contexts);
        car.AddSeasonCarIsRestored(0f, 0.5f, 0.5f);
        var frames = 0;
        // The limit of 100 frames ends the loop if the phase is never removed, and the assertion
        // after it then fails.
        while (car.hasSeasonCarIsRestored && frames < 100)
        {
            Engine.Tick(Frame);
            system.Execute();
            frames++;
            if (car.hasSeasonCarIsRestored)
                Assert.Equal(frames * Frame, car.seasonCarIsRestored.currentTime, 3);
        }
        Assert.False(car.hasSeasonCarIsRestored);
        // The phase may not end before its half second and may overrun by one frame at most; the
        // extra 0.001 allows for rounding.
        Assert.InRange(frames * Frame, 0.5f - 0.001f, 0.5f + Frame + 0.001f);
    }
}
