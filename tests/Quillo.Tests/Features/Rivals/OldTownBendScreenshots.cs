using System.Numerics;
using Quillo.Engine.Input;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Features.Combat;
using Quillo.Tests.Journeys;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// Old Town's bend where the shortcut leaves, drawn in a real window as the player's car comes to it among the rivals
/// on the first lap, for a person to look at: run with QUILLO_BEND_SHOTS set to the folder the pictures go to.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OldTownBendScreenshots : JourneyTest, IClassFixture<OldTownBendScreenshots.Window>
{
    /// <summary>One window for all the pictures.</summary>
    public sealed class Window() : ShotsWindow(Folder, "Quillo Old Town");

    public const string Folder = "QUILLO_BEND_SHOTS";

    protected override void InstallDevices(GameEngine engine) => WindowJourneyTest.InstallWindowDevices(engine, Input);

    [ShotsTheory(Folder)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_rivals_are_pictured_going_through_the_bend_where_the_shortcut_leaves(int seed)
    {
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_4")!;
        StartGame();
        Quillo.Shared.Platform.GameDice.Reseed(seed);
        Frames(5);
        Progress.useTutorial = true;
        StartRaceOf(config);
        Steering = () => Driver.SteeringFor(PlayerCar(), Contexts.backEnd, 1f);
        // On either lap, the car in the bend with a rival a little ahead of it there.
        var lap = Contexts.backEnd.track.track!.FullDistance;
        var rivals = new List<GameEntity>();
        bool RivalAheadInTheBend()
        {
            var player = PlayerCar()!;
            var within = player.carPosition.position % lap;
            if (within < 840f || within > 960f)
                return false;
            foreach (var rival in Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(rivals))
            {
                var ahead = rival.hasCarPosition ? rival.carPosition.position - player.carPosition.position : -1f;
                if (!rival.isDead && ahead is > 8f and < 45f)
                    return true;
            }
            return false;
        }
        var found = Drive(RivalAheadInTheBend, 60 * 60 * 4);
        Steering = null;
        Assert.True(found || Contexts.game.isFinishRace, "the race ended in no picture");
        if (found)
            WindowJourneyTest.Picture(Engine, n => Drive(() => false, Math.Min(n, 2)), "seed" + seed, "bend", Folder, 300);
    }
}
