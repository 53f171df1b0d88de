/*
 * Checks the two systems behind the nitro slowdown. The initialization system marks living rivals
 * with isDeceleration while nitro is used, and clears the mark and the brake afterwards; the
 * slowdown system turns that mark into an AIBrake. The tests build the entities by hand and call
 * Execute directly, so no race is loaded.
 */
using System.Numerics;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Config;
using Quillo.Tests.Shared.Rules.Boosters;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The player's nitro in a season race holds the living rivals back while it burns, and lets them go after.</summary>
public sealed class SeasonNitroSlowdownTests : BoosterTest
{
    [Fact]
    public void Pressing_nitro_holds_the_living_rivals_back_and_releasing_it_lets_them_go()
    {
        var player = Car(Vector3.Zero, player: true);
        player.AddNitro(50f, 100f, 1f, true, 1f, 0f, 100f);
        var rival = Car(new Vector3(10f, 0f, 0f));
        var dead = Car(new Vector3(20f, 0f, 0f));
        dead.isDead = true;
        var system = new SeasonNitroSlowdownInitializationSystem(Contexts);
        var press = Contexts.input.CreateEntity();
        press.isNitroUseInput = true;
        system.Execute();
        Assert.True(rival.isDeceleration);
        Assert.False(dead.isDeceleration);

        // The slowdown system does not run in this test, so the brake is added by hand to show
        // that releasing nitro removes it too.
        rival.AddAIBrake(10f, 1f);
        player.nitro.UseNitro = false;
        press.isNitroUseInput = false;
        system.Execute();
        Assert.False(rival.isDeceleration);
        Assert.False(rival.hasAIBrake);
    }

    [Theory]
    [InlineData(true, -40f)]
    [InlineData(true, 40f)]
    [InlineData(false, 40f)]
    public void A_held_back_rival_brakes_towards_the_players_top_speed_less_its_margin_only_while_nitro_burns(bool burning,
        float distance)
    {
        var player = Car(Vector3.Zero, player: true);
        player.AddNitro(50f, 100f, 1f, burning, 1f, 0f, 100f);
        var rival = Car(new Vector3(10f, 0f, 0f));
        rival.isDeceleration = true;
        rival.AddCarPosition(0f, 0, 1);
        rival.AddDistanceToPlayer(distance);
        // A brake from before: the case without nitro must remove it, the burning cases must
        // overwrite its figures.
        rival.AddAIBrake(1f, 1f);
        new SeasonNitroSlowdownSystem(Contexts, Quillo.Game.QuilloGame.Current).Execute();

        Assert.Equal(burning, rival.hasAIBrake);
        if (!burning)
            return;
        // The season's additional settings come first, with the shared AI settings as the fallback
        // when there are none.
        var ai = SCRSeasonAiSettings.Instance?.additionalSettings ?? SCRAISettingsConfig.Instance!;
        var (loss, power) = ai.nitroDecelerationSettings![0].GetSettings(distance);
        Assert.Equal((30f - loss, power), (rival.aIBrake.needSpeed, rival.aIBrake.breakPower));
    }
}
