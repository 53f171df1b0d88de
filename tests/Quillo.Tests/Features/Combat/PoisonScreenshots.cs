using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// The poison looks drawn in a real window, for a person to look at: the poison car's cloud as it poisons the player
/// driving behind it (Old Town), and the toxic fog over the snow's road with the screen gone green inside it
/// (Proving Ground). Run with QUILLO_POISON_SHOTS set to the folder the pictures go to.
/// </summary>
public sealed class PoisonScreenshots : WindowJourneyTest
{
    public const string Folder = "QUILLO_POISON_SHOTS";

    [ShotsTheory(Folder)]
    [InlineData("cloud")]
    [InlineData("fog")]
    public void The_poison_looks_are_pictured_where_the_player_meets_them(string look)
    {
        OpenWindow(1280, 720, "Quillo poison");
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>(look == "cloud" ? "Config/Levels/CNFLevel_1_4" : "Config/Levels/CNFLevel_1_7")!;
        var player = StartRaceOf(config);
        var car = player.gameObj.goTransform!;
        if (look == "cloud")
        {
            // The moment the cloud ahead poisons the player, and a second later with the haze on the car.
            Assert.True(Drive(() => player.hasPoisonDamage), "the poison car never poisoned the player");
            Shoot("cloud", 2);
            Assert.True(Drive(() => player.hasPoisonDamageObject && player.poisonDamage.currectTime > 1f, 600));
            Shoot("haze", 2);
            return;
        }
        var zone = LevelLoader.Load(config.sceneName).poisonZones.Where(z => z.pattern < 0 || z.pattern == config.needPattern)
            .OrderBy(z => z.from).First();
        var circuit = Contexts.backEnd.track.track!;
        float Along() => circuit.FindNearestDistance(car.position, out _);
        Assert.True(Drive(() => Along() > zone.from - 60f && Along() < zone.from), "the car never neared the fog");
        Shoot("fog-ahead", 2);
        Assert.True(Drive(() => Along() > zone.from + 30f && Along() < zone.to), "the car never drove into the fog");
        Shoot("fog-inside", 2);
    }

    private void Shoot(string name, int frames) =>
        Picture(Engine, n => Frames(Math.Min(n, frames)), name, "s7-poison", Folder, 200);
}
