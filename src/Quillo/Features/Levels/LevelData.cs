using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Levels;

/// <summary>
/// A level as authored: the closed centreline of the road and everything placed along it. Positions along the road
/// are metres of distance from the first centreline point in driving order; offsets are metres to the right of the
/// centreline (negative to the left).
/// </summary>
public sealed class LevelData
{
    public string name = string.Empty;
    public SettingKind setting = SettingKind.City;
    public LevelTimeOfDay timeOfDay = new();
    public LevelWeather weather = LevelWeather.Clear;
    public RoadSurface surface = RoadSurface.Asphalt;
    public FenceStyle fence = FenceStyle.Rail;

    /// <summary>Seed of everything the builder scatters, so a file always gives the same level.</summary>
    public int seed;

    /// <summary>Road width in metres where a point gives none.</summary>
    public float width = 16f;

    /// <summary>Spacing of the circuit points along the road, metres; the AI's waypoints sit on them.</summary>
    public float spacing = 20f;

    /// <summary>Control points of the closed centreline, in driving order.</summary>
    public List<LevelPoint> points = new();

    /// <summary>
    /// Where the grid starts, metres along the road. The grid lies between the first centreline point and here.
    /// </summary>
    public float start = 40f;

    /// <summary>
    /// Where a lap ends, metres along the road; a negative value counts back from the end of the lap. The line lies
    /// in the last stretch before the first centreline point, so the grid starts just past it and a race of n laps
    /// crosses it n times.
    /// </summary>
    public float finish = -30f;

    /// <summary>
    /// A sprint is one run from the grid to a finish line further along the road, not laps of the circuit: its
    /// finish may lie anywhere from 200 m past the grid to 60 m before the end of the loop, and its races are of one
    /// lap. The rest of the loop only closes the road.
    /// </summary>
    public bool sprint;

    /// <summary>The finish line's distance along a route of the given length.</summary>
    public float FinishAt(float length) => finish < 0f ? length + finish : finish;

    /// <summary>
    /// How many layouts of its hazards the level has; a mission races the one its pattern number names. Hazards
    /// given a layout are there only in that one.
    /// </summary>
    public int patterns = 1;

    public List<LevelCheckpoint> checkpoints = new();
    public List<LevelLane> lanes = new();
    public List<LevelBooster> boosters = new();

    /// <summary>The rockets the pick-ups of layout <paramref name="layout"/> lay on the road, one count per layout.</summary>
    public int RocketsOn(int layout)
    {
        var rockets = 0f;
        foreach (var booster in boosters)
        {
            if (booster.kind == Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets
                && (booster.pattern < 0 || booster.pattern == layout) && !booster.offIn.Contains(layout))
                rockets += booster.value;
        }
        return (int)MathF.Round(rockets);
    }
    public List<LevelJump> jumps = new();
    public List<LevelShortcut> shortcuts = new();
    public List<LevelPlacement> hazards = new();
    public List<LevelPlacement> props = new();
    public List<LevelScatter> scatter = new();
    public List<LevelSpawn> spawns = new();

    /// <summary>Direction signs beside the road.</summary>
    public List<LevelArrow> arrows = new();

    /// <summary>
    /// For each layout in turn, the sign groups it shows, as comma-separated group numbers ("0,2"). Needed, one per
    /// layout, when the level has signs.
    /// </summary>
    public List<string> arrowGroups = new();

    /// <summary>Gates where the weather changes, in driving order; the race starts in the weather of <see cref="weather"/>.</summary>
    public List<LevelWeatherZone> weatherZones = new();

    /// <summary>Gates where a jet sweeps over the level as the player drives through.</summary>
    public List<LevelFlyBy> flyBys = new();

    /// <summary>Markers that bend the world as the player passes them.</summary>
    public List<LevelBend> bends = new();

    /// <summary>A jet over the grid at the start; none when absent.</summary>
    public LevelFlypast? flypast;

    /// <summary>Stretches of the level whose props show only while the player is near; props name the one they belong to.</summary>
    public List<LevelArea> areas = new();

    /// <summary>Open stretches of barrier where the ground beside the road drops into water.</summary>
    public List<LevelDrop> drops = new();

    /// <summary>The wind the level's trees lean in and its ground fog; a level without one is still.</summary>
    public LevelWind? wind;

    /// <summary>Stretches of hot road where the air shimmers.</summary>
    public List<LevelMirage> mirages = new();

    /// <summary>Stretches of road under a toxic fog that turns the player's screen green while the car is inside.</summary>
    public List<LevelPoisonZone> poisonZones = new();

    /// <summary>What the finish line does once the race is over; nothing when absent.</summary>
    public LevelFinishShow? finishShow;

    /// <summary>Decoration copied many times from placement files when the race starts.</summary>
    public List<LevelObjectsLoader> loaders = new();

    /// <summary>
    /// The mix of the obstacle cars a drag race sends, one weight per car of the drag cars' list in its order: the
    /// level's picker draws each car by its weight, a car just sent less likely to come again at once. Empty: each
    /// car as likely as the next, every time.
    /// </summary>
    public List<float> traffic = new();

    /// <summary>The lessons of the tutorial race, in driving order; other races on the level have none.</summary>
    public List<LevelTutorialStep> tutorial = new();

    /// <summary>
    /// The lessons of the rocket lesson raced on the level (the training race whose rivals are wrecked one after
    /// another), in driving order; the other races on the level have none.
    /// </summary>
    public List<LevelTutorialStep> rocketLesson = new();

    /// <summary>
    /// The lessons of the nitro lesson raced on the level (the training race behind one rival: its slipstream fills
    /// the tank, then nitro overtakes it), in driving order; the other races on the level have none.
    /// </summary>
    public List<LevelTutorialStep> nitroLesson = new();
    public LevelHills hills = new();

    /// <summary>
    /// Whether the level's light is baked when it is built: a lightmap of its ground (the sun, the sky and the
    /// shadows of everything standing on it) and light probes along the road for what moves.
    /// </summary>
    public bool bakedLight;
}
