/*
 * Checks the two figures shown for each level of an ultimate, such as damage and bullet count,
 * against blueprints written to a temporary folder. Write creates the files and hands the folder
 * to the base constructor, Read asks for the levels of one blueprint, and OnDispose deletes the
 * folder again.
 */
using Quillo.Shared.Config;
using Quillo.Features.Combat.Ultimates;
using T = Quillo.Features.Combat.Ultimates.UltimateData.ETypeData;

namespace Quillo.Tests.Features.Combat;

public sealed class UltimateDataTests : UltimatesRig
{
    /// <summary>
    /// The process id keeps test runs in separate processes from deleting each other's files.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "quillo-ultimate-data-" + Environment.ProcessId);

    /// <summary>
    /// The argument is evaluated before the base constructor's body runs, so the files are already
    /// there when the rig gets the folder.
    /// </summary>
    public UltimateDataTests() : base(Write()) { }

    private static string Write()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "Blueprints"));
        File.WriteAllText(Path.Combine(Folder, "Blueprints", "Ultimate_Gun.json"), """
            { "Name": "Ultimate_Gun", "Components": {
                "Health": { "maxValue": 5, "value": 5 },
                "MachineGunAutoShootUltimate": {
                  "ultimate": [ { "time": 2.5 }, { "time": 3.5 }, { "time": 3 } ],
                  "machineGun": [ { "damage": 10, "delayShooting": 1 }, { "damage": 12, "delayShooting": 1 }, { "damage": 14, "delayShooting": 0.5 } ] } } }
            """);
        File.WriteAllText(Path.Combine(Folder, "Blueprints", "Ultimate_Rockets.json"), """
            { "Name": "Ultimate_Rockets", "Components": { "RageRocketUltimate": { "rocketUltimate": [
                { "launchRocket": { "launches": 3, "patternsObject": [ { "damage": 40 }, { "damage": 60 } ] } } ] } } }
            """);
        File.WriteAllText(Path.Combine(Folder, "Blueprints", "Ultimate_None.json"), """
            { "Name": "Ultimate_None", "Components": { "Health": { "maxValue": 5, "value": 5 } } }
            """);
        return Folder;
    }

    protected override void OnDispose() => Directory.Delete(Folder, recursive: true);

    private List<UltimateData> Read(string blueprint)
    {
        var config = new SCRBodyKitConfig();
        config.bodySet.blueprint = blueprint;
        // This loader holds no templates, so the levels have to come from the files on disk.
        return UltimateExtensions.GetUltimateDataFromUpdate(config, Contexts, new Templates().Loader(Engine.Log));
    }

    [Fact]
    public void A_gun_level_shows_its_damage_and_shots_per_burst_rounded_to_even()
    {
        var levels = Read("Blueprints/Ultimate_Gun");

        Assert.Equal(3, levels.Count);
        // Bullets are the time divided by the delay: 2.5 / 1 rounds to 2, 3.5 / 1 rounds to 4, and
        // 3 / 0.5 is 6. Rounding halves upwards would give 3 for the first level.
        Assert.Equal([(T.Damage, 10f, T.BulletCount, 2f), (T.Damage, 12f, T.BulletCount, 4f), (T.Damage, 14f, T.BulletCount, 6f)],
            levels.ConvertAll(l => (l.FirstParameter.Type, l.FirstParameter.Value, l.SecondParameter.Type, l.SecondParameter.Value)));
        Assert.Equal(0, Contexts.game.count); // the scratch entity is gone
    }

    [Fact]
    public void A_rocket_level_shows_the_damage_of_one_salvo_and_its_launches()
    {
        var level = Assert.Single(Read("Blueprints/Ultimate_Rockets"));
        // The patterns of one launch are added, 40 + 60 = 100, and not multiplied by the 3
        // launches, which are shown as the second figure.
        Assert.Equal((T.Damage, 100f), (level.FirstParameter.Type, level.FirstParameter.Value));
        Assert.Equal((T.RocketCount, 3f), (level.SecondParameter.Type, level.SecondParameter.Value));
    }

    [Theory]
    [InlineData("Blueprints/Ultimate_None")]
    [InlineData("Blueprints/Missing")]
    [InlineData("")]
    public void A_blueprint_without_levels_shows_nothing(string blueprint) => Assert.Empty(Read(blueprint));
}
