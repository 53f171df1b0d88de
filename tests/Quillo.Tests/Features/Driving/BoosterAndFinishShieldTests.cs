/*
 * Runs two race systems by hand over an entity context that xUnit makes anew for each case: one
 * brings boosters back as the player's lap changes, the other decides whether a car shields itself
 * shortly before the finish. Neither needs a scene, because Pickup counts its EnableObject calls
 * and ShieldLog keeps each shield request. The tests change components, call Execute and read
 * those two records.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class BoosterAndFinishShieldTests
{
    private readonly Contexts _contexts = new();

    private sealed class Pickup : BoosterController
    {
        public int Restored;
        public override void EnableObject() => Restored++;
    }

    private sealed class ShieldLog : IPowerShields
    {
        public readonly List<(GameEntity Car, bool Real)> Raised = new();
        public void UsePowerShield(GameEntity car, bool useRealShield) => Raised.Add((car, useRealShield));
    }

    [Fact]
    public void Every_booster_comes_back_when_the_player_starts_a_lap_and_only_then()
    {
        var pickups = new[] { new Pickup(), new Pickup() };
        foreach (var pickup in pickups) _contexts.game.CreateEntity().AddBoosterObject(pickup);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        var enemy = _contexts.game.CreateEntity();
        var system = new RecoverBoosterRaceSystem(_contexts);

        enemy.AddLap(2);
        system.Execute();
        Assert.All(pickups, p => Assert.Equal(0, p.Restored));

        player.AddLap(1);
        system.Execute();
        player.ReplaceLap(2);
        system.Execute();
        // Two each: one for the lap component being added, one for its replacement.
        Assert.All(pickups, p => Assert.Equal(2, p.Restored));

        // With the race flagged as finished, a further lap of the player must leave the count at
        // 2.
        _contexts.game.isFinishRace = true;
        player.ReplaceLap(3);
        system.Execute();
        Assert.All(pickups, p => Assert.Equal(2, p.Restored));
    }

    [Theory]
    [InlineData(950f, true, false, false, true)]  // 50 m out with a 100 m pattern: shielded
    [InlineData(950f, false, false, false, false)] // the one-in-five miss
    [InlineData(850f, true, false, false, false)]  // still 150 m out
    [InlineData(950f, true, true, false, false)]   // already shielded
    [InlineData(950f, true, false, true, false)]   // immune
    public void An_ai_car_near_the_finish_raises_its_shield_on_a_lucky_draw(float position, bool lucky, bool shielded,
        bool immune, bool raised)
    {
        // The finish distance sits in the vector's Y, so a car at 950 has 1000 - 950 = 50 m to go
        // and one at 850 has 150 m.
        _contexts.game.CreateEntity().AddFinish(new Vector3(0f, 1000f, 0f), 1);
        var car = _contexts.game.CreateEntity();
        car.AddShieldsSkill(5f, 1, 1, 0f, 0f);
        car.AddCarPosition(position, 0, 0);
        car.AddUsingShieldBeforeFinishPattern(100f);
        if (shielded) car.AddPowerShield(null, 3f, 3f);
        car.hasImmunity = immune;
        var shields = new ShieldLog();
        var chances = new List<float>();
        var system = new UsingShieldBeforeFinishPatternSystem(_contexts, shields, chance =>
        {
            chances.Add(chance);
            return lucky;
        });

        system.Execute();
        Assert.Equal(raised ? new[] { (car, true) } : Array.Empty<(GameEntity, bool)>(), shields.Raised);
        // This also passes on an empty list, so a case may end without a draw; a draw that is made
        // must ask for 80.
        Assert.All(chances, c => Assert.Equal(80f, c));
    }
}
