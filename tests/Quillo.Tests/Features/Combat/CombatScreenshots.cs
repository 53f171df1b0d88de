using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Hud;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// The first chapter's boss race drawn in a real window as a player fights it with rockets and the shield, for a
/// person to look at: a rocket's hit on a rival with its number and the rival's bar, the shield round the car while
/// it holds, the boss wrecked and counted on the HUD, and the result window's kills. Run with QUILLO_COMBAT_SHOTS set
/// to the folder the pictures go to.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CombatScreenshots : JourneyTest, IClassFixture<CombatScreenshots.Window>
{
    /// <summary>One window for all the pictures.</summary>
    public sealed class Window() : ShotsWindow(Folder, "Quillo combat");

    public const string Folder = "QUILLO_COMBAT_SHOTS";

    protected override void InstallDevices(GameEngine engine) => WindowJourneyTest.InstallWindowDevices(engine, Input);

    private void Shoot(string name) => WindowJourneyTest.Picture(Engine, n => Frames(Math.Min(n, 2)), name, "combat", Folder, 300);

    [ShotsTheory(Folder)]
    [InlineData(JourneySeed)]
    public void A_boss_race_is_pictured_at_a_rocket_hit_the_shield_the_wreck_and_the_result(int seed)
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(seed);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_6")!;
        var player = StartRaceOf(config);

        var hit = false;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
            hit |= d.damageCaster.Caster == player && d.damage.typeDamage == ETypeDamage.Rocket && d.damage.target is { isEnemyVehicle: true };
        var kills = 0;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => kills++;
        var frames = 0;
        Steering = () =>
        {
            // A rocket held is fired at once, at the car in the sights.
            if (++frames % 20 == 0 && player is { hasRocketsSkill: true } && player.rocketsSkill.RocketsCount > 0)
                Input.Press(Key.X);
            else if (frames % 20 == 2)
                Input.Release(Key.X);
            return Driver.SteeringFor(player, Contexts.backEnd);
        };
        try
        {
            bool Racing() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race;
            Assert.True(Drive(() => hit || !Racing()), "no rocket of the player's hit a rival");
            // Its number rising over the rival, whose bar has dropped.
            Frames(6);
            Shoot("01-rocket-hit");
            if (Racing())
            {
                Hold(Key.Z, 2);
                Assert.True(player.hasPowerShield, "the shield key raised no shield");
                Frames(20);
                Shoot("02-shield");
            }
            Assert.True(Drive(() => kills > 0 || FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "no rival was wrecked");
            Shoot("03-wreck");
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 64 * 60 * 6),
                "the race never ended");
        }
        finally
        {
            Steering = null;
            Input.Release(Key.X);
        }
        var result = EngineObject.FindObjectOfType<HUDFinishWindow>()!;
        RunUntil(() => result._killCounter?.text == HudText.Number(kills), 300);
        Frames(30);
        Shoot("04-result");
    }
}
