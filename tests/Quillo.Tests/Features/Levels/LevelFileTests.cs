/*
 * Checks level files at three points: the shipped chapter levels, read straight from the test
 * output folder, the level configs that name them, and a made-up ring level that is spoilt in one
 * way per case. Text goes through LevelLoader.Parse, which gives a LevelData or throws a
 * LevelFileException, and LevelRoute.From turns a sound level into the road whose length, heights
 * and bends are measured. Ring supplies the sound level that the refusal cases start from, and a
 * test of its own shows that it loads, so a refusal comes from the fault put in and not from the
 * ring.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Json;
using Quillo.Shared.Rules.Weather;
using Quillo.Features.Tutorial;

namespace Quillo.Tests.Features.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// Feeds both theories over shipped levels. Each entry serves as the file name without its
    /// extension and as the name expected inside the file.
    /// </summary>
    public static readonly TheoryData<string> ChapterLevels = new() { "Level_Desert", "Level_City", "Level_Snow" };

    /// <summary>
    /// Builds the path from the folder of the test binaries, so the result does not depend on the
    /// directory the tests are started from.
    /// </summary>
    private static string ResourceFile(string name) =>
        Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", name + ".json");

    // A rival behind the player is sent down a branch to catch up: the branch must save it time, being shorter than the
    // road it cuts and no twistier than that road, so that the rival need not brake harder there. With S-bends in it,
    // Old Town's branch took the rivals sent down it longer than the road, and the pack fell out of the player's reach.
    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_shortcut_is_shorter_than_the_road_it_cuts_and_turns_no_more(string name)
    {
        // Parse takes the file name only to label its errors; the text is read here, so no engine
        // has to be running.
        var level = LevelLoader.Parse(name + ".json", File.ReadAllText(ResourceFile(name)));
        var route = LevelRoute.From(level);
        foreach (var cut in level.shortcuts)
        {
            var line = LevelBuilder.ShortcutLine(route, cut, 2f);
            // Length is measured on the ground plane, from X and Z alone, so a climb or dip in the
            // shortcut adds nothing to it.
            var length = 0f;
            // Turning adds up the size of each change of heading, so left and right bends do not
            // cancel: 30° left and then 30° right count as 60°, not 0°. That is what exposes an
            // S-bend.
            var turning = 0f;
            for (var i = 1; i < line.Length; i++)
                length += Vector2.Distance(new Vector2(line[i].X, line[i].Z), new Vector2(line[i - 1].X, line[i - 1].Z));
            // Headings are taken over chords of five points, and each chord is compared with the
            // next. The first comparison needs points 0, 5 and 10, so a line of fewer than 11
            // points counts as not turning at all.
            for (var i = 5; i + 5 < line.Length; i += 5)
                turning += MathF.Abs(Quillo.Engine.Mathematics.Vector3Ext.SignedAngle((line[i] - line[i - 5]) with { Y = 0f },
                    (line[i + 5] - line[i]) with { Y = 0f }, Vector3.UnitY));
            var roadTurning = 0f;
            // The road is measured in steps of 10 m that stay inside the cut. From 100 m to 135 m
            // it compares headings at 100, 110 and 120 m with those 10 m further on, and leaves
            // out the last 5 m. A cut under 10 m gives 0°, which only a shortcut without any
            // turning can match.
            for (var d = cut.from; d + 10f <= cut.to; d += 10f)
                roadTurning += MathF.Abs(Quillo.Engine.Mathematics.Vector3Ext.SignedAngle(route.DirectionAt(d) with { Y = 0f },
                    route.DirectionAt(d + 10f) with { Y = 0f }, Vector3.UnitY));
            // The shortcut must be strictly shorter, while equal turning is still allowed below.
            // Both messages give the measured numbers, so a failing level can be corrected without
            // a debugger.
            Assert.True(length < cut.to - cut.from, name + ": the shortcut from " + cut.from + " m is " + length.ToString("0") + " m long for " + (cut.to - cut.from) + " m of road");
            Assert.True(turning <= roadTurning, name + ": the shortcut from " + cut.from + " m turns " + turning.ToString("0") + "°, the road it cuts " + roadTurning.ToString("0") + "°");
        }
    }

    /// <summary>
    /// Measures each level's whole lap from samples along its route. The limits are wide: they
    /// catch a level that is flat, tiny or nearly round, not small changes to its shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void First_chapter_levels_are_closed_circuits_of_the_right_size_with_hills_and_a_jump_or_shortcut(string name)
    {
        var level = LevelLoader.Parse(name + ".json", File.ReadAllText(ResourceFile(name)));
        var route = LevelRoute.From(level);

        // The name stored in the file must match the file's own name, so a level copied from
        // another and not renamed fails here.
        Assert.Equal(name, level.name);
        Assert.InRange(route.Length, 1500f, 4000f);
        // Either kind of feature is enough; a level with one shortcut and no jumps passes.
        Assert.True(level.jumps.Count + level.shortcuts.Count > 0);
        // The extremes start inverted, so the first sample sets both. With no samples at all, high
        // minus low would be hugely negative and the height check would fail instead of passing
        // unnoticed.
        var low = float.MaxValue;
        var high = float.MinValue;
        var turning = 0f;
        var (positions, distances) = route.Sample(10f);
        foreach (var p in positions)
        {
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        // Each sample is compared with the heading 10 m further on. For the last sample that point
        // can lie past the end of the lap, so this relies on DirectionAt accepting such a
        // distance.
        for (var i = 0; i < distances.Length; i++)
            turning += MathF.Abs(Quillo.Engine.Mathematics.Vector3Ext.SignedAngle(route.DirectionAt(distances[i]) with { Y = 0f },
                route.DirectionAt(distances[i] + 10f) with { Y = 0f }, Vector3.UnitY));
        // The rise is the gap between the highest and lowest samples of the lap, not the height of
        // a single hill.
        Assert.True(high - low > 5f, "the road rises only " + (high - low) + " m");
        // A closed loop that does not cross itself turns at least 360° in total, so 500° asks for
        // at least 140° more, for instance 70° one way and 70° back.
        Assert.True(turning > 500f, "the road turns only " + turning + "°");
    }

    /// <summary>
    /// Ties three things together: the config files matching the first-chapter pattern, the list in
    /// LevelScenes.Names and the level files themselves. Adding a level to only one of them fails
    /// here.
    /// </summary>
    [Fact]
    public void Every_first_chapter_level_config_names_a_level_file_that_loads()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Config", "Levels");
        // A set, because several configs may race on the same scene and the order in which the
        // folder lists its files must not matter.
        var scenes = new HashSet<string>();
        foreach (var file in Directory.GetFiles(folder, "CNFLevel_1_*.json"))
        {
            // The config is read as plain JSON, without the game's own config types. GetProperty
            // throws if sceneName is absent, so a config without one fails the test.
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            scenes.Add(json.RootElement.GetProperty("sceneName").GetString()!);
        }

        // The sets must match in both directions: a listed scene that no config uses fails, and so
        // does a config that names a scene outside the list.
        Assert.Equal(new HashSet<string>(LevelScenes.Names), scenes);
        foreach (var scene in scenes)
            Assert.Equal(scene, LevelLoader.Parse(scene, File.ReadAllText(ResourceFile(scene))).name);
    }

    /// <summary>
    /// The first string picks the case in the switch and the second is a piece of the message
    /// expected. A fault with no case of its own would leave the ring sound, and the test would
    /// then fail because nothing is thrown. Add a row and its case together.
    /// </summary>
    [Theory]
    [InlineData("figure eight", "the route crosses itself")]
    [InlineData("too few", "too few centreline points: 4, a circuit needs at least 8")]
    [InlineData("unknown prop", "unknown prop \"Lighthouse\"")]
    [InlineData("narrow start", "wide at the start")]
    [InlineData("close spacing", "point spacing 8 m")]
    [InlineData("broken", "unreadable at line")]
    [InlineData("unknown setting", "unreadable")]
    [InlineData("lesson before the start", "tutorial step turnleft at 20 m lies outside the lap")]
    [InlineData("lessons out of order", "tutorial steps must be listed in driving order: 200 m comes after 300 m")]
    [InlineData("lesson at the finish", "the tutorial ends at the finish line")]
    [InlineData("hazard of a missing layout", "hazard SpikeStrip at 100 m is in layout 1 of a level with 1")]
    [InlineData("no layout", "the level has 0 layouts, it needs at least one")]
    [InlineData("signs without groups", "the level has signs and 1 layouts but names sign groups for 0")]
    [InlineData("sign on the road", "sign at 100 m stands on the road")]
    [InlineData("group with no signs", "layout 0 shows sign group 3, which has no signs")]
    [InlineData("weather out of order", "weather changes must be listed in driving order: 200 m comes after 300 m")]
    [InlineData("prop of a missing area", "prop \"Building\" at 100 m is in area \"Town\", which the level does not have")]
    [InlineData("prop beyond its area", "prop \"Building\" at 100 m lies outside every circle of area \"Town\"")]
    [InlineData("area without circles", "area \"Town\" has no circles")]
    [InlineData("prop of a missing layout", "prop \"Tyres\" at 100 m is in layout 2 of a level with 1")]
    [InlineData("loader copying nothing", "objects loader \"Stands\" names no object to copy")]
    [InlineData("traffic weight of nothing", "traffic weights must be above 0")]
    [InlineData("drop beside the grid", "drop from 20 m to 100 m lies beside the grid or the finish")]
    [InlineData("drop on no side", "drop from 400 m to 480 m is on side 0")]
    [InlineData("shallow drop", "drop from 400 m to 480 m has its water 2 m down")]
    [InlineData("flypast at the road", "the flypast flies 5 m up for 12 s; 15 to 300 m, 2 to 60 s")]
    [InlineData("prop over the water", "prop \"Pine\" at 440 m stands over the water of the drop from 400 m to 480 m")]
    [InlineData("haze off the road", "heat haze from 200 to 5000 m is off the circuit")]
    [InlineData("haze backwards", "heat haze from 300 to 200 m is shorter than 20 m or runs backwards")]
    [InlineData("haze pushing nothing", "heat haze from 200 m pushes the picture by 0; above 0, at most 0.05")]
    [InlineData("poison zone off the road", "poison zone from 200 to 5000 m is off the circuit")]
    [InlineData("poison zone backwards", "poison zone from 300 to 200 m runs backwards or is not 20 to 300 m long")]
    [InlineData("poison zone of a missing layout", "poison zone from 200 to 260 m is in layout 1 of a level with 1")]
    [InlineData("poison zone on the grid", "poison zone from 30 to 100 m lies on the grid")]
    [InlineData("poison zone round a bend", "poison zone from 200 to 480 m bends ")]
    [InlineData("gale", "wind of force 5; 0 to 3")]
    [InlineData("wind of no wave size", "wind with a wave size of 0 m; above 0")]
    [InlineData("fog of negative depth", "ground fog -4 m deep; 0 or more")]
    [InlineData("pick-up of a missing layout", "Nitro booster at 150 m is in layout 2 of a level with 2")]
    [InlineData("pick-up taken away in a missing layout", "Nitro booster at 150 m is taken away in layout 3 of a level with 2")]
    [InlineData("layout's own pick-up taken away", "Nitro booster at 150 m belongs to layout 1 alone and cannot be taken away in another")]
    public void A_bad_level_file_is_refused_with_its_name_and_the_problem(string fault, string problem)
    {
        // The ring is about 1885 m round, which is why the cases can use distances such as 100 m
        // or 480 m as places on the road and 5000 m as one beyond it.
        var level = Ring(16, 300f);
        // The text is written once before any fault, for the cases that damage the text itself. A
        // case that changes the level instead must write it again, or Parse would be given the
        // sound ring.
        var text = GameJson.Write(level);
        switch (fault)
        {
            // With 24 points, numbers 0 and 12 both fall at x 0, z 0, so the road meets itself in
            // the middle.
            case "figure eight":
                level.points = FigureEight(24, 320f);
                text = GameJson.Write(level);
                break;
            case "too few":
                level.points = level.points.GetRange(0, 4);
                text = GameJson.Write(level);
                break;
            case "unknown prop":
                level.props.Add(new LevelPlacement { kind = "Lighthouse", at = 100f, offset = 20f });
                text = GameJson.Write(level);
                break;
            case "narrow start":
                level.width = 10f;
                text = GameJson.Write(level);
                break;
            case "close spacing":
                level.spacing = 8f;
                text = GameJson.Write(level);
                break;
            case "lesson before the start":
                level.tutorial.Add(new LevelTutorialStep { kind = TRGTutorial.ETypeTutorial.turnleft, at = 20f });
                text = GameJson.Write(level);
                break;
            // Both distances are acceptable alone; only the order, 300 m listed before 200 m, is
            // wrong. The weather case below is built the same way.
            case "lessons out of order":
                level.tutorial.Add(new LevelTutorialStep { kind = TRGTutorial.ETypeTutorial.nitro, at = 300f });
                level.tutorial.Add(new LevelTutorialStep { kind = TRGTutorial.ETypeTutorial.rocket, at = 200f });
                text = GameJson.Write(level);
                break;
            case "lesson at the finish":
                level.tutorial.Add(new LevelTutorialStep { kind = TRGTutorial.ETypeTutorial.finishTutorial, at = 300f });
                text = GameJson.Write(level);
                break;
            // Layouts are counted from 0, so layout 1 does not exist in a level with one layout.
            case "hazard of a missing layout":
                level.hazards.Add(new LevelPlacement { kind = "SpikeStrip", at = 100f, pattern = 1 });
                text = GameJson.Write(level);
                break;
            case "no layout":
                level.patterns = 0;
                text = GameJson.Write(level);
                break;
            // One sign is added but no entry in arrowGroups, while the ring has one layout that
            // needs an entry.
            case "signs without groups":
                level.arrows.Add(new LevelArrow { at = 100f, offset = 20f });
                text = GameJson.Write(level);
                break;
            // An offset of 2 m puts the sign on the road, where the neighbouring cases use 20 m.
            // The group entry is filled in so that the missing-groups check has nothing to report.
            case "sign on the road":
                level.arrows.Add(new LevelArrow { at = 100f, offset = 2f });
                level.arrowGroups.Add("0");
                text = GameJson.Write(level);
                break;
            // An arrowGroups entry belongs to the layout at its index and lists group numbers
            // separated by commas. Here layout 0 shows groups 0 and 3, and the only sign added
            // does not belong to group 3.
            case "group with no signs":
                level.arrows.Add(new LevelArrow { at = 100f, offset = 20f });
                level.arrowGroups.Add("0, 3");
                text = GameJson.Write(level);
                break;
            case "weather out of order":
                level.weatherZones.Add(new LevelWeatherZone { at = 300f, type = WeatherType.Snow });
                level.weatherZones.Add(new LevelWeatherZone { at = 200f, type = WeatherType.Rain });
                text = GameJson.Write(level);
                break;
            // All three cases place the same prop in the area Town and differ in the area: none at
            // all, one with an empty circle list, or one whose 60 m circle at 250 m falls well
            // short of the prop at 100 m.
            case "prop of a missing area":
            case "prop beyond its area":
            case "area without circles":
                level.props.Add(new LevelPlacement { kind = "Building", at = 100f, offset = 30f, area = "Town" });
                if (fault != "prop of a missing area")
                    level.areas.Add(new LevelArea { name = "Town", circles = fault == "area without circles" ? new() : new() { new LevelCircle { at = 250f, radius = 60f } } });
                text = GameJson.Write(level);
                break;
            case "prop of a missing layout":
                level.props.Add(new LevelPlacement { kind = "Tyres", at = 100f, offset = 20f, pattern = 2 });
                text = GameJson.Write(level);
                break;
            // The first weight is valid, so the refusal shows that later entries are checked too
            // and that 0 itself is not allowed.
            case "traffic weight of nothing":
                level.traffic.AddRange(new[] { 2f, 0f });
                text = GameJson.Write(level);
                break;
            case "loader copying nothing":
                level.loaders.Add(new LevelObjectsLoader { name = "Stands", prefab = "" });
                text = GameJson.Write(level);
                break;
            // The 12 seconds lie within the permitted 2 to 60, which leaves the height of 5 m as
            // the one value out of range.
            case "flypast at the road":
                level.flypast = new LevelFlypast { height = 5f, seconds = 12f };
                text = GameJson.Write(level);
                break;
            case "drop beside the grid":
            case "drop on no side":
            case "shallow drop":
            case "prop over the water":
                // From 400 m to 480 m on side 1 with 8 m of depth is a sound drop; the side and
                // depth cases each spoil one of those values. The prop case keeps the drop sound,
                // so that the pine at 440 m, halfway along it, is what gets refused.
                level.drops.Add(fault == "drop beside the grid" ? new LevelDrop { from = 20f, to = 100f } : new LevelDrop
                {
                    from = 400f, to = 480f, side = fault == "drop on no side" ? 0 : 1, depth = fault == "shallow drop" ? 2f : 8f,
                });
                if (fault == "prop over the water")
                    level.props.Add(new LevelPlacement { kind = "Pine", at = 440f, offset = 25f });
                text = GameJson.Write(level);
                break;
            case "haze off the road":
            case "haze backwards":
            case "haze pushing nothing":
                // One mirage per case: an end far beyond the lap, an end before its start, or a
                // sound stretch with a strength of 0, just under the permitted range.
                level.mirages.Add(fault switch
                {
                    "haze off the road" => new LevelMirage { from = 200f, to = 5000f },
                    "haze backwards" => new LevelMirage { from = 300f, to = 200f },
                    _ => new LevelMirage { from = 200f, to = 400f, strength = 0f },
                });
                text = GameJson.Write(level);
                break;
            case "pick-up of a missing layout":
            case "pick-up taken away in a missing layout":
            case "layout's own pick-up taken away":
                // Two layouts means numbers 0 and 1, so a pick-up in layout 2 or one taken away in
                // layout 3 points at nothing. The last case uses real layouts but contradicts
                // itself: a pick-up that exists only in layout 1 cannot be removed from layout 0.
                level.patterns = 2;
                level.boosters.Add(fault switch
                {
                    "pick-up of a missing layout" => new LevelBooster { kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Nitro, at = 150f, pattern = 2 },
                    "pick-up taken away in a missing layout" => new LevelBooster { kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Nitro, at = 150f, offIn = { 3 } },
                    _ => new LevelBooster { kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Nitro, at = 150f, pattern = 1, offIn = { 0 } },
                });
                text = GameJson.Write(level);
                break;
            case "poison zone off the road":
            case "poison zone backwards":
            case "poison zone of a missing layout":
            case "poison zone on the grid":
            case "poison zone round a bend":
                // Each zone breaks one rule and keeps to the others where it can. The last is 280
                // m long, inside the 20 to 300 m limit, but on a ring of 300 m radius that stretch
                // bends by about 53°, so the bend is what is refused.
                level.poisonZones.Add(fault switch
                {
                    "poison zone off the road" => new LevelPoisonZone { from = 200f, to = 5000f },
                    "poison zone backwards" => new LevelPoisonZone { from = 300f, to = 200f },
                    "poison zone of a missing layout" => new LevelPoisonZone { from = 200f, to = 260f, pattern = 1 },
                    "poison zone on the grid" => new LevelPoisonZone { from = 30f, to = 100f },
                    _ => new LevelPoisonZone { from = 200f, to = 480f },
                });
                text = GameJson.Write(level);
                break;
            case "gale":
            case "wind of no wave size":
            case "fog of negative depth":
                // Each case sets a single field and leaves the rest at their defaults, so the
                // message can only concern that field.
                level.wind = fault switch
                {
                    "gale" => new LevelWind { force = 5f },
                    "wind of no wave size" => new LevelWind { waveSize = 0f },
                    _ => new LevelWind { fogHeight = -4f },
                };
                text = GameJson.Write(level);
                break;
            // Half of the JSON text ends in the middle of the structure, so the parser itself
            // fails and the message can give a line.
            case "broken":
                text = text.Substring(0, text.Length / 2);
                break;
            // This depends on Ring using the City setting and on its being written as a name. If
            // either changed, Replace would find nothing and the sound text would load.
            case "unknown setting":
                text = text.Replace("\"City\"", "\"Moon\"");
                break;
        }

        // Assert.Throws accepts this exact exception type only, so a raw JSON or null error
        // escaping from Parse fails the test. The made-up file name must then open the message.
        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("Levels/Bad.json", text));
        Assert.StartsWith("Levels/Bad.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Guards the starting point of the refusal cases above: if the ring itself stopped loading,
    /// they could fail for the wrong reason.
    /// </summary>
    [Fact]
    public void A_sound_ring_loads_and_its_route_closes_on_itself()
    {
        var level = LevelLoader.Parse("Ring.json", GameJson.Write(Ring(16, 300f)));
        var route = LevelRoute.From(level);
        // A circle of 300 m radius is 2π × 300, about 1885 m, round; the range leaves room for how
        // the curve is drawn through the 16 points.
        Assert.InRange(route.Length, 1850f, 1900f);
        Assert.True(Vector3.Distance(route.PositionAt(0f), route.PositionAt(route.Length)) < 1e-3f);
        // The level's own points are nearly 118 m apart, so the route has been resampled, at about
        // 20 m when the level sets no spacing.
        Assert.InRange(Vector3.Distance(route.Points[0], route.Points[1]), 18f, 22f);
        // Heading +x at the top of a clockwise ring seen from above: the right is −z, towards the middle.
        Assert.True(route.RightAt(0f).Z < -0.99f);
    }

    /// <summary>
    /// Unlike Parse, Load is given a bare level name and finds the file itself; the message shows
    /// the folder and extension it adds.
    /// </summary>
    [Fact]
    public void A_missing_level_resource_names_the_file()
    {
        using var engine = new Quillo.Engine.Engine(new Quillo.Engine.EngineOptions { LogToConsole = false });
        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Load("Level_Nowhere"));
        Assert.Equal("Levels/Level_Nowhere.json: the file is missing", error.Message);
    }

    /// <summary>A clockwise ring seen from above, starting at its top heading +x.</summary>
    public static LevelData Ring(int count, float radius)
    {
        var level = new LevelData { name = "Ring", setting = Quillo.Engine.Rendering.ArtKit.SettingKind.City };
        for (var i = 0; i < count; i++)
        {
            // The angle runs clockwise from +z, and the last point stops one step short of the
            // first, since the route closes the loop itself. With 16 points and a radius of 300,
            // point 1 lies at 22.5°: x 114.8, y 1.41, z 277.2. The height term gives two gentle
            // rises of 2 m per lap.
            var a = i * MathF.Tau / count;
            level.points.Add(new LevelPoint { x = MathF.Sin(a) * radius, y = 2f * MathF.Sin(2f * a), z = MathF.Cos(a) * radius });
        }
        return level;
    }

    /// <summary>
    /// Traces a lying eight, as wide as twice the size and half as tall. It passes the centre at
    /// the start and again halfway round, heading in directions at right angles, so the crossing is
    /// a clear one and not a near miss.
    /// </summary>
    private static List<LevelPoint> FigureEight(int count, float size)
    {
        var points = new List<LevelPoint>();
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            points.Add(new LevelPoint { x = MathF.Sin(a) * size, z = MathF.Sin(2f * a) * size * 0.5f });
        }
        return points;
    }
}
