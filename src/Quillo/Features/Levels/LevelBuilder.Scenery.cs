using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Track;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

using Quillo.Shared.Rules.Render;
using Quillo.Features.Effects;

namespace Quillo.Features.Levels;

// Signs, weather, bends, fly-pasts, object loaders, traffic, spawn places, wind, mirages, poison zones, the death
// height and the light.
public static partial class LevelBuilder
{
    /// <summary>When the race is set after this hour or before <see cref="DawnHour"/>, the signs glow.</summary>
    public const float DuskHour = 19f;
    public const float DawnHour = 6.5f;

    // Chevron signs before bends, in numbered groups under one controller; each layout holds a selector that shows
    // its own groups when the race switches that layout on. By day the signs are lit by the sun, at night they glow.
    private static void BuildWayArrows(SceneObject root, LevelData level, LevelRoute route, List<SceneObject> layouts)
    {
        if (level.arrows.Count == 0)
            return;
        var holder = Child(root, "WayArrows");
        var controller = holder.AddComponent<Quillo.Features.Levels.WayArrowGroupsController>();
        controller.Setup(new Material("Way arrows"), new Material("Way arrows at night") { lit = false });
        var groups = new Dictionary<int, Quillo.Features.Levels.WayArrowGroup>();
        var left = WayArrowMesh(-1f);
        var right = WayArrowMesh(1f);
        foreach (var arrow in level.arrows)
        {
            if (!groups.TryGetValue(arrow.group, out var group))
            {
                group = Child(holder, "Group_" + arrow.group).AddComponent<Quillo.Features.Levels.WayArrowGroup>();
                group.Setup(arrow.group);
                groups.Add(arrow.group, group);
                controller._wayArrowsGroups.Add(group);
            }
            var sign = Child(group.gameObject, "Arrow_" + arrow.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            var along = route.DirectionAt(arrow.at) with { Y = 0f };
            // The board faces the cars coming towards it.
            sign.transform.SetPositionAndRotation(route.Beside(arrow.at, arrow.offset), QuaternionExt.LookRotation(-along));
            var driverRight = route.RightAt(arrow.at);
            var ahead = route.DirectionAt(arrow.at + 40f);
            var turnsRight = Vector3.Dot(ahead, driverRight) >= 0f;
            // Which way the board's own x axis points for the driver decides which chevrons show the bend.
            var boardRightIsDriverRight = Vector3.Dot(sign.transform.rotation.Rotate(Vector3.UnitX), driverRight) > 0f;
            var renderer = sign.AddComponent<MeshRenderer>();
            sign.AddComponent<MeshFilter>().sharedMesh = turnsRight == boardRightIsDriverRight ? right : left;
            renderer.sharedMaterial = controller._dayMaterial;
            group._wayArrows.Add(new Quillo.Features.Levels.WayArrowGroup.WayArrow { gameObject = sign, meshRenderer = renderer });
        }
        var time = IsNight(level) ? Quillo.Features.Levels.TimePattern.Night : Quillo.Features.Levels.TimePattern.Day;
        for (var i = 0; i < layouts.Count && i < level.arrowGroups.Count; i++)
        {
            var selector = Child(layouts[i], "WayArrows").AddComponent<Quillo.Features.Levels.WayArrowGroupsSelector>();
            selector.Setup(controller, level.arrowGroups[i], time);
        }
    }

    public static bool IsNight(LevelData level)
    {
        var hour = level.timeOfDay.hours + level.timeOfDay.minutes / 60f;
        return hour >= DuskHour || hour < DawnHour;
    }

    // A post with a dark board and three yellow chevrons pointing along the board's +x (side 1) or -x (side -1).
    private static Mesh WayArrowMesh(float side)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1f, -0.06f), new Vector3(0.14f, 2f, 0.1f), Palette.Metal);
        b.Box(new Vector3(0f, 2.3f, 0f), new Vector3(2.6f, 1f, 0.1f), Palette.Trim);
        for (var i = 0; i < 3; i++)
        {
            var x = (-0.75f + i * 0.75f) * side;
            var top = Matrix4x4.CreateRotationZ(-side * MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, 2.47f, 0.07f);
            var bottom = Matrix4x4.CreateRotationZ(side * MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, 2.13f, 0.07f);
            b.Box(top, new Vector3(0.55f, 0.16f, 0.04f), Palette.Accent);
            b.Box(bottom, new Vector3(0.55f, 0.16f, 0.04f), Palette.Accent);
        }
        return b.ToMesh(side > 0f ? "Way arrow right" : "Way arrow left");
    }

    /// <summary>The weather the race starts in: snowfall snows, desert haze blows sand, haze elsewhere is fog.</summary>
    public static Quillo.Shared.Rules.Weather.WeatherType? StartingWeather(LevelData level) => level.weather switch
    {
        LevelWeather.Snowfall => Quillo.Shared.Rules.Weather.WeatherType.Snow,
        LevelWeather.Haze when level.setting == SettingKind.Desert => Quillo.Shared.Rules.Weather.WeatherType.Sand,
        LevelWeather.Haze => Quillo.Shared.Rules.Weather.WeatherType.Fog,
        _ => null,
    };

    // The weather object, and a gate across the road at each change of weather. A race drives the lap more than
    // once, so the gates work every time the player passes.
    private static Quillo.Shared.Rules.Weather.WeatherSystem? BuildWeather(SceneObject root, LevelData level, LevelRoute route)
    {
        if (StartingWeather(level) == null && level.weatherZones.Count == 0)
            return null;
        var weather = Child(root, "Weather");
        Quillo.Features.Effects.WeatherTemplates.Fill(weather);
        var gates = Child(root, "WeatherGates");
        foreach (var zone in level.weatherZones)
        {
            var o = Child(gates, "Weather_" + zone.type + "_" + zone.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(route.PositionAt(zone.at),
                QuaternionExt.LookRotation(route.DirectionAt(zone.at) with { Y = 0f }));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 3f, 0f);
            box.size = new Vector3(route.WidthAt(zone.at) + 2f, 6f, 2f);
            var trigger = o.AddComponent<Quillo.Features.Levels.WeatherTrigger>();
            trigger.Setup(zone.type, zone.enable, once: false);
        }
        return weather.GetComponent<Quillo.Shared.Rules.Weather.WeatherSystem>();
    }

    // Markers over the road that bend the world as the player's car passes them.
    private static void BuildBends(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.bends.Count == 0)
            return;
        var holder = Child(root, "WorldBends");
        foreach (var bend in level.bends)
        {
            var o = Child(holder, "Bend_" + bend.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.transform.position = route.PositionAt(bend.at);
            var marker = o.AddComponent<Quillo.Features.Hazards.InceptionObj>();
            marker.Setup(new Vector3(bend.x, bend.y, bend.z), bend.time);
        }
    }

    /// <summary>How far behind the grid the flypast starts, and how far down the road it climbs away to, metres.</summary>
    public const float FlypastFrom = 300f;
    public const float FlypastTo = 1400f;

    // A jet along a line of its own: from behind the grid, low over it as the countdown runs, then climbing away down
    // the road, where it ends its run high and out of sight and is put away. It runs as a turning run: it flies the
    // line at a steady speed and turns towards each point's heading in turn, so it noses up into its climb and rolls
    // away at the end.
    private static void BuildFlypast(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.flypast is not { } flypast)
            return;
        Quillo.Features.Effects.FlyByTemplates.Register();
        var o = Child(root, "Flypast");
        var grid = route.PositionAt(level.start);
        var ahead = route.DirectionAt(level.start) with { Y = 0f };
        ahead = Vector3.Normalize(ahead);
        var up = Vector3.UnitY;
        var line = Child(o, "Line").AddComponent<Quillo.Features.Levels.RotationWayPointLine>();
        var at = new[]
        {
            grid - ahead * FlypastFrom + up * (flypast.height + 25f),
            grid + up * flypast.height,
            grid + ahead * (FlypastTo * 0.4f) + up * (flypast.height + 60f),
            grid + ahead * FlypastTo + up * (flypast.height + 400f),
        };
        // The jet's nose is its +x. Each point faces the stretch that leaves it; the last one the stretch that ends
        // there, rolled as the jet turns away.
        static Quaternion NoseAlong(Vector3 direction) =>
            QuaternionExt.LookRotation(Vector3.Normalize(direction)) * QuaternionExt.Euler(0f, -90f, 0f);
        var points = new Transform?[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var point = Child(line.gameObject, "Point_" + i);
            var facing = i < at.Length - 1
                ? NoseAlong(at[i + 1] - at[i])
                : NoseAlong(at[i] - at[i - 1]) * QuaternionExt.Euler(20f, 0f, 0f);
            point.transform.SetPositionAndRotation(at[i], facing);
            points[i] = point.transform;
        }
        line.waypointList.items = points;
        var jet = Child(o, "Jet");
        if (TemplateRegistry.TryGet(Quillo.Features.Effects.FlyByTemplates.FlypastKey, out var look))
            look(jet);
        line.Setup(jet.transform);
        jet.transform.SetPositionAndRotation(at[0], points[0]!.rotation);
        var run = o.AddComponent<Quillo.Features.Levels.WayPointRunObject>();
        run.Setup(jet, line, flypast.seconds, rotationObject: true, () => jet.SetActive(false));
        var start = o.AddComponent<Quillo.Features.Levels.WayPointRunStart>();
        start.Setup(run, at[^1], points[^1]!.rotation);
    }

    // Gates across the road that send a jet over the level as the player drives through.
    private static void BuildFlyBys(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.flyBys.Count == 0)
            return;
        Quillo.Features.Effects.FlyByTemplates.Register();
        var gates = Child(root, "FlyByGates");
        foreach (var flyBy in level.flyBys)
        {
            var o = Child(gates, "FlyBy_" + flyBy.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(route.PositionAt(flyBy.at),
                QuaternionExt.LookRotation(route.DirectionAt(flyBy.at) with { Y = 0f }));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 3f, 0f);
            box.size = new Vector3(route.WidthAt(flyBy.at) + 2f, 6f, 2f);
            // The generator stands over the road where the jet crosses it; the jet sets off a run's length to -x of it.
            var crossing = Child(o, "Generator");
            crossing.transform.position = route.PositionAt((flyBy.at + flyBy.ahead) % route.Length) + new Vector3(0f, flyBy.height, 0f);
            var generator = crossing.AddComponent<Quillo.Shared.Rules.Generation.GenerateEventFromInstance>();
            generator.Setup(generationFromManager: true, Quillo.Features.Effects.FlyByTemplates.Key,
                new Vector3(-Quillo.Features.Effects.FlyByTemplates.Run, 0f, 0f));
            o.AddComponent<Quillo.Features.Levels.PlayerGenerationGate>().generators.Add(generator);
        }
    }

    // Each loader asks to be run as it is made; the race's load-objects system then makes its copies under it.
    private static void BuildObjectsLoaders(SceneObject root, LevelData level)
    {
        if (level.loaders.Count == 0)
            return;
        LoadedObjectTemplates.Register();
        var holder = Child(root, "LoadedObjects");
        foreach (var entry in level.loaders)
        {
            var o = Child(holder, entry.name);
            o.SetActive(false);
            var loader = o.AddComponent<Quillo.Shared.Core.ObjectsLoader>();
            var usePreset = entry.preset >= 0;
            loader.Setup(entry.prefab, usePreset, entry.preset);
            o.SetActive(true);
            // The copies stand together (a grandstand's crowd, a grove): drawn only while the player is in reach of them.
            if (PlacementReach(level, entry) is { } reach)
            {
                var near = Child(holder, "Near_" + entry.name);
                near.transform.position = reach.Centre;
                var cull = near.AddComponent<Quillo.Shared.Rules.Culling.DisableObjectPlayerDistance2>();
                var cullObjs = new List<SceneObject?> { o };
                var cullDistance = reach.Radius + HazardCullDistance;
                cull.Setup(cullObjs, cullDistance);
            }
        }
    }

    // The middle of a loader's copies on the ground plane and how far the furthest lies from it; null when its
    // placement file has no copies (the loader says so itself when the race starts).
    private static (Vector3 Centre, float Radius)? PlacementReach(LevelData level, LevelObjectsLoader entry)
    {
        var objectName = entry.prefab[(entry.prefab.LastIndexOf('/') + 1)..];
        var text = Resources.LoadText(Quillo.Shared.Core.ObjectsLoader.DataFolder + level.name + "/" + entry.name + "_" + objectName)?.text;
        List<Quillo.Shared.Core.ObjectsLoader.ObjectData>? places;
        try
        {
            places = text == null ? null : Quillo.Shared.Core.Json.GameJson.Read<List<Quillo.Shared.Core.ObjectsLoader.ObjectData>>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            places = null;
        }
        if (places is not { Count: > 0 })
            return null;
        var centre = Vector3.Zero;
        foreach (var place in places)
            centre += (Vector3)place.P;
        centre /= places.Count;
        var radius = 0f;
        foreach (var place in places)
            radius = MathF.Max(radius, Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(place.P.X, place.P.Z)));
        return (centre, radius);
    }

    // The picker the drag race's spawner draws its obstacle cars from, with the level's weights.
    private static void BuildTraffic(SceneObject root, LevelData level)
    {
        if (level.traffic.Count == 0)
            return;
        var picker = Child(root, Quillo.Features.Driving.GenerateCarDragSystem.TrafficName).AddComponent<Quillo.Features.Hazards.RandomObjController>();
        var objs = level.traffic
            .Select(w => new Quillo.Features.Hazards.RandomObjController.RandomObj { freq = w })
            .ToArray();
        picker.Setup(objs);
    }

    private static List<SceneObject> BuildSpawns(SceneObject root, LevelData level, LevelRoute route)
    {
        var holder = Child(root, "Spawns");
        var spawns = new List<SceneObject>();
        for (var i = 0; i < level.spawns.Count; i++)
        {
            var spawn = level.spawns[i];
            var o = Child(holder, "Spawn_" + i);
            o.transform.SetPositionAndRotation(route.Beside(spawn.at, spawn.offset) + new Vector3(0f, 0.05f, 0f),
                QuaternionExt.LookRotation(route.DirectionAt(spawn.at) with { Y = 0f }));
            spawns.Add(o);
        }
        return spawns;
    }

    // The level's wind, and the fog lying on its low ground, measured from its lowest road point.
    private static void BuildWind(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.wind is not { } wind)
            return;
        var lowest = float.MaxValue;
        foreach (var p in route.Points)
            lowest = MathF.Min(lowest, p.Y);
        var controller = Child(root, "Wind").AddComponent<Quillo.Features.Hazards.WindController>();
        controller.Setup(new Vector4(wind.x, wind.flutter, wind.z, wind.force), wind.frequency, wind.waveSize,
            wind.fogHeight, lowest + wind.fogBottom);
    }

    /// <summary>The level-of-detail setting from which the hot roads shimmer.</summary>
    public const Quillo.Shared.Config.Quality HeatHazeDetail = Quillo.Shared.Config.Quality.High;

    /// <summary>How high over the road the heat haze lies, metres.</summary>
    public const float MirageLift = 0.25f;
    private const float MirageStep = 6f;

    // Hot air over stretches of road: a band just over the road's surface, edge to edge, that bends the picture
    // behind it, on an object whose right axis runs down the road.
    private static void BuildMirages(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.mirages.Count == 0)
            return;
        var holder = Child(root, "HeatHaze");
        // Bending the picture costs a software renderer about a fifth of its frame: only at high detail.
        var detail = holder.AddComponent<Quillo.Features.Levels.DetailLevelSwitch>();
        detail.Setup(HeatHazeDetail);
        foreach (var mirage in level.mirages)
        {
            var o = Child(holder, "Haze_" + mirage.from.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.SetActive(false);
            detail._objects.Add(o);
            var middle = (mirage.from + mirage.to) * 0.5f;
            var along = route.DirectionAt(middle) with { Y = 0f };
            along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitX;
            o.transform.SetPositionAndRotation(route.PositionAt(middle), QuaternionExt.LookRotation(Vector3.Cross(along, Vector3.UnitY)));
            Matrix4x4.Invert(o.transform.localToWorldMatrix, out var toLocal);
            var steps = Math.Max(1, (int)MathF.Ceiling((mirage.to - mirage.from) / MirageStep));
            var corners = new Vector3[(steps + 1) * 2];
            var uv = new Vector2[corners.Length];
            for (var i = 0; i <= steps; i++)
            {
                var d = mirage.from + (mirage.to - mirage.from) * i / steps;
                var half = route.WidthAt(d) * 0.5f;
                var centre = route.PositionAt(d) + Vector3.UnitY * MirageLift;
                corners[i * 2] = Vector3.Transform(centre - Lateral(route, d) * half, toLocal);
                corners[i * 2 + 1] = Vector3.Transform(centre + Lateral(route, d) * half, toLocal);
                uv[i * 2] = new Vector2(0f, (float)i / steps);
                uv[i * 2 + 1] = new Vector2(1f, (float)i / steps);
            }
            var mesh = new Mesh("Heat haze") { vertices = corners, uv = uv, triangles = Strip(steps) };
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            o.AddComponent<MeshFilter>().sharedMesh = mesh;
            var material = new Material("Heat haze") { blendMode = BlendMode.Transparent, lit = false, fog = false, doubleSided = true };
            material.EnableKeyword(Material.HeatHazeKeyword);
            material.SetFloat(Material.HazeStrengthProperty, mirage.strength);
            o.AddComponent<MeshRenderer>().sharedMaterial = material;
            o.AddComponent<Quillo.Features.Levels.MirageScript>().Setup(mirage.speed);
        }
    }

    /// <summary>The toxic fog's colour: the poison car's green, thinned over the road.</summary>
    public static readonly Color PoisonFog = Quillo.Features.Combat.AuraTemplates.Toxic;

    // Each poison zone is a trigger box over its stretch (in its layout, or in every layout), the road under it
    // tinted green and a low fog of slow puffs drifting over it, so the player sees it coming.
    private static void BuildPoisonZones(SceneObject root, LevelData level, LevelRoute route, List<SceneObject> layouts)
    {
        if (level.poisonZones.Count == 0)
            return;
        var holder = Child(root, "PoisonZones");
        var tint = new Material(PoisonFog.WithAlpha(0.3f), "Poison ground") { blendMode = BlendMode.Transparent, lit = false, doubleSided = true };
        var puffs = new Material(Color.white, "Poison fog")
        {
            blendMode = BlendMode.Transparent, mainTexture = ProceduralTextures.SoftCircle, lit = false, doubleSided = true,
        };
        foreach (var zone in level.poisonZones)
        {
            var o = Child(zone.pattern >= 0 ? layouts[zone.pattern] : holder,
                "PoisonZone_" + zone.from.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            var (middle, along, length, width, _) = zone.Box(route);
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(middle, QuaternionExt.LookRotation(along));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 2f, 0f);
            box.size = new Vector3(width, 12f, length);
            o.AddComponent<Quillo.Features.Combat.Poison.PoisonEffectTrigger>();

            // The look is drawn only while the player is near enough to see it; the box always stands.
            var look = Child(o, "Look");
            var cull = Child(holder, "Cull_" + o.name);
            cull.transform.position = middle;
            var near = cull.AddComponent<Quillo.Shared.Rules.Culling.DisableObjectPlayerDistance>();
            var nearDistance = HazardCullDistance + length * 0.5f;
            near.Setup(nearDistance);
            near._objs.Add(look.transform);

            var ground = Child(look, "Ground");
            Matrix4x4.Invert(o.transform.localToWorldMatrix, out var toLocal);
            var steps = Math.Max(1, (int)MathF.Ceiling((zone.to - zone.from) / MirageStep));
            var corners = new Vector3[(steps + 1) * 2];
            for (var i = 0; i <= steps; i++)
            {
                var d = zone.from + (zone.to - zone.from) * i / steps;
                var half = route.WidthAt(d) * 0.5f + 1f;
                var centre = route.PositionAt(d) + Vector3.UnitY * 0.08f;
                corners[i * 2] = Vector3.Transform(centre - Lateral(route, d) * half, toLocal);
                corners[i * 2 + 1] = Vector3.Transform(centre + Lateral(route, d) * half, toLocal);
            }
            var mesh = new Mesh("Poison ground") { vertices = corners, triangles = Strip(steps) };
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            ground.AddComponent<MeshFilter>().sharedMesh = mesh;
            ground.AddComponent<MeshRenderer>().sharedMaterial = tint;

            for (var d = zone.from + PoisonPuffSpacing * 0.5f; d < zone.to; d += PoisonPuffSpacing)
            {
                var fog = Child(look, "Fog");
                fog.transform.position = route.PositionAt(d) + Vector3.UnitY * 0.6f;
                var cloud = fog.AddComponent<ParticleSystem>();
                cloud.maxParticles = 40;
                cloud.rateOverTime = 9f;
                cloud.startLifetime = 3.5f;
                cloud.startSpeed = 0.6f;
                cloud.startVelocity = new Vector3(0f, 0.35f, 0f);
                cloud.startSize = 4f;
                cloud.startSpin = 15f;
                cloud.shapeRadius = route.WidthAt(d) * 0.45f;
                cloud.sizeOverLifetimeStart = 0.8f;
                cloud.sizeOverLifetimeEnd = 2f;
                cloud.startColor = PoisonFog.WithAlpha(0.5f);
                cloud.colorOverLifetimeStart = PoisonFog.WithAlpha(0.5f);
                cloud.colorOverLifetimeEnd = PoisonFog.WithAlpha(0f);
                cloud.simulationSpace = SimulationSpace.World;
                cloud.material = puffs;
                cloud.Reseed(level.seed + (int)d);
            }
        }
    }

    /// <summary>Metres between the fog's puff sources along a poison zone.</summary>
    public const float PoisonPuffSpacing = 12f;

    /// <summary>How far below the lowest point of the road a car counts as fallen off the level.</summary>
    public const float FallDepth = 30f;

    // A car that falls through or off the world is dead, and so restored, rather than falling for ever.
    private static void BuildDeathHeight(SceneObject root, LevelRoute route)
    {
        var lowest = float.MaxValue;
        foreach (var p in route.Points)
            lowest = MathF.Min(lowest, p.Y);
        var marker = Child(root, "DeathHeight");
        marker.transform.position = route.Points[0] with { Y = lowest - FallDepth };
        marker.AddComponent<Quillo.Shared.Rules.Damage.DeathHeight>();
    }

    // The sun follows the hour: low and warm early and late, high and white at midday, always from behind the start.
    private static (Light Sun, Color Ambient) BuildLight(SceneObject root, LevelData level, LevelRoute route, LevelLook look)
    {
        var hour = level.timeOfDay.hours + level.timeOfDay.minutes / 60f;
        var day = Math.Clamp((hour - 6f) / 12f, 0f, 1f);
        var elevation = MathF.Max(8f, MathF.Sin(day * MathF.PI) * 62f);
        var azimuth = 200f + (day - 0.5f) * 140f;
        var sun = Child(root, "Sun").AddComponent<Light>();
        // The race's light clean-up keeps only the lights tagged as the level's sun.
        sun.gameObject.tag = Quillo.Shared.Rules.Race.StartSystem.DirectionLightTag;
        var el = elevation * Mathf.Deg2Rad;
        var az = azimuth * Mathf.Deg2Rad;
        sun.transform.rotation = QuaternionExt.LookRotation(
            new Vector3(MathF.Cos(el) * MathF.Sin(az), -MathF.Sin(el), MathF.Cos(el) * MathF.Cos(az)));
        sun.color = Color.Lerp(Rgb.Hex(0xFFC27A), Rgb.Hex(0xFFF7EA), MathF.Min(1f, elevation / 40f));
        sun.intensity = level.weather == LevelWeather.Overcast ? 0.75f : 1f;

        var centre = Vector3.Zero;
        var far = 0f;
        foreach (var p in route.Points)
            centre += p / route.Points.Count;
        foreach (var p in route.Points)
            far = MathF.Max(far, Vector3.Distance(p with { Y = 0f }, centre with { Y = 0f }));
        var sky = Child(root, "Sky");
        sky.transform.position = centre with { Y = -60f };
        sky.AddComponent<MeshFilter>().sharedMesh = EnvironmentBuilder.SkyDome(far + 900f, look.SkyTop, look.Horizon);
        var dome = sky.AddComponent<MeshRenderer>();
        dome.sharedMaterial = EnvironmentBuilder.SkyMaterial();
        sky.SetActive(false);
        sky.AddComponent<Quillo.Shared.Rules.Weather.SkyboxObject>().currentRenderer = dome;
        sky.SetActive(true);

        // The scene's ambient light and fog colour come from the level's sky.
        var ambient = Child(root, "Ambient");
        ambient.SetActive(false);
        var colours = ambient.AddComponent<Quillo.Shared.Rules.Weather.AmbientColor>();
        var color = Color.Lerp(look.SkyTop, look.Horizon, 0.5f) * 0.62f;
        colours.Setup(color, look.Horizon);
        ambient.SetActive(true);
        var render = Engine.Engine.Current.GetModule<RenderModule>();
        if (render == null)
            return (sun, color);
        var environment = render.environment;
        environment.fog = true;
        environment.fogMode = FogMode.Linear;
        (environment.fogStartDistance, environment.fogEndDistance) = level.weather switch
        {
            LevelWeather.Haze => (60f, 520f),
            LevelWeather.Overcast => (80f, 650f),
            LevelWeather.Snowfall => (40f, 420f),
            _ => (120f, 900f),
        };
        return (sun, color);
    }
}
