/*
 * Runs a real race from the game's start until the player's car shifts up, and watches the flash
 * object on that car. The steps depend on each other: the car must exist, then the race must be
 * running, and only then can driving raise the gear.
 */
using Quillo.Ecs.Global;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Vehicle;

/// <summary>The player's car puffs from its exhaust at an up-shift: the player's car templates carry the flash.</summary>
public sealed class GearFlashRaceTests : JourneyTest
{
    [Fact]
    public void The_players_car_carries_a_gear_flash_that_shows_at_an_up_shift_and_goes()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(Quillo.Core.Scenes.GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        Assert.True(player.hasGearObj && player.gearObj.component != null, "the player's car carries no gear flash");
        var flash = player.gearObj.component!;
        Assert.True(flash.transform.IsChildOf(player.gameObj.goTransform!), "the player's flash is not on its car");

        var gear = player.vehicle.controller!.CurrentGear;
        Assert.True(Drive(() => player.vehicle.controller!.CurrentGear > gear, 60 * 20), "the player never shifted up");
        // The flash is brief, so it is looked for straight after the shift: it must show within 3
        // frames and be gone within 40 more.
        Assert.True(RunUntil(() => flash.activeSelf, 3), "the up-shift showed no flash");
        Assert.True(RunUntil(() => !flash.activeSelf, 40), "the flash stayed on");
    }
}
