/*
 * Runs the started game's LevelValidator over the shipped configs, expecting no problems, and then
 * over spoilt copies of them, expecting exact complaints. Each test works in a private copy of the
 * resources, made before the base class is constructed and deleted on disposal. StartGame comes
 * first in each test, as the engine's resources and the game object are needed after it.
 * CheckVariant writes a changed config into the copy, through WriteConfig, and returns what the
 * validator says about it.
 */
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Entities;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Features.Combat.Ultimates.Magnet;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// Every level and configuration the game ships, read through the level validator with the game's templates and
/// objects registered as at start-up: nothing they name is missing.
/// </summary>
public sealed class ShippedContentTests : GameTest
{
    // A copy of the game's resources of this test's own, so the broken files it writes meet no other test.
    public ShippedContentTests() : base(CopyOfResources()) { }

    /// <summary>
    /// Static because it supplies the argument of the base constructor, before the instance exists.
    /// The random folder name keeps tests that run side by side apart, and File.Copy would throw if
    /// a target already existed.
    /// </summary>
    private static string CopyOfResources()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "Resources");
        var to = Path.Combine(Path.GetTempPath(), "quillo-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder tree, so Config/Cars/X.json lands under the same
            // path in the copy and resource names still resolve.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    /// <summary>
    /// Refuses an empty folder: otherwise a renamed or uncopied folder would let the main test pass
    /// with nothing checked.
    /// </summary>
    private IReadOnlyList<string> ShippedConfigs(string folder)
    {
        var paths = new List<string>();
        foreach (var asset in Engine.Resources.LoadAll(folder))
            paths.Add(asset.path);
        Assert.NotEmpty(paths);
        return paths;
    }

    [Fact]
    public void Every_shipped_level_and_configuration_names_only_what_exists()
    {
        StartGame();
        var game = Quillo.Game.QuilloGame.Of(Engine);
        // Problems are gathered and reported together at the end, so one run shows all that it
        // found instead of stopping at the first.
        var problems = new List<string>();
        foreach (var folder in new[] { "Config/Levels", "Config/Arena", "Config/Enemies", "Config/Cars" })
            foreach (var path in ShippedConfigs(folder))
                problems.AddRange(LevelValidator.CheckConfig(game, path));
        problems.AddRange(LevelValidator.CheckConfig(game, SCREffects.ResourcePath));
        problems.AddRange(LevelValidator.CheckConfig(game, SCRRageImageUltimateConfig.ResourcePath));
        problems.AddRange(LevelValidator.CheckPools(game));
        foreach (var asset in ShippedConfigs(LevelLoader.Folder))
        {
            try
            {
                // Load wants the bare level name, so the folder and the slash after it are cut
                // off: Levels/Level_City becomes Level_City. A refused level is added to the list
                // and the loop goes on; other kinds of exception still end the test.
                LevelLoader.Load(asset[(LevelLoader.Folder.Length + 1)..]);
            }
            catch (LevelFileException e)
            {
                problems.Add(e.Message);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each row holds the kind of name broken, the exact text in the shipped car file and its
    /// replacement. The text has to match the file to the character, including the space after the
    /// colon.
    /// </summary>
    public static TheoryData<string, string, string> BrokenNames() => new()
    {
        { "rage skill", "\"rageSkillBl\": \"Rage_mode_Magnet\"", "\"rageSkillBl\": \"Rage_mode_Nothing\"" },
        { "ultimate template", "\"blueprint\": \"Blueprints/Ultimate_Magnet\"", "\"blueprint\": \"Blueprints/Ultimate_Lost\"" },
        { "car model", "\"carPrefabName\": \"Car_A2\"", "\"carPrefabName\": \"Car_Z9\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenNames))]
    public void A_car_naming_what_does_not_exist_is_refused_with_its_file_and_the_name(string what, string from, string to)
    {
        StartGame();
        var text = Engine.Resources.LoadText("Config/Cars/CNFCar_A2")!.text;
        // Replace does nothing when the text is not found, so this shows at once if the shipped
        // car has changed and the row needs updating.
        Assert.Contains(from, text);
        var problems = CheckVariant("Config/Cars/CNFCar_Broken", text.Replace(from, to));

        // Exactly one problem is expected, so one bad name must not set off others. Splitting the
        // replacement at its quotes puts the value at index 3, after an empty piece, the key and
        // the colon, which gives Rage_mode_Nothing in the first row. The template row is looked
        // for without its folder, and under the words body kit blueprint.
        var problem = Assert.Single(problems);
        Assert.StartsWith("Config/Cars/CNFCar_Broken.json: ", problem);
        Assert.Contains(to.Split('"')[3].Replace("Blueprints/", ""), problem);
        Assert.Contains(what == "ultimate template" ? "body kit blueprint" : what, problem);
    }

    /// <summary>
    /// Both names exist here; the fault is that they disagree. The skill leads to the Curse
    /// ultimate while the body kit is still the Magnet one.
    /// </summary>
    [Fact]
    public void A_rage_skill_whose_ultimate_is_not_the_body_kits_is_refused()
    {
        StartGame();
        var text = Engine.Resources.LoadText("Config/Cars/CNFCar_A2")!.text;
        var problems = CheckVariant("Config/Cars/CNFCar_Crossed", text.Replace("\"rageSkillBl\": \"Rage_mode_Magnet\"",
            "\"rageSkillBl\": \"Rage_mode_Curse\""));

        Assert.Equal("Config/Cars/CNFCar_Crossed.json: the ultimate template \"Ultimate_Curse\" holds CurseUltimateLevelsComponent,"
                     + " the body kit's Magnet needs MagnetUltimateComponent", Assert.Single(problems));
    }

    [Fact]
    public void Levels_refuse_missing_scenes_enemies_car_models_and_blueprints_naming_each()
    {
        StartGame();
        // The broken enemy is written before the level that names it, because checking the level
        // follows the reference into the enemy's file. Its problems are then reported under the
        // enemy's own path.
        WriteConfig("Config/Enemies/CNFEnemy_Broken", Engine.Resources.LoadText("Config/Enemies/CNFEnemy_Small1")!.text
            .Replace("\"namePrefab\": \"EnemySmall1\"", "\"namePrefab\": \"EnemyTiny0\"")
            .Replace("\"Blueprints/EnemyDrop_Blueprint\"", "\"Blueprints/Enemy/Nowhere\""));
        // Replace changes each match, so the difficle line is part of the pattern to limit the
        // change to entries of that difficulty. The match also depends on the file's line breaks
        // and indentation.
        var level = Engine.Resources.LoadText("Config/Levels/CNFLevel_1_2")!.text
            .Replace("\"sceneName\": \"Level_Desert\"", "\"sceneName\": \"Level_Moon\"")
            .Replace("\"Config/Enemies/CNFEnemy_Small1\",\n      \"difficle\": 0", "\"Config/Enemies/CNFEnemy_Ghost\",\n      \"difficle\": 0")
            .Replace("\"Config/Enemies/CNFEnemy_Rocketeer\",\n      \"difficle\": 1", "\"Config/Enemies/CNFEnemy_Broken\",\n      \"difficle\": 1");

        var problems = CheckVariant("Config/Levels/CNFLevel_Broken", level);

        // The comparison covers order as well as content, so a change in the order of the
        // validator's checks will show up here.
        Assert.Equal(new[]
        {
            "Config/Levels/CNFLevel_Broken.json: it races on the scene \"Level_Moon\", which does not exist",
            "Config/Levels/CNFLevel_Broken.json: the enemy \"Config/Enemies/CNFEnemy_Ghost\" does not exist",
            "Config/Enemies/CNFEnemy_Broken.json: the car model \"EnemyTiny0\" does not exist",
            "Config/Enemies/CNFEnemy_Broken.json: the blueprint \"Blueprints/Enemy/Nowhere\" is unusable: the file is missing",
        }, problems);

        // A mission asking for a layout its level file does not have.
        var layout = Engine.Resources.LoadText("Config/Levels/CNFLevel_1_3")!.text.Replace("\"needPattern\": 2", "\"needPattern\": 7");
        Assert.Equal("Config/Levels/CNFLevel_Layout.json: it races layout 7 of Level_Desert, which has 3",
            Assert.Single(CheckVariant("Config/Levels/CNFLevel_Layout", layout)));
    }

    /// <summary>
    /// The rules are JSON held inside a JSON string, so their quotes are escaped in the file. The
    /// second rate therefore carries its own backslashes and arrives as the word lots where a
    /// number belongs.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("\\\"lots\\\"")]
    public void A_poison_level_whose_rate_would_heal_or_means_nothing_is_refused(string rate)
    {
        StartGame();
        var text = Engine.Resources.LoadText("Config/Levels/CNFDaily_4")!.text;
        Assert.Contains("\\\"dps\\\":2", text);
        var problems = CheckVariant("Config/Levels/CNFLevel_Healing", text.Replace("\\\"dps\\\":2", "\\\"dps\\\":" + rate));

        // A rate that is no number also makes the rules unreadable as a blueprint; either way the rule is named.
        Assert.Contains("Config/Levels/CNFLevel_Healing.json: its poison level rule (\"PoisonCar\") needs a \"dps\" from 0 to 50 a second",
            problems);
    }

    [Fact]
    public void The_ult_buttons_pictures_refuse_a_name_nothing_draws_and_a_car_shown_with_another_ultimate()
    {
        StartGame();
        var text = Engine.Resources.LoadText(SCRRageImageUltimateConfig.ResourcePath)!.text;
        // The first change names a picture that does not exist. The second names one that belongs
        // to a different ultimate from car 6's, so the two checks are exercised separately.
        var problems = CheckVariant("Config/CNFUltimateImageConfig_Broken", text
            .Replace("\"Icons/Ultimate_Magnet\"", "\"Icons/Ultimate_Magnit\"")
            .Replace("\"Icons/Ultimate_MachineGun\"", "\"Icons/Ultimate_Curse\""));

        Assert.Equal(new[]
        {
            "Config/CNFUltimateImageConfig_Broken.json: car 1's picture \"Icons/Ultimate_Magnit\" does not exist",
            "Config/CNFUltimateImageConfig_Broken.json: car 6 shows \"Icons/Ultimate_Curse\", but its ultimate's picture is \"Icons/Ultimate_MachineGun\"",
        }, problems);
    }

    /// <summary>
    /// The path has no extension and is the one that problems are reported under. The loader is
    /// built afresh for the call and reads from the private copy through the engine's resources.
    /// </summary>
    private IReadOnlyList<string> CheckVariant(string path, string text)
    {
        WriteConfig(path, text);
        return LevelValidator.CheckConfig(Quillo.Game.QuilloGame.Of(Engine), path, new EntitySaveLoader(new TemplateLoader(Engine.Resources), Engine.Log));
    }

    /// <summary>
    /// The unload comes after the write, so that a config already loaded under this path is not
    /// used in place of the new text. The target folder must exist, and a file of the same name is
    /// overwritten.
    /// </summary>
    private void WriteConfig(string path, string text)
    {
        File.WriteAllText(Path.Combine(Engine.Resources.RootFolder, path + ".json"), text);
        ConfigAssets.Unload(path);
    }

    /// <summary>
    /// Deletes the engine's whole resource folder, which is acceptable only because the constructor
    /// pointed it at a temporary copy. Passing the real Resources folder to the base class would
    /// delete that instead.
    /// </summary>
    protected override void OnDispose() => Directory.Delete(Engine.Resources.RootFolder, recursive: true);
}
