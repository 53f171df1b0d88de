/*
 * Covers the scene behaviours that follow the season state: titles and number labels, object
 * switches, preview loaders and the finish platform. The constructor starts the game, sets up a
 * two-season world with a clock the tests can move, and registers a preview template; OnDispose
 * takes the last two down again. Made builds each behaviour with its fields already filled, and
 * tests whose result comes later step a frame before checking.
 */
using Managers;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Seasons;

public sealed class SeasonSceneMarkerTests : GameTest
{
    private const string Preview = "SeasonWorld/Preview";
    private readonly SeasonWorld _world;

    public SeasonSceneMarkerTests()
    {
        StartGame();
        // This date lies before the first season, so tests that need a current season set
        // currentSeasonId themselves.
        _world = new SeasonWorld(Engine, SeasonWorld.TwoSeasons, new DateTime(2024, 2, 20));
        // The template is switched off as it is built, so an active preview proves that the loader
        // switched it on.
        TemplateRegistry.Register(Preview, static o => o.SetActive(false));
    }

    protected override void OnDispose()
    {
        // The registry is static, so a template left in it would carry over into other tests.
        TemplateRegistry.Unregister(Preview);
        _world.Dispose();
    }

    /// <summary>
    /// The host stays inactive while the component is added and filled, so its start-up code runs
    /// at the last SetActive and finds its fields set.
    /// </summary>
    private static T Made<T>(Action<T> setUp) where T : Behaviour, new()
    {
        var host = new SceneObject(typeof(T).Name);
        host.SetActive(false);
        var made = host.AddComponent<T>()!;
        setUp(made);
        host.SetActive(true);
        return made;
    }

    private static Text Label() => new SceneObject("Label").AddComponent<Text>()!;

    [Fact]
    public void The_season_title_waits_for_the_season_state_and_names_the_coming_season_between_seasons()
    {
        var title = Made<SeasonButtonName>(t => t._name = Label());
        // No season state has been computed yet, so the title shows the bare word.
        Assert.Equal("SEASON", title._name!.text);
        SeasonWorld.Manager(); // before the first season: the coming one is season 1
        Assert.Equal("SEASON 1", title._name.text);

        // By this date the coming season is the second; Init computes the state again for the
        // titles to read.
        _world.Clock.UtcNow = new DateTime(2024, 4, 2);
        SeasonsManager.Instance!.Init();
        Assert.Equal("SEASON 1", title._name.text); // it waited for one computation only
        var later = Made<SeasonButtonName>(t => t._name = Label());
        Assert.Equal("SEASON 2", later._name!.text);

        // Ids count from 0 and titles from 1, so id 4 reads SEASON 5. The listener is called
        // directly instead of waiting for the event.
        ProgressCokies.SeasonsData.currentSeasonId = 4;
        later.OnAnyChangeSeason(GameController.Contexts.ui.CreateEntity(), 0);
        Assert.Equal("SEASON 5", later._name.text);
        var listeners = GameController.Contexts.ui.GetGroup(UiMatcher.AnyChangeSeasonListener);
        // Both titles are registered, and destroying one must remove its own listener and leave
        // the other.
        Assert.Equal(2, listeners.count);
        EngineObject.Destroy(later.gameObject);
        Frames(1);
        Assert.Equal(1, listeners.count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Season_scenes_switch_their_objects_only_for_a_season_race(bool seasonRace)
    {
        // Without this component the race counts as a career race, and both objects keep the state
        // they started in.
        if (seasonRace)
            GameController.Contexts.global.ReplaceGameSeason(0, 1, 2);
        var career = new SceneObject("Career props");
        var season = new SceneObject("Season props");
        season.SetActive(false);
        Made<SeasonObjectsDeactivator>(d =>
        {
            // The null is an empty slot in the list, which must be skipped without an exception.
            d._deactivationObjects.AddRange(new[] { career, null });
            d._activationObjects.Add(season);
        });
        Assert.Equal((!seasonRace, seasonRace), (career.activeSelf, season.activeSelf));
    }

    [Fact]
    public void The_number_label_shows_the_stored_season_and_a_loader_without_a_label_does_nothing()
    {
        ProgressCokies.SeasonsData.currentSeasonId = 6;
        Assert.Equal("7", Made<SeasonNumberLoader>(l => l._seasonId = Label())._seasonId!.text);
        // There is nothing to assert: the check passes if starting without a label does not throw.
        Made<SeasonNumberLoader>(static _ => { });
    }

    [Fact]
    public void The_preview_of_the_current_season_is_made_under_its_parent_and_released_with_its_loader()
    {
        ProgressCokies.SeasonsData.currentSeasonId = 0;
        var parent = new SceneObject("Preview parent").transform;
        var loader = Made<SeasonPreviewLoader>(l => (l._type, l._parent) = (SeasonPreviewType.BattlePassPreview, parent));
        Frames(1);
        var preview = loader.Asset!;
        Assert.True(preview.activeSelf);
        Assert.Same(parent, preview.transform.parent);
        // The preview hangs under a separate parent, so it would outlive this object unless the
        // loader released it.
        EngineObject.Destroy(loader.gameObject);
        Frames(1);
        Assert.False(EngineObject.IsAlive(preview));

        // Two ways to have no preview: a type the first season lacks, and a season with none. Both
        // must leave Asset null and add no child.
        var none = Made<SeasonPreviewLoader>(l => l._type = SeasonPreviewType.ShopOfferPreview);
        ProgressCokies.SeasonsData.currentSeasonId = 1; // local id 1: a season without previews
        var other = Made<SeasonPreviewLoader>(l => l._type = SeasonPreviewType.BattlePassPreview);
        Frames(1);
        Assert.Null(none.Asset);
        Assert.Null(other.Asset);
        Assert.Equal(0, none.transform.childCount + other.transform.childCount);
    }

    [Fact]
    public void The_last_finish_platform_to_start_is_the_one_the_race_uses()
    {
        var first = Made<SeasonFinishPlatform>(static _ => { });
        Frames(1);
        Assert.Same(first, GameController.Contexts.game.seasonFinishPlatform.Platform);
        // The first platform is still alive, so this shows that a later start replaces it in the
        // context.
        var second = Made<SeasonFinishPlatform>(p => p._spawn = new SceneObject("Spawn").transform);
        Frames(1);
        Assert.Same(second, GameController.Contexts.game.seasonFinishPlatform.Platform);
        Assert.Equal("Spawn", second.Spawn!.name);
    }
}
