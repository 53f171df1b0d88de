/*
 * Runs the answers to the reset question against the static ProgressCokies record and a Contexts
 * instance, and checks what each leaves behind. xUnit builds a new instance of the class for each
 * test, so each one gets its own fixture and contexts, and Dispose releases the fixture
 * afterwards. A test typically fills the record through Play or selects modes on the global
 * context, calls ClickYes or ClickNo, then compares the record, the context and the calls noted by
 * the fixture's services. The last two tests cover the cloud save search, where a callback handed
 * over earlier decides whether a status appears.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine.Logging;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class ResetFlowTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();
    private readonly Contexts _contexts = new();
    private readonly SCRLevelConfig _tutorial = new() { sceneName = "TutorialRace" };

    /// <summary>
    /// Runs before each test body, so ClickYes finds a level to load unless the test itself sets
    /// FirstTutorial back to null.
    /// </summary>
    public ResetFlowTests() => _fixture.Defaults.FirstTutorial = _tutorial;

    public void Dispose() => _fixture.Dispose();

    /// <summary>A record played for a while: money, cars, achievements, settings and the never-reset part.</summary>
    private static void Play()
    {
        // The values here must differ from those a new game has, or the reset assertions would
        // prove nothing: 12345 coins against 500, 90 stars against 0, sound 0.1 against 0.5, car 6
        // against car 0.
        ProgressCokies.ShopData.Money = 12345;
        ProgressCokies.ShopData.PremMoney = 77;
        ProgressCokies.ProgressData.stars = 90;
        ProgressCokies.ProgressData.soundValue = 0.1f;
        ProgressCokies.ProgressData.chosenCar = 6;
        ProgressCokies.CarsData.GetCar(6).IsOpen = true;
        ProgressCokies.CarsData.GetCar(6).carBlueprint = 40;
        ProgressCokies.GameAchievementsData.GetAchievement(3).value = 25f;
        ProgressCokies.SeasonEvents.token = 9;
        var kept = ProgressCokies.NotResetData;
        kept.playerNameAndIcon.name = "Ada";
        kept.playerNameAndIcon.idIcon = 4;
        kept.userId = "local-1";
        kept.showPolicy = true;
        kept.GdprShow = 1;
        kept.firstUniquePurchase = true;
    }

    [Fact]
    public void Yes_starts_a_new_game_and_keeps_the_never_reset_part()
    {
        Play();
        // The whole part is compared as serialized text, so a change to any serialized field of it
        // fails the test, not just to the fields Play sets.
        var keptBefore = ProgressCokies.Serialize(ProgressCokies.NotResetData);

        ResetProgressFlow.ClickYes(Quillo.Game.QuilloGame.Current, _contexts);

        // Both tuples follow the same order: coins, premium money, progressSet, stars, sound,
        // music, engine volume, showLvl, chosen car. Keep them aligned when adding a value.
        Assert.Equal((500, 0, true, 0, 0.5f, 0.75f, 0.45f, 1, 0), (ProgressCokies.ShopData.Money, ProgressCokies.ShopData.PremMoney,
            ProgressCokies.ProgressData.progressSet, ProgressCokies.ProgressData.stars, ProgressCokies.ProgressData.soundValue,
            ProgressCokies.ProgressData.musicValue, ProgressCokies.ProgressData.engineVolume, ProgressCokies.ProgressData.showLvl,
            ProgressCokies.ProgressData.chosenCar));
        var cars = ProgressCokies.CarsData.playerCars;
        // A reset garage holds one entry per catalogue id with only the first open; GetRange(1,
        // Count - 1) skips that first car.
        Assert.Equal(_fixture.Defaults.CarIds.Count, cars.Count);
        Assert.True(cars[0].IsOpen);
        Assert.All(cars.GetRange(1, cars.Count - 1), car => Assert.False(car.IsOpen));
        Assert.Equal(0, ProgressCokies.CarsData.GetCar(6).carBlueprint);
        Assert.Empty(ProgressCokies.GameAchievementsData.achievement);
        Assert.Equal(0, ProgressCokies.SeasonEvents.token);
        Assert.True(ProgressCokies.TutorialMissionsData.levels[0].isOpen);
        Assert.Equal(keptBefore, ProgressCokies.Serialize(ProgressCokies.NotResetData));

        // What the next start reads back from the disk once the scene load has saved.
        Assert.True(ProgressCokies.Save());
        _fixture.Open();
        Assert.Equal(("Ada", "local-1", 500), (ProgressCokies.NotResetData.playerNameAndIcon.name, ProgressCokies.NotResetData.userId,
            ProgressCokies.ShopData.Money));
    }

    [Fact]
    public void Yes_clears_the_selected_mode_and_loads_the_first_tutorial_race()
    {
        var global = _contexts.global;
        // Each mode is selected first, so that the reset has something to clear in every one of
        // them.
        global.SetGameSeason(2, 3, 1);
        global.SetMainMission(5);
        global.SetArenaMission(1, 2);
        global.SetTutorial(3);

        ResetProgressFlow.ClickYes(Quillo.Game.QuilloGame.Current, _contexts);

        Assert.False(global.hasGameSeason);
        Assert.False(global.hasMainMission);
        Assert.False(global.hasArenaMission);
        // Unlike the three modes above, the tutorial component stays present and its id goes from
        // 3 back to 0.
        Assert.Equal(0, global.tutorial.idTutorial);
        // Same compares references: the mission must carry the very config object the defaults
        // hold, not an equal copy.
        Assert.Same(_tutorial, global.missionAndSave.config);
        Assert.NotNull(global.missionAndSave.save);
        var load = global.sceneLoad;
        Assert.Equal(("TutorialRace", ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f),
            (load.scene, load.type, load.preloader, load.forceLoad, load.delayLoadScene));
        // The filter drops unrelated service calls but keeps their order, so this also requires
        // the seasons to be reset before the event is sent.
        Assert.Equal(new[] { "seasons reset", "event Settings Reset game yes" },
            _fixture.Services.Calls.FindAll(c => c.StartsWith("seasons", StringComparison.Ordinal) || c.StartsWith("event", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_logs_the_answer_and_changes_nothing()
    {
        Play();
        _contexts.global.SetGameSeason(2, 3, 1);
        var before = ProgressFixture.PartTexts();
        // A counter rather than a flag, so that running the callback twice would fail too.
        var declined = 0;

        ResetProgressFlow.ClickNo(Quillo.Game.QuilloGame.Current, () => declined++);

        Assert.Equal(1, declined);
        Assert.Equal(before, ProgressFixture.PartTexts());
        Assert.True(_contexts.global.hasGameSeason);
        Assert.Equal(new[] { "event Settings Reset game no" }, _fixture.Services.Calls.FindAll(c => c.StartsWith("event", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_tutorial_level_the_record_is_reset_and_no_race_is_asked_for()
    {
        // Overrides the level the constructor set, leaving ClickYes with no race to load.
        _fixture.Defaults.FirstTutorial = null;
        Play();

        ResetProgressFlow.ClickYes(Quillo.Game.QuilloGame.Current, _contexts);

        // The missing level is logged as an error but does not stop the reset: the coins still go
        // from 12345 to 500, and only the scene load is left out.
        Assert.Equal(500, ProgressCokies.ShopData.Money);
        Assert.False(_contexts.global.hasSceneLoad);
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "No first tutorial level is configured"));
    }

    [Fact]
    public void A_cloud_save_found_at_start_up_marks_the_cloud_status()
    {
        var system = new CloudSavesLoadSystem(_contexts, Quillo.Game.QuilloGame.Current);
        // Initialize only starts the search and hands over a callback; the status must stay absent
        // until that callback runs.
        system.Initialize();
        Assert.Contains("cloud search True", _fixture.Services.Calls);
        Assert.False(_contexts.global.hasCloudStatus);

        _fixture.Services.CloudLoad!();
        Assert.Equal(1, _contexts.global.cloudStatus.status);
    }

    [Fact]
    public void The_local_cloud_is_off_and_never_reports_a_save()
    {
        var services = new LocalProgressServices(_fixture.Clock);
        var reported = false;
        // Both argument values are tried with the same callback. It is held in PendingCloudLoad
        // instead of being run, so the flag stays false.
        services.LoadSaves(true, () => reported = true);
        services.LoadSaves(false, () => reported = true);
        Assert.False(reported);
        Assert.NotNull(services.PendingCloudLoad);
    }
}
