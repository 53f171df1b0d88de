using GameEngine = Quillo.Engine.Engine;
using Quillo.Tests.Features.Combat;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// Each armed rival of the first chapter drawn in a real window the moment its weapon reaches the player's car, one
/// picture each, for a person to look at: run with QUILLO_ENEMY_SHOTS set to the folder the pictures go to.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EnemyScreenshots : EnemyRaceTest, IClassFixture<EnemyScreenshots.Window>
{
    /// <summary>One window for all the pictures.</summary>
    public sealed class Window() : ShotsWindow(Folder, "Quillo rivals");

    public const string Folder = "QUILLO_ENEMY_SHOTS";

    protected override void InstallDevices(GameEngine engine) => WindowJourneyTest.InstallWindowDevices(engine, Input);

    [ShotsTheory(Folder)]
    [MemberData(nameof(Kinds))]
    public void Each_armed_rival_is_pictured_as_its_weapon_reaches_the_player(Kind kind)
    {
        Meet(kind);
        // The poison car's cloud comes and goes: the picture waits for it to be out behind the car.
        if (kind == Kind.PoisonCar)
        {
            Drive(() => Contexts.game.GetGroup(GameMatcher.PoisonSlipStream).GetEntities(new List<GameEntity>())
                .Exists(static car => car.isEnemyPoisonActivation && !car.isDead), 60 * 20);
            Drive(() => false, 30);
        }
        WindowJourneyTest.Picture(Engine, n => Frames(Math.Min(n, 2)), ((int)kind).ToString("00") + "-" + kind, "enemy", Folder, 300);
    }
}
