/*
 * Plays the city race and watches the exhaust flashes of the player's car and of its rivals. The
 * player comes first: its flash must hang under its car, be active soon after an up-shift and go
 * off again. The rivals are collected once the player has shifted, checked for a flash of their
 * own, then polled until one is seen shifting up with its flash active. Each wait has a limit, so
 * a shift that doesn't come fails the test rather than hanging it.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Driving;

/// <summary>Every car in a race puffs from its exhaust at an up-shift: the player's and the rivals' templates carry the flash.</summary>
public sealed class GearFlashRaceTests : JourneyTest
{
    [Fact]
    public void Every_car_carries_a_gear_flash_that_shows_at_its_up_shift_and_goes()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(Quillo.Game.Scenes.GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        Assert.True(player.hasGearObj && player.gearObj.component != null, "the player's car carries no gear flash");
        var flash = player.gearObj.component!;
        Assert.True(flash.transform.IsChildOf(player.gameObj.goTransform!), "the player's flash is not on its car");

        // The gear is read once, before driving on, so the wait ends when the car is in a higher
        // gear than this one.
        var gear = player.vehicle.controller!.CurrentGear;
        Assert.True(Drive(() => player.vehicle.controller!.CurrentGear > gear, 60 * 20), "the player never shifted up");
        Assert.True(RunUntil(() => flash.activeSelf, 3), "the up-shift showed no flash");
        Assert.True(RunUntil(() => !flash.activeSelf, 40), "the flash stayed on");

        // Vehicles without a live scene object are left out, since the checks below go through the
        // car's transform. NotEmpty then keeps the loop from passing with no rival in it.
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle))
            .GetEntities(new List<GameEntity>()).Where(static r => r.hasGameObj && r.gameObj.goTransform != null).ToArray();
        Assert.NotEmpty(rivals);
        foreach (var rival in rivals)
        {
            Assert.True(rival.hasGearObj && rival.gearObj.component != null, "a rival carries no gear flash");
            Assert.True(rival.gearObj.component!.transform.IsChildOf(rival.gameObj.goTransform!), "a rival's flash is not on its car");
        }
        // A rival's shift is seen like the player's: watch the rivals until one shifts up.
        var shown = false;
        var gears = rivals.Select(static r => r.vehicle.controller!.CurrentGear).ToArray();
        Assert.True(Drive(() =>
        {
            for (var i = 0; i < rivals.Length; i++)
            {
                var now = rivals[i].vehicle.controller!.CurrentGear;
                // The rise and the active flash must be seen in the same check, because the next
                // line makes the new gear the one to beat. It is stored after down-shifts too, so
                // 3 to 2 to 3 counts as an up-shift.
                if (now > gears[i] && rivals[i].gearObj.component!.activeSelf) shown = true;
                gears[i] = now;
            }
            return shown;
        }, 60 * 20), "no rival's up-shift showed its flash");
    }
}
