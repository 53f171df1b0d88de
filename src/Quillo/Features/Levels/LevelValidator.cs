/*
 * Tests a level before the race code uses it and words the first breach it meets as a sentence for
 * the level's author. Check goes from cheap to derived: null lists, then the plain numbers that
 * LevelRoute.From depends on, then the built route, and last the things placed by distance along
 * it. Its helpers for lists, crossings, lessons and drops share one convention, null for no
 * problem and a message otherwise, so Check can hand their answer straight back. The checks of
 * configurations, races and pools differ: they gather a whole list of problems through a
 * ConfigCheck. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Core.Entities;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Levels;

/// <summary>
/// What a level must satisfy for the race code to work on it. Progress lookups ignore height, so the road may
/// neither cross nor pass over or beside itself; the AI switches waypoints within 10 m, so circuit points are
/// further apart than that; cars are put back on the road beyond 20 m from the centreline, so the road is at most
/// 40 m wide; and the player starts 5 m left of the start, so the road is at least 12 m wide there.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// Counts the control points of the level file, not the evenly spaced circuit points that
    /// LevelRoute works out from them.
    /// </summary>
    public const int MinimumPoints = 8;
    /// <summary>
    /// This end of the range is excluded and the maximum is included: a spacing of exactly 10 m is
    /// refused, one of 30 m passes.
    /// </summary>
    public const float MinimumSpacing = 10f;
    public const float MaximumSpacing = 30f;
    /// <summary>
    /// This and the maximum width bound both the main road, at its control points, and the branch
    /// of a shortcut.
    /// </summary>
    public const float MinimumWidth = 8f;
    public const float MaximumWidth = 40f;
    /// <summary>
    /// Compared with the route's width at the start line, which is blended from the circuit points
    /// around it.
    /// </summary>
    public const float MinimumStartWidth = 12f;

    /// <summary>A pick-up further from the centreline than this is out of reach of the waypoints' booster scan.</summary>
    public const float MaximumBoosterOffset = 5f;

    /// <summary>The grid needs room between the first centreline point and the start.</summary>
    public const float MinimumStart = 30f;

    /// <summary>The most a boost strip may raise a car's speed cap, metres per second.</summary>
    public const float MaximumBoost = 20f;

    /// <summary>The most confetti cannons on each side of the finish line.</summary>
    public const int MaximumCannons = 4;

    /// <summary>The shortest sprint from the grid to its finish line.</summary>
    public const float MinimumSprint = 200f;

    /// <summary>The first problem found, or null when the level is sound.</summary>
    public static string? Check(LevelData level)
    {
        // Has to come first: the checks below read the lists and their entries without testing
        // them for null.
        var missing = MissingList(level);
        if (missing != null)
            return "\"" + missing + "\" is null";
        if (string.IsNullOrWhiteSpace(level.name))
            return "the level has no name";
        // LevelRoute.From closes a curve through these points and would index past its arrays if
        // there were none, so the count is settled before the route is built.
        if (level.points.Count < MinimumPoints)
            return "too few centreline points: " + level.points.Count + ", a circuit needs at least " + MinimumPoints;
        if (level.spacing <= MinimumSpacing || level.spacing > MaximumSpacing)
            return "point spacing " + F(level.spacing) + " m is outside (" + F(MinimumSpacing) + ", " + F(MaximumSpacing) + "]";
        // Tests the control points themselves. The route blends width and banking between
        // neighbours in a straight line, so values within these limits at both ends stay within
        // them in between.
        for (var i = 0; i < level.points.Count; i++)
        {
            var p = level.points[i];
            // The same fallback as in LevelRoute: a width of 0 or less means the level's own. A
            // point of width 0 on a level 12 m wide is judged, and reported, as 12 m.
            var width = p.width > 0f ? p.width : level.width;
            if (width < MinimumWidth || width > MaximumWidth)
                return "road width " + F(width) + " m at point " + i + " is outside [" + F(MinimumWidth) + ", " + F(MaximumWidth) + "]";
            if (MathF.Abs(p.bank) > 20f)
                return "banking " + F(p.bank) + "° at point " + i + " is steeper than 20°";
            // Height is left out, so a point straight above its predecessor is refused as well.
            // Point 0 has no predecessor in the list, hence the guard on i.
            if (i > 0 && Vector2.Distance(Flat(p), Flat(level.points[i - 1])) < 1f)
                return "points " + (i - 1) + " and " + i + " lie on top of each other";
        }

        // Layouts are numbered from 0, so a level with 3 of them has layouts 0, 1 and 2. The
        // layout checks below refuse a number equal to the count.
        if (level.patterns < 1)
            return "the level has " + level.patterns + " layouts, it needs at least one";
        foreach (var hazard in level.hazards)
        {
            // A negative layout passes, since it ties the hazard to no single layout. The hazard's
            // kind and distance are tested further down, because the distance needs the lap's
            // length.
            if (hazard.pattern >= level.patterns)
                return "hazard " + hazard.kind + " at " + F(hazard.at) + " m is in layout " + hazard.pattern + " of a level with " + level.patterns;
        }

        // Built once the points and spacing are known to be usable; the checks from here on
        // measure against it. Its length is the sum of the straight lines between circuit points.
        var route = LevelRoute.From(level);
        var length = route.Length;
        if (length < 200f)
            return "the circuit is only " + F(length) + " m long";
        // Done before anything is placed by distance, so a road that meets itself is reported
        // ahead of faults in what stands on it.
        var crossing = FindCrossing(route);
        if (crossing != null)
            return crossing;

        // On a lap of 1000 m the start may lie from 30 m up to, but not at, 100 m. The two limits
        // meet at 300 m, so a lap of that length or shorter has no start that passes.
        if (level.start < MinimumStart || level.start >= length * 0.1f)
            return "start at " + F(level.start) + " m must lie between " + F(MinimumStart) + " m and a tenth of the lap (" + F(length * 0.1f) + " m)";
        // The finish is resolved from the lap's length, so it cannot be judged before the route
        // exists.
        var finish = level.FinishAt(length);
        // A sprint may end well before the loop does, while a circuit must end near its close.
        // With a lap of 1000 m and the start at 50 m, a sprint's finish may lie from 250 to 940 m
        // and a circuit's from 940 to 980 m.
        if (level.sprint)
        {
            // Tests the file's own value as well as the resolved one: a sprint must state its
            // finish, so a negative entry is refused whatever FinishAt makes of it.
            if (level.finish < 0f || finish < level.start + MinimumSprint || finish > length - 60f)
                return "the sprint's finish at " + F(finish) + " m must lie from " + F(level.start + MinimumSprint) + " m to 60 m before the end of the " + F(length) + " m loop";
        }
        else if (finish < length - 60f || finish > length - 20f)
            return "finish at " + F(finish) + " m must lie 20 to 60 m before the end of the " + F(length) + " m lap";
        if (route.WidthAt(level.start) < MinimumStartWidth)
            return "the road is " + F(route.WidthAt(level.start)) + " m wide at the start, it needs " + F(MinimumStartWidth) + " m";

        // Below any valid distance, so a first checkpoint at 0 m still passes the order test.
        var last = -1f;
        foreach (var gate in level.checkpoints)
        {
            if (!Along(gate.at, length))
                return "checkpoint at " + F(gate.at) + " m is off the circuit";
            // Equal distances are refused too, so two checkpoints cannot share a place.
            if (gate.at <= last)
                return "checkpoints must be listed in driving order: " + F(gate.at) + " m comes after " + F(last) + " m";
            last = gate.at;
        }
        // A level without a finish show skips this test, as the pattern does not match null.
        if (level.finishShow is { } show && (show.cannons < 0 || show.cannons > MaximumCannons))
            return "the finish line has " + show.cannons + " confetti cannons a side; 0 to " + MaximumCannons;
        foreach (var lane in level.lanes)
        {
            // The end must lie beyond the beginning, so a lane cannot run over the point where the
            // loop closes; it would have to be split in two there.
            if (!Along(lane.from, length) || !Along(lane.to, length) || lane.to <= lane.from)
                return lane.kind + " lane from " + F(lane.from) + " m to " + F(lane.to) + " m is not a stretch of the circuit";
            // Compares the lane's outer edge with the road's edge, alike for both sides. On a road
            // 12 m wide, a lane 4 m wide may sit 4 m off centre (4 + 2 = 6) but not 4.5 m.
            if (MathF.Abs(lane.offset) + lane.width * 0.5f > route.WidthAt(lane.from) * 0.5f)
                return lane.kind + " lane at " + F(lane.from) + " m runs off the road";
            // The speed limit concerns Boost lanes alone; the value is not looked at for other
            // kinds.
            if (lane.kind == LaneKind.Boost && (lane.addVelocity < 0f || lane.addVelocity > MaximumBoost))
                return "Boost lane at " + F(lane.from) + " m raises the speed cap by " + F(lane.addVelocity) + " m/s; 0 to " + F(MaximumBoost) + " m/s";
        }
        foreach (var booster in level.boosters)
        {
            // An enum variable can hold a number that has no name, so the kind is tested before
            // the messages below print it.
            if (!Enum.IsDefined(booster.kind))
                return "unknown booster kind " + (int)booster.kind;
            if (!Along(booster.at, length))
                return booster.kind + " booster at " + F(booster.at) + " m is off the circuit";
            // The nearer of two limits wins: 1.5 m inside the road's edge, or the reach of the
            // scan. A road 12 m wide allows 4.5 m; from 13 m upwards the limit stays at 5 m.
            if (MathF.Abs(booster.offset) > MathF.Min(route.WidthAt(booster.at) * 0.5f - 1.5f, MaximumBoosterOffset))
                return booster.kind + " booster at " + F(booster.at) + " m lies too far from the centre of the road";
            if (booster.pattern >= level.patterns)
                return booster.kind + " booster at " + F(booster.at) + " m is in layout " + booster.pattern + " of a level with " + level.patterns;
            // Names the layouts that go without a booster the others share. A booster tied to one
            // layout passes as long as this list is empty, because the test for that clash sits
            // inside the loop.
            foreach (var off in booster.offIn)
            {
                if (off < 0 || off >= level.patterns)
                    return booster.kind + " booster at " + F(booster.at) + " m is taken away in layout " + off + " of a level with " + level.patterns;
                if (booster.pattern >= 0)
                    return booster.kind + " booster at " + F(booster.at) + " m belongs to layout " + booster.pattern + " alone and cannot be taken away in another";
            }
        }
        foreach (var jump in level.jumps)
        {
            if (!Along(jump.at, length))
                return "jump at " + F(jump.at) + " m is off the circuit";
            // Both ends of each range are allowed, so a jump 0.2 m high and 3 m long passes.
            if (jump.height < 0.2f || jump.height > 4f || jump.length < 3f || jump.length > 30f)
                return "jump at " + F(jump.at) + " m must rise 0.2 to 4 m over 3 to 30 m";
        }
        foreach (var cut in level.shortcuts)
        {
            // As with lanes, a shortcut cannot span the point where the loop closes, which keeps
            // the subtraction below positive.
            if (!Along(cut.from, length) || !Along(cut.to, length) || cut.to <= cut.from)
                return "shortcut from " + F(cut.from) + " m to " + F(cut.to) + " m is not a stretch of the circuit";
            if (cut.via.Count == 0)
                return "shortcut from " + F(cut.from) + " m has no points of its own";
            if (cut.width < MinimumWidth || cut.width > MaximumWidth)
                return "shortcut from " + F(cut.from) + " m is " + F(cut.width) + " m wide";
            // Compares the branch with the stretch of main road it replaces. A shortcut from 300 m
            // to 500 m must measure less than 200 m; one of equal length is refused.
            var branch = ShortcutLength(route, cut);
            if (branch >= cut.to - cut.from)
                return "shortcut from " + F(cut.from) + " m is " + F(branch) + " m long, no shorter than the road it cuts";
        }
        // The second pass over the hazards, for what needs the lap's length or the list of known
        // kinds.
        foreach (var hazard in level.hazards)
        {
            if (!LevelProps.IsHazard(hazard.kind))
                return "unknown hazard \"" + hazard.kind + "\"";
            if (!Along(hazard.at, length))
                return "hazard \"" + hazard.kind + "\" at " + F(hazard.at) + " m is off the circuit";
        }
        // Filled here and read by the props loop below, which looks areas up by name, so the areas
        // must be checked first.
        var areas = new Dictionary<string, LevelArea>();
        foreach (var area in level.areas)
        {
            // TryAdd both records the area and reports a name already taken. The blank test runs
            // first, so a nameless area never gets into the table.
            if (string.IsNullOrWhiteSpace(area.name) || !areas.TryAdd(area.name, area))
                return "area \"" + area.name + "\" has no name or the name of another area";
            if (area.circles.Count == 0)
                return "area \"" + area.name + "\" has no circles, so its props would never show";
            foreach (var circle in area.circles)
            {
                if (!Along(circle.at, length))
                    return "area \"" + area.name + "\" has a circle at " + F(circle.at) + " m, off the circuit";
                // The limits belong to LevelBuilder, so changing them there changes what is
                // accepted here.
                if (circle.radius < LevelBuilder.MinimumAreaRadius || circle.radius > LevelBuilder.MaximumAreaRadius)
                    return "area \"" + area.name + "\" has a circle of " + F(circle.radius) + " m; circles reach "
                        + F(LevelBuilder.MinimumAreaRadius) + " to " + F(LevelBuilder.MaximumAreaRadius) + " m";
            }
        }
        foreach (var prop in level.props)
        {
            if (!LevelProps.IsProp(prop.kind))
                return "unknown prop \"" + prop.kind + "\"";
            if (!Along(prop.at, length))
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m is off the circuit";
            if (prop.pattern >= level.patterns)
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m is in layout " + prop.pattern + " of a level with " + level.patterns;
            // From here on a prop with a layout of its own is known to be neither Halloween
            // decoration nor in an area, so the area checks below need not consider layouts.
            if (prop.pattern >= 0 && (prop.halloween || prop.area.Length > 0))
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m belongs to a layout and so cannot be Halloween decoration or in an area";
            // An empty name means the prop belongs to no area. The remaining tests concern area
            // props alone, so anything added after this line is skipped for the others.
            if (prop.area.Length == 0)
                continue;
            if (!areas.TryGetValue(prop.area, out var its))
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m is in area \"" + prop.area + "\", which the level does not have";
            if (prop.halloween)
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m is both Halloween decoration and in an area";
            // Shown only inside the area's circles, a prop beyond them would stay hidden as the car drives past it.
            var spot = route.Beside(prop.at, prop.offset);
            // Circle centres and the prop are both placed with Beside and compared on the ground
            // plane, so a difference in height does not count. A prop exactly on the rim is
            // inside, and one circle is enough.
            if (!its.circles.Exists(c => Flat(route.Beside(c.at, c.offset), spot) <= c.radius))
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m lies outside every circle of area \"" + prop.area + "\"";
        }
        foreach (var group in level.scatter)
        {
            if (!LevelProps.IsProp(group.kind))
                return "unknown prop \"" + group.kind + "\"";
            // A count of 0 is allowed, and so are equal offsets, which put the props at one
            // distance from the road.
            if (group.count < 0 || group.count > 5000 || group.minOffset > group.maxOffset)
                return "scatter of \"" + group.kind + "\" has a bad count or offsets";
        }
        // Each layout has one entry in arrowGroups, matched by position. The counts need not agree
        // on a level that has no signs.
        if (level.arrows.Count > 0 && level.arrowGroups.Count != level.patterns)
            return "the level has signs and " + level.patterns + " layouts but names sign groups for " + level.arrowGroups.Count;
        // Collects the group numbers that really have signs, for the loop below to test the
        // layouts' entries against; it must be complete before that loop starts.
        var groups = new HashSet<int>();
        foreach (var arrow in level.arrows)
        {
            if (!Along(arrow.at, length))
                return "sign at " + F(arrow.at) + " m is off the circuit";
            if (arrow.group < 0)
                return "sign at " + F(arrow.at) + " m is in group " + arrow.group + ", groups are numbered from 0";
            // A sign needs 1 m between it and the road's edge: beside a road 12 m wide its offset
            // must be at least 7 m to either side.
            if (MathF.Abs(arrow.offset) < route.WidthAt(arrow.at) * 0.5f + 1f)
                return "sign at " + F(arrow.at) + " m stands on the road; it belongs beyond its edge";
            groups.Add(arrow.group);
        }
        for (var i = 0; i < level.arrowGroups.Count; i++)
        {
            // A blank entry: the layout shows no signs.
            if (string.IsNullOrWhiteSpace(level.arrowGroups[i]))
                continue;
            // An entry is a list such as "0, 2", with spaces allowed around the numbers. A stray
            // comma, as in "0,,2", leaves an empty piece and is refused as no number.
            foreach (var piece in level.arrowGroups[i].Split(','))
            {
                if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var group))
                    return "layout " + i + " names sign group \"" + piece.Trim() + "\", which is no number";
                if (!groups.Contains(group))
                    return "layout " + i + " shows sign group " + group + ", which has no signs";
            }
        }
        // Optional: a level without a flypast passes.
        if (level.flypast is { } flypast && (flypast.height < 15f || flypast.height > 300f || flypast.seconds < 2f || flypast.seconds > 60f))
            return "the flypast flies " + F(flypast.height) + " m up for " + F(flypast.seconds) + " s; 15 to 300 m, 2 to 60 s";
        foreach (var bend in level.bends)
        {
            if (!Along(bend.at, length))
                return "world bend at " + F(bend.at) + " m is off the circuit";
            // The three axes are limited one by one, not by their combined length, so a bend of 5
            // m on each of them passes.
            if (MathF.Abs(bend.x) > 5f || MathF.Abs(bend.y) > 5f || MathF.Abs(bend.z) > 5f || bend.time < 0f || bend.time > 30f)
                return "world bend at " + F(bend.at) + " m bends " + F(bend.x) + ", " + F(bend.y) + ", " + F(bend.z) + " m over "
                    + F(bend.time) + " s; at most 5 m each way, 0 to 30 s";
        }
        foreach (var flyBy in level.flyBys)
        {
            if (!Along(flyBy.at, length))
                return "fly-by gate at " + F(flyBy.at) + " m is off the circuit";
            if (flyBy.height < 15f || flyBy.height > 300f)
                return "fly-by gate at " + F(flyBy.at) + " m sends its jet " + F(flyBy.height) + " m up; 15 to 300 m";
            if (flyBy.ahead < 0f || flyBy.ahead > 1000f)
                return "fly-by gate at " + F(flyBy.at) + " m has its jet cross " + F(flyBy.ahead) + " m ahead; 0 to 1000 m";
        }
        foreach (var mirage in level.mirages)
        {
            if (!Along(mirage.from, length) || !Along(mirage.to, length))
                return "heat haze from " + F(mirage.from) + " to " + F(mirage.to) + " m is off the circuit";
            // One subtraction covers both faults in the message: a haze that runs backwards gives
            // a negative length, which is below 20 as well.
            if (mirage.to - mirage.from < 20f)
                return "heat haze from " + F(mirage.from) + " to " + F(mirage.to) + " m is shorter than 20 m or runs backwards";
            // Written with four decimals because F keeps one, which would show a refused 0.06 as
            // 0.1.
            if (mirage.strength <= 0f || mirage.strength > 0.05f)
                return "heat haze from " + F(mirage.from) + " m pushes the picture by " + mirage.strength.ToString("0.####", CultureInfo.InvariantCulture) + "; above 0, at most 0.05";
        }
        foreach (var zone in level.poisonZones)
        {
            // The shared opening of the messages below, so each reads as one sentence about this
            // zone.
            var name = "poison zone from " + F(zone.from) + " to " + F(zone.to) + " m";
            if (!Along(zone.from, length) || !Along(zone.to, length))
                return name + " is off the circuit";
            if (zone.to - zone.from < LevelPoisonZone.MinimumLength || zone.to - zone.from > LevelPoisonZone.MaximumLength)
                return name + " runs backwards or is not " + F(LevelPoisonZone.MinimumLength) + " to " + F(LevelPoisonZone.MaximumLength) + " m long";
            if (zone.pattern >= level.patterns)
                return name + " is in layout " + zone.pattern + " of a level with " + level.patterns;
            // Keeps the zone's beginning at least 20 m past the start line: with the start at 50 m
            // it may begin at 70 m.
            if (zone.from < level.start + 20f)
                return name + " lies on the grid";
            // Measured on the route, so it comes after the tests that both ends lie on the circuit
            // and in order.
            var bend = zone.Box(route).Bend;
            if (bend > LevelPoisonZone.MaximumBend)
                return name + " bends " + F(bend) + " m off the line between its ends; at most " + F(LevelPoisonZone.MaximumBend) + " m";
        }
        if (level.wind is { } wind)
        {
            if (wind.force < 0f || wind.force > 3f)
                return "wind of force " + F(wind.force) + "; 0 to 3";
            if (wind.waveSize <= 0f)
                return "wind with a wave size of " + F(wind.waveSize) + " m; above 0";
            if (wind.fogHeight < 0f)
                return "ground fog " + F(wind.fogHeight) + " m deep; 0 or more";
        }
        // Starts below 0 so that a change right at 0 m passes; after that each must lie strictly
        // further on than the one before.
        var weatherAt = -1f;
        foreach (var zone in level.weatherZones)
        {
            if (!Enum.IsDefined(zone.type))
                return "unknown weather " + (int)zone.type;
            if (!Along(zone.at, length))
                return "weather change at " + F(zone.at) + " m is off the circuit";
            if (zone.at <= weatherAt)
                return "weather changes must be listed in driving order: " + F(zone.at) + " m comes after " + F(weatherAt) + " m";
            weatherAt = zone.at;
        }
        // The three lesson lists are checked separately, each with its own driving order, so a
        // step in one may share a distance with a step in another.
        if (CheckLessons(level.tutorial, level.start, finish, length) is { } tutorialFault)
            return tutorialFault;
        if (CheckLessons(level.rocketLesson, level.start, finish, length) is { } rocketFault)
            return rocketFault;
        if (CheckLessons(level.nitroLesson, level.start, finish, length) is { } nitroFault)
            return nitroFault;
        foreach (var drop in level.drops)
        {
            var problem = CheckDrop(level, route, drop);
            if (problem != null)
                return problem;
        }
        var loaders = new HashSet<string>();
        foreach (var loader in level.loaders)
        {
            // Add returns false for a name already in the set, so this one test finds duplicates
            // while it records the names.
            if (string.IsNullOrWhiteSpace(loader.name) || !loaders.Add(loader.name))
                return "objects loader \"" + loader.name + "\" has no name or the name of another";
            if (string.IsNullOrWhiteSpace(loader.prefab))
                return "objects loader \"" + loader.name + "\" names no object to copy";
        }
        // Written as "not above 0" so that NaN is caught too, since every ordered comparison with
        // it is false. Infinity is above 0 and needs its own test.
        if (level.traffic.Exists(w => !(w > 0f) || float.IsInfinity(w)))
            return "traffic weights must be above 0";
        foreach (var spawn in level.spawns)
        {
            // Rivals stand behind the start line or level with it, so distances from 5 m up to the
            // start itself pass.
            if (spawn.at < 5f || spawn.at > level.start)
                return "spawn at " + F(spawn.at) + " m must lie between 5 m and the start";
            // Leaves 1.5 m to the road's edge on either side: a road 12 m wide allows offsets up
            // to 4.5 m.
            if (MathF.Abs(spawn.offset) > route.WidthAt(spawn.at) * 0.5f - 1.5f)
                return "spawn at " + F(spawn.at) + " m is off the road";
        }
        return null;
    }

    // One race's lessons: each a step a gate can start, on the lap between the start and the finish, in driving order.
    private static string? CheckLessons(List<LevelTutorialStep> steps, float start, float finish, float length)
    {
        // Any value below the start would do here, since a step at or before the start is refused
        // before the order is tested.
        var lesson = -1f;
        foreach (var step in steps)
        {
            // The finishing step is a valid enum value but is refused by name, because a level may
            // not place it.
            if (!Enum.IsDefined(step.kind) || step.kind == TRGTutorial.ETypeTutorial.finishTutorial)
                return "tutorial step " + step.kind + " cannot be placed: the tutorial ends at the finish line";
            // Both ends are excluded: a step exactly on the start or the finish line is refused.
            if (!Along(step.at, length) || step.at <= start || step.at >= finish)
                return "tutorial step " + step.kind + " at " + F(step.at) + " m lies outside the lap from the start to the finish";
            if (step.at <= lesson)
                return "tutorial steps must be listed in driving order: " + F(step.at) + " m comes after " + F(lesson) + " m";
            if (step.supply && step.kind != TRGTutorial.ETypeTutorial.rocket)
                return "tutorial step " + step.kind + " has rockets to supply but asks for none";
            // The pick-ups lie SupplyAhead metres before the gate, and that place must also be
            // past the start, not just the gate itself.
            if (step.supply && step.at - TutorialTrack.SupplyAhead <= start)
                return "tutorial step " + step.kind + " at " + F(step.at) + " m leaves no room for its pick-ups after the start";
            lesson = step.at;
        }
        return null;
    }

    // An open stretch must be a stretch of the lap clear of the grid, and nothing the file stands beyond the road's
    // edge on that side may stand where the ground has fallen away.
    private static string? CheckDrop(LevelData level, LevelRoute route, LevelDrop drop)
    {
        var name = "drop from " + F(drop.from) + " m to " + F(drop.to) + " m";
        // Settles that the stretch lies on the lap and runs forwards, which the length test and
        // the neighbourhood test below rely on.
        if (!Along(drop.from, route.Length) || !Along(drop.to, route.Length) || drop.to <= drop.from)
            return name + " is not a stretch of the circuit";
        if (drop.to - drop.from < LevelDrop.MinimumLength || drop.to - drop.from > LevelDrop.MaximumLength)
            return name + " is " + F(drop.to - drop.from) + " m long; " + F(LevelDrop.MinimumLength) + " to " + F(LevelDrop.MaximumLength) + " m";
        // The side is used as a factor below, so it must be exactly 1 or -1 for the comparison
        // with the road's half width to hold.
        if (drop.side != 1 && drop.side != -1)
            return name + " is on side " + drop.side + "; 1 is the right of the road, -1 the left";
        if (drop.depth < LevelDrop.MinimumDepth || drop.depth > LevelDrop.MaximumDepth)
            return name + " has its water " + F(drop.depth) + " m down; " + F(LevelDrop.MinimumDepth) + " to " + F(LevelDrop.MaximumDepth) + " m";
        if (drop.width < LevelDrop.MinimumWidth || drop.width > LevelDrop.MaximumWidth)
            return name + " has water " + F(drop.width) + " m wide; " + F(LevelDrop.MinimumWidth) + " to " + F(LevelDrop.MaximumWidth) + " m";
        // Keeps 20 m clear at both ends: with the start at 50 m and the finish at 960 m, a drop
        // must begin after 70 m and end before 940 m.
        if (drop.from <= level.start + 20f || drop.to >= level.FinishAt(route.Length) - 20f)
            return name + " lies beside the grid or the finish";
        // True for a place beyond the road's edge on the drop's side, with 10 m added at each end
        // of the stretch. Multiplying by the side makes that direction positive: on a road 12 m
        // wide with the drop on the left, offset -9 gives 9, over the edge at 6, while offset 9
        // gives -9 and is clear.
        bool Over(float at, float offset) =>
            at >= drop.from - 10f && at <= drop.to + 10f && offset * drop.side > route.WidthAt(at) * 0.5f;
        foreach (var prop in level.props)
            if (Over(prop.at, prop.offset))
                return "prop \"" + prop.kind + "\" at " + F(prop.at) + " m stands over the water of the " + name;
        foreach (var hazard in level.hazards)
            if (Over(hazard.at, hazard.offset))
                return "hazard \"" + hazard.kind + "\" at " + F(hazard.at) + " m stands over the water of the " + name;
        foreach (var arrow in level.arrows)
            if (Over(arrow.at, arrow.offset))
                return "sign at " + F(arrow.at) + " m stands over the water of the " + name;
        // Two stretches overlap when each begins before the other ends; the drop is widened by 30
        // m both ways first. The side does not matter, so a shortcut on the far side of the road
        // is refused as well.
        foreach (var cut in level.shortcuts)
            if (cut.from <= drop.to + 30f && cut.to >= drop.from - 30f)
                return name + " meets the shortcut from " + F(cut.from) + " m";
        return null;
    }

    /// <summary>
    /// What the configuration at <paramref name="path"/> names that does not exist: its scene, its enemy cars (each
    /// checked in turn), their car models and blueprints, a player car's rage and ultimate templates. Each problem
    /// reads "file: what".
    /// </summary>
    public static IReadOnlyList<string> CheckConfig(Quillo.Game.QuilloGame game, string path, EntitySaveLoader? templates = null)
    {
        // Without templates of the caller's own, the shared loader is used.
        var check = new ConfigCheck(game, templates ?? EntitySaveLoader.Instance);
        // Fills the check's list of problems, so it has to run before the list is returned.
        check.Asset(path);
        return check.Problems;
    }

    /// <summary>What the race <paramref name="level"/>, driven in <paramref name="car"/>, names that does not exist; as <see cref="CheckConfig"/>.</summary>
    public static IReadOnlyList<string> CheckRace(Quillo.Game.QuilloGame game, Quillo.Shared.Config.SCRBaseLevelConfig? level, Quillo.Shared.Config.SCRPlayerCarConfig? car, EntitySaveLoader? templates = null)
    {
        var check = new ConfigCheck(game, templates ?? EntitySaveLoader.Instance);
        // A null level or car is passed on as it is; what to report about it is left to
        // ConfigCheck.
        check.Race(level, car);
        return check.Problems;
    }

    /// <summary>Pool database entries whose object does not exist.</summary>
    public static IReadOnlyList<string> CheckPools(Quillo.Game.QuilloGame game)
    {
        var check = new ConfigCheck(game, EntitySaveLoader.Instance);
        check.Pools();
        return check.Problems;
    }

    // A JSON null in place of a list, which would otherwise fail far from the file.
    private static string? MissingList(LevelData level)
    {
        // Returns the name as the file spells it, for the message in Check. The lists themselves
        // are tested before the loops further down go through their entries, since looping over a
        // null list would throw.
        if (level.points == null) return "points";
        if (level.checkpoints == null) return "checkpoints";
        if (level.lanes == null) return "lanes";
        if (level.boosters == null) return "boosters";
        if (level.jumps == null) return "jumps";
        if (level.shortcuts == null) return "shortcuts";
        if (level.hazards == null) return "hazards";
        if (level.props == null) return "props";
        if (level.scatter == null) return "scatter";
        if (level.spawns == null) return "spawns";
        if (level.hills == null) return "hills";
        if (level.tutorial == null) return "tutorial";
        if (level.rocketLesson == null) return "rocketLesson";
        if (level.nitroLesson == null) return "nitroLesson";
        if (level.timeOfDay == null) return "timeOfDay";
        if (level.arrows == null) return "arrows";
        if (level.arrowGroups == null) return "arrowGroups";
        if (level.weatherZones == null) return "weatherZones";
        if (level.areas == null) return "areas";
        // The null test comes first so that Contains is not called on a null list. A missing list
        // and a null entry in it are reported under the same name.
        if (level.flyBys == null || level.flyBys.Contains(null!)) return "flyBys";
        if (level.bends == null || level.bends.Contains(null!)) return "bends";
        if (level.drops == null || level.drops.Contains(null!)) return "drops";
        if (level.mirages == null || level.mirages.Contains(null!)) return "mirages";
        if (level.poisonZones == null || level.poisonZones.Contains(null!)) return "poisonZones";
        // The ?. makes a null entry count as one without a name, so the test of its prefab is
        // reached for real entries only.
        if (level.loaders == null || level.loaders.Exists(l => l?.name == null || l.prefab == null)) return "loaders";
        if (level.traffic == null) return "traffic";
        // The lists from here on are known to exist; what remains is null entries and null fields
        // inside them.
        foreach (var a in level.areas)
            if (a?.name == null || a.circles == null || a.circles.Contains(null!)) return "areas[]";
        foreach (var p in level.arrows)
            if (p == null) return "arrows[]";
        foreach (var p in level.arrowGroups)
            if (p == null) return "arrowGroups[]";
        foreach (var p in level.weatherZones)
            if (p == null) return "weatherZones[]";
        // Covers both a null shortcut and one whose own list of points is null, as do the similar
        // tests below for props, hazards, scatter and boosters.
        foreach (var cut in level.shortcuts)
            if (cut?.via == null) return "shortcuts.via";
        foreach (var p in level.points)
            if (p == null) return "points[]";
        foreach (var p in level.props)
            if (p?.kind == null || p.area == null) return "props.kind";
        foreach (var p in level.hazards)
            if (p?.kind == null) return "hazards.kind";
        foreach (var p in level.scatter)
            if (p?.kind == null) return "scatter.kind";
        foreach (var p in level.boosters)
            if (p?.offIn == null) return "boosters[]";
        foreach (var p in level.tutorial)
            if (p == null) return "tutorial[]";
        foreach (var p in level.rocketLesson)
            if (p == null) return "rocketLesson[]";
        foreach (var p in level.nitroLesson)
            if (p == null) return "nitroLesson[]";
        return null;
    }

    /// <summary>Length of a shortcut's branch from where it leaves the road, through its points, to where it joins.</summary>
    public static float ShortcutLength(LevelRoute route, LevelShortcut cut)
    {
        // Adds up straight lines, in height as well as on the ground. From (0, 0, 0) through (30,
        // 0, 40) to (60, 0, 0) gives 50 + 50 = 100 m. Without points of its own the branch is the
        // straight line between its ends.
        var previous = route.PositionAt(cut.from);
        var total = 0f;
        foreach (var p in cut.via)
        {
            var at = new Vector3(p.x, p.y, p.z);
            total += Vector3.Distance(previous, at);
            previous = at;
        }
        return total + Vector3.Distance(previous, route.PositionAt(cut.to));
    }

    // On the ground plane: the centreline may not cross itself, and road edges of far-apart stretches may not meet.
    private static string? FindCrossing(LevelRoute route)
    {
        // Sample rounds the number of places up, so they lie at most this far apart: a lap of 1001
        // m gets 251 places, just under 4 m from each other.
        const float step = 4f;
        var (positions, distances) = route.Sample(step);
        var n = positions.Length;
        var flat = new Vector2[n];
        var half = new float[n];
        for (var i = 0; i < n; i++)
        {
            flat[i] = new Vector2(positions[i].X, positions[i].Z);
            // Kept for each place so the second pass can add the half widths of two stretches
            // without looking them up for each pair.
            half[i] = route.WidthAt(distances[i]) * 0.5f;
        }
        var length = route.Length;
        for (var i = 0; i < n; i++)
        {
            var a1 = flat[i];
            var a2 = flat[(i + 1) % n];
            // Begins two further on because neighbouring segments share an end point. Each pair is
            // looked at once, so the work grows with the square of the lap's length.
            for (var j = i + 2; j < n; j++)
            {
                // The first and last segments are neighbours as well, as they meet at place 0
                // where the loop closes.
                if (i == 0 && j == n - 1)
                    continue;
                if (SegmentsCross(a1, a2, flat[j], flat[(j + 1) % n]))
                    return "the route crosses itself at " + F(distances[i]) + " m and " + F(distances[j]) + " m";
            }
        }
        // The centrelines are known not to cross by now; this pass finds stretches whose edges
        // come too close all the same.
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 2; j < n; j++)
            {
                // The distance along the road by the shorter way round. On a lap of 1000 m, places
                // at 20 m and 980 m are 40 m apart, not 960 m.
                var gap = MathF.Min(distances[j] - distances[i], length - (distances[j] - distances[i]));
                // Neighbouring stretches of a bend are near each other by nature; only far-apart ones must keep clear.
                var clear = half[i] + half[j] + 4f;
                // On a road 12 m wide, clear is 6 + 6 + 4 = 16 m, so places more than 48 m apart
                // along the road must be at least 16 m apart on the ground. Squared distances give
                // the same answer without a square root.
                if (gap > clear * 3f && Vector2.DistanceSquared(flat[i], flat[j]) < clear * clear)
                    return "the road runs into itself at " + F(distances[i]) + " m and " + F(distances[j]) + " m";
            }
        }
        return null;
    }

    /// <summary>
    /// Two segments cross when the ends of each lie on opposite sides of the line through the
    /// other.
    /// </summary>
    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // The sign tells on which side of the line from o to p the point q lies; 0 means it is on
        // the line.
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        var d1 = Cross(c, d, a);
        var d2 = Cross(c, d, b);
        var d3 = Cross(a, b, c);
        var d4 = Cross(a, b, d);
        // For (0,0)–(4,4) and (0,4)–(4,0) the values are -16, 16, 16 and -16: both pairs differ in
        // sign, so they cross. Segments that merely touch, or lie along one line, give a 0 and do
        // not count.
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    /// <summary>
    /// The lap's length itself is excluded, because on a closed loop it is the same place as 0. NaN
    /// fails both comparisons and so counts as off the circuit.
    /// </summary>
    private static bool Along(float at, float length) => at >= 0f && at < length;

    private static Vector2 Flat(LevelPoint p) => new(p.x, p.z);

    /// <summary>
    /// Unlike the overload above, this gives the distance between two places, with their heights
    /// ignored.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. With one decimal, a
    /// refused value can read like the limit it breaks: 40.04 is shown as 40.
    /// </summary>
    private static string F(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
