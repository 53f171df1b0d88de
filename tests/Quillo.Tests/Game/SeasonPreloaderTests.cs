/*
 * Checks which task entries the season loading panel shows for the stored season and day, and how
 * it makes and removes their backgrounds. The constructor builds a world of two seasons, the panel
 * and three entries. A test picks the day with StoredDay, shows or hides the panel with IsActive,
 * and reads the visible descriptions through Shown. The number of children under the backgrounds
 * object tells how many backgrounds exist.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Features.Seasons;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Game;

public sealed class SeasonPreloaderTests : GameTest
{
    private const string Back = "SeasonPreloaderTest/Back";
    private readonly SeasonWorld _world;
    private readonly SeasonPreloader _panel;
    private readonly Transform _backgrounds;

    public SeasonPreloaderTests()
    {
        _world = new SeasonWorld(Engine, SeasonWorld.TwoSeasons, new DateTime(2024, 3, 10));
        // The template adds nothing to the spawned object, since the tests only count backgrounds
        // and check whether they are alive.
        TemplateRegistry.Register(Back, static _ => { });
        _backgrounds = new SceneObject("Backgrounds").transform;
        var holder = new SceneObject("Season panel");
        holder.SetActive(false);
        _panel = new SceneObject("Season").AddComponent<SeasonPreloader>()!;
        _panel._preloaderParent = holder;
        _panel._backgroundParent = _backgrounds;
        _panel._disableObjects.Add(new SceneObject("Career card"));
        _panel._enableObjects.Add(new SceneObject("Season card"));
        _panel._taskPreloaders.Add(Entry(ETypeGlobalTask.KillEnemy, Back));
        _panel._taskPreloaders.Add(Entry(ETypeGlobalTask.TimeAttack, Back));
        // Shares its task with the entry before but has no background, so a time attack day shows
        // two descriptions and makes one background.
        _panel._taskPreloaders.Add(Entry(ETypeGlobalTask.TimeAttack, null));
        // All descriptions start hidden, so one found active was switched on by the panel.
        foreach (var entry in _panel._taskPreloaders)
            entry._description!.SetActive(false);
    }

    /// <summary>
    /// The template registry is static and outlives the test, so the key registered in the
    /// constructor has to be taken out again.
    /// </summary>
    protected override void OnDispose()
    {
        TemplateRegistry.Unregister(Back);
        _world.Dispose();
    }

    private static SeasonPreloader.SeasonTaskPreloader Entry(ETypeGlobalTask task, string? background) =>
        new() { _task = task, _background = background, _description = new SceneObject(task + " text") };

    /// <summary>
    /// The season id is written first, so that CurrentSeason is read with the wanted season already
    /// selected.
    /// </summary>
    private static void StoredDay(int season, int day)
    {
        ProgressCokies.SeasonsData.currentSeasonId = season;
        ProgressCokies.SeasonsData.CurrentSeason.playDay = day;
    }

    private bool[] Shown()
    {
        var shown = new bool[_panel._taskPreloaders.Count];
        for (var i = 0; i < shown.Length; i++) shown[i] = _panel._taskPreloaders[i]._description!.activeSelf;
        return shown;
    }

    [Theory]
    [InlineData(0, 0, new[] { true, false, false })]
    [InlineData(0, 3, new[] { false, true, true })] // the second day of two, counted round
    [InlineData(1, 4, new[] { false, false, false })] // a ramming day has no entry
    public void The_entries_of_the_season_days_task_show_with_the_panel(int season, int day, bool[] shown)
    {
        StoredDay(season, day);
        _panel.IsActive(true);
        Assert.Equal(shown, Shown());
        Assert.True(_panel._preloaderParent!.activeSelf);
        Assert.True(_panel._enableObjects[0].activeSelf);
        Assert.False(_panel._disableObjects[0].activeSelf);
        // The expected count follows from the row: only a shown entry that names a background adds
        // one. Day 3 of season 0 shows two entries and gives 1, and the ramming day gives 0.
        var backgrounds = 0;
        for (var i = 0; i < shown.Length; i++)
            if (shown[i] && _panel._taskPreloaders[i]._background != null) backgrounds++;
        Assert.Equal(backgrounds, _backgrounds.childCount);
    }

    [Fact]
    public void Showing_twice_makes_one_background_and_hiding_takes_it_away()
    {
        StoredDay(0, 0);
        _panel.IsActive(true);
        // A second showing without a hide between must reuse the background instead of adding
        // another child.
        _panel.IsActive(true);
        Assert.Equal(1, _backgrounds.childCount);
        var back = _panel._taskPreloaders[0].Background!;

        _panel.IsActive(false);
        Frames(1);
        Assert.False(EngineObject.IsAlive(back));
        Assert.Equal(new[] { false, false, false }, Shown());
        Assert.False(_panel._preloaderParent!.activeSelf);
        Assert.True(_panel._enableObjects[0].activeSelf); // the switched lists keep their state

        // Day 1 is the season's second day, a time attack. A child count of 1 afterwards means the
        // first background left and exactly one new one came.
        StoredDay(0, 1);
        _panel.IsActive(true);
        Assert.Equal(new[] { false, true, true }, Shown());
        Frames(1);
        Assert.Equal(1, _backgrounds.childCount);
    }

    [Fact]
    public void Outside_the_calendar_the_panel_shows_without_a_task()
    {
        // No season has the id -1, so no entry matches. The panel still has to open, and the
        // warning must be logged exactly once.
        StoredDay(-1, 0);
        _panel.IsActive(true);
        Assert.Equal(new[] { false, false, false }, Shown());
        Assert.True(_panel._preloaderParent!.activeSelf);
        Assert.Equal(1, Sink.Count(LogLevel.Warning, "[SeasonPreloader]: Can not find local season id for season #0!"));
    }
}
