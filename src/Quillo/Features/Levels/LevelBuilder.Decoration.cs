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

// The props named in the level file and the seeded scatter, batched per cell; layout decoration and areas.
public static partial class LevelBuilder
{
    // Props named in the file, then the seeded scatter: kept clear of every stretch of road.
    private static void BuildDecoration(SceneObject root, LevelData level, LevelRoute route, LevelTerrain terrain,
        SeededRandom random, LevelLook look, List<SceneObject> boosters)
    {
        var cells = new Dictionary<(int, int), DecorationCell>();
        var halloween = new MeshBuilder();
        var candles = new MeshBuilder();
        var patterns = new Dictionary<int, MeshBuilder>();
        var areas = BuildAreas(root, level, route);
        foreach (var prop in level.props)
        {
            var at = route.Beside(prop.at, prop.offset);
            at.Y = terrain.BeyondRoad(at.X, at.Z, out _) < 0f ? at.Y : terrain.HeightAt(at.X, at.Z);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, prop.turn * Mathf.Deg2Rad) *
                       QuaternionExt.LookRotation(route.DirectionAt(prop.at) with { Y = 0f });
            var area = prop.area.Length > 0 ? areas[prop.area] : default;
            var target = prop.pattern >= 0 ? Layout(patterns, prop.pattern) : prop.halloween ? halloween : area.Mesh;
            if (target == null && LevelProp.Sways(prop.kind))
                CellAt(cells, at).PlaceTree(prop.kind, at, turn, prop.scale, level.seed);
            else if (target != null)
                Place(target, prop.kind, at, turn, prop.scale, level.seed);
            if (prop.halloween && prop.pattern < 0 && LevelProp.CandleGlow(prop.kind) is { } candle)
                Place(candles, candle, at, turn, prop.scale);
            else
                CellAt(cells, at).Place(prop.kind, at, turn, prop.scale, level.seed);
            var parent = area.Folder ?? root;
            if (LevelProp.HasRotor(prop.kind))
                BuildRotor(parent, prop, at, turn);
            if (LevelProp.HasClock(prop.kind))
                BuildClockHand(parent, prop, at, turn);
        }
        foreach (var (folder, mesh) in areas.Values)
        {
            if (folder == null || mesh == null)
                continue;
            var shown = Child(folder, "Props");
            shown.isStatic = true;
            shown.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(folder.name);
            shown.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        }
        foreach (var group in level.scatter)
        {
            for (var i = 0; i < group.count; i++)
            {
                var d = random.Range(0f, route.Length);
                var side = random.Range(0, 2) == 0 ? -1f : 1f;
                var offset = side * (route.WidthAt(d) * 0.5f + random.Range(group.minOffset, group.maxOffset));
                var scale = random.Range(group.minScale, group.maxScale);
                var angle = random.Range(0f, 360f);
                var at = route.Beside(d, offset);
                if (terrain.BeyondRoad(at.X, at.Z, out _) < MathF.Min(group.minOffset, 10f) + 2f * scale || terrain.InDrop(at.X, at.Z))
                    continue;
                at.Y = terrain.HeightAt(at.X, at.Z) - 0.1f;
                var facing = group.kind == "Lamp"
                    ? QuaternionExt.LookRotation(-route.RightAt(d) * side)
                    : Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Mathf.Deg2Rad);
                if (LevelProp.Sways(group.kind))
                    CellAt(cells, at).PlaceTree(group.kind, at, facing, scale, level.seed + i);
                else
                    CellAt(cells, at).Place(group.kind, at, facing, scale, level.seed + i);
            }
        }
        // Drawn in square cells, so that the ones out of view are not drawn.
        var holder = Child(root, "Decoration");
        holder.isStatic = true;
        foreach (var cell in cells.Values)
            cell.Build(holder, look.Plain);
        if (level.props.Exists(p => LevelProp.Sways(p.kind)) || level.scatter.Exists(g => LevelProp.Sways(g.kind)))
        {
            // Trees are drawn apart from the rest, in a material that leans them in the level's wind.
            var trees = Child(root, "Foliage");
            trees.isStatic = true;
            var material = new Material(look.Plain) { name = "Foliage" };
            material.SetFloat(Material.WindSwayProperty, FoliageSway);
            foreach (var cell in cells.Values)
                cell.BuildTrees(trees, material);
        }
        RegisterLayoutDecoration(Quillo.Game.QuilloGame.Of(root), level, patterns, look, boosters);
        if (!level.props.Exists(p => p.halloween))
            return;
        // The Halloween decoration is there only in the game's Halloween period.
        var spooky = Child(root, "HalloweenDecoration");
        spooky.isStatic = true;
        spooky.AddComponent<MeshFilter>().sharedMesh = halloween.ToMesh("Halloween decoration");
        spooky.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        var switcher = Child(root, "HalloweenSwitcher");
        switcher.SetActive(false);
        switcher.AddComponent<Quillo.Features.Hazards.HalloweenSwitcher>()._halloweenObjects.Add(spooky);
        switcher.SetActive(true);
        if (candles.VertexCount == 0)
            return;
        // The candles in the pumpkins burn in the Halloween period too, in the level's glowing material.
        var lit = Child(root, "HalloweenCandles");
        lit.isStatic = true;
        lit.AddComponent<MeshFilter>().sharedMesh = candles.ToMesh("Halloween candles");
        lit.AddComponent<MeshRenderer>().sharedMaterial = look.Glow;
        var candleSwitch = Child(root, "HalloweenCandleSwitch");
        candleSwitch.SetActive(false);
        candleSwitch.AddComponent<Quillo.Features.Hazards.DisableHalloween>()._objs.Add(lit);
        candleSwitch.SetActive(true);
    }

    /// <summary>How far, metres, the top of a tree leans in a wind of force 1.</summary>
    public const float FoliageSway = 3f;

    // Swaying props batched into one mesh whose second texture channel tells the shader how much each corner bends
    // (nothing at the foot, all of it at the top) and where in the gusts each tree is.
    private sealed class Foliage
    {
        private readonly MeshBuilder _mesh = new();
        private readonly List<Vector2> _sway = [];

        public int Count => _sway.Count;

        public void Place(Mesh source, Vector3 at, Quaternion rotation, float scale, int seed)
        {
            LevelBuilder.Place(_mesh, source, at, rotation, scale);
            var top = MathF.Max(source.bounds.max.Y, 1e-3f);
            // Trees side by side are at different points of the gusts.
            var phase = new SeededRandom(seed * 7919 + (int)(at.X * 13f) + (int)(at.Z * 31f)).Range(0f, 1f);
            foreach (var v in source.vertices)
            {
                var share = Math.Clamp(v.Y / top, 0f, 1f);
                _sway.Add(new Vector2(share * share, phase));
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = _mesh.ToMesh(name);
            mesh.uv2 = [.. _sway];
            return mesh;
        }
    }

    private static MeshBuilder Layout(Dictionary<int, MeshBuilder> patterns, int pattern)
    {
        if (!patterns.TryGetValue(pattern, out var mesh))
            patterns[pattern] = mesh = new MeshBuilder();
        return mesh;
    }

    // The decoration of each layout becomes that layout's pattern template, under the name the pattern table gives
    // it; the race puts the template of the layout it races into the scene when it starts. The template also carries
    // the layout's switches of the level's own pick-ups: on for those of the layout alone, off for those it takes away.
    private static void RegisterLayoutDecoration(Quillo.Game.QuilloGame game, LevelData level, Dictionary<int, MeshBuilder> patterns, LevelLook look,
        List<SceneObject> boosters)
    {
        for (var pattern = 0; pattern < level.patterns; pattern++)
        {
            var key = Quillo.Shared.Config.SCRPatternIconsConfig.Of(game)?.GetPatternKey(level.name, pattern);
            if (key == null)
                continue;
            // A layout without decoration of its own still has its (empty) template, so its race finds one.
            var mesh = patterns.TryGetValue(pattern, out var builder) ? builder.ToMesh(level.name + " layout " + pattern) : null;
            var material = look.Plain;
            var layout = pattern;
            var switchOn = new List<SceneObject?>();
            var switchOff = new List<SceneObject?>();
            for (var i = 0; i < level.boosters.Count; i++)
            {
                if (level.boosters[i].pattern == layout)
                    switchOn.Add(boosters[i]);
                else if (level.boosters[i].offIn.Contains(layout))
                    switchOff.Add(boosters[i]);
            }
            TemplateRegistry.Register(key, root =>
            {
                root.isStatic = true;
                if (switchOn.Count > 0)
                    root.AddComponent<Quillo.Features.Levels.EnableObjectPattern>()._objects = new List<SceneObject?>(switchOn);
                if (switchOff.Count > 0)
                    root.AddComponent<Quillo.Features.Levels.DisableObjectPattern>()._objects = new List<SceneObject?>(switchOff);
                if (mesh == null)
                    return;
                root.AddComponent<MeshFilter>().sharedMesh = mesh;
                root.AddComponent<MeshRenderer>().sharedMaterial = material;
            });
            // A template built from an earlier load of the level gives way to this one.
            Engine.Engine.Current.Templates.Forget(key);
        }
    }

    // One loader per layout, at the level's origin, that puts the layout's decoration in when its race starts.
    private static List<Quillo.Shared.Rules.Generation.PatternSceneLoader> BuildPatternLoaders(SceneObject root, LevelData level)
    {
        var holder = Child(root, "LayoutDecoration");
        var loaders = new List<Quillo.Shared.Rules.Generation.PatternSceneLoader>();
        for (var i = 0; i < level.patterns; i++)
        {
            var loader = Child(holder, "Layout_" + i).AddComponent<Quillo.Shared.Rules.Generation.PatternSceneLoader>();
            loader.Setup(level.name, i);
            loaders.Add(loader);
        }
        return loaders;
    }

    /// <summary>How far a level's area circles may reach, metres.</summary>
    public const float MinimumAreaRadius = 30f;
    public const float MaximumAreaRadius = 1000f;

    // Each area of the level: a folder its props are put in, switched on only while the player is inside one of
    // its circles, and the mesh those props are drawn into.
    private static Dictionary<string, (SceneObject? Folder, MeshBuilder? Mesh)> BuildAreas(SceneObject root, LevelData level, LevelRoute route)
    {
        var areas = new Dictionary<string, (SceneObject? Folder, MeshBuilder? Mesh)>();
        if (level.areas.Count == 0)
            return areas;
        var holder = Child(root, "Areas");
        foreach (var area in level.areas)
        {
            var folder = Child(holder, "Area_" + area.name);
            var culling = Child(holder, "Culling_" + area.name);
            culling.SetActive(false);
            var controller = culling.AddComponent<Quillo.Shared.Rules.Culling.DisableObjectsInMultipleAreas>();
            controller._folders.Add(folder);
            for (var i = 0; i < area.circles.Count; i++)
            {
                var circle = area.circles[i];
                var centre = Child(culling, "Circle_" + i);
                centre.transform.position = route.Beside(circle.at, circle.offset);
                var sphere = centre.AddComponent<Quillo.Features.Hazards.BermudaSphere>();
                sphere.Setup(circle.radius);
                sphere.Setup(controller);
                controller._triggers.Add(sphere);
            }
            culling.SetActive(true);
            areas[area.name] = (folder, new MeshBuilder());
        }
        return areas;
    }

    // A clock's hand, on its own object in front of the face so it can tick round it.
    private static void BuildClockHand(SceneObject parent, LevelPlacement prop, Vector3 at, Quaternion turn)
    {
        var hand = Child(parent, prop.kind + "Hand");
        hand.transform.SetPositionAndRotation(at + turn.Rotate(LevelProp.ClockAxle * prop.scale), turn);
        hand.transform.localScale = new Vector3(prop.scale);
        var pointer = Child(hand, "Pointer");
        pointer.AddComponent<MeshFilter>().sharedMesh = LevelProp.ClockHand();
        pointer.AddComponent<MeshRenderer>().sharedMaterial = new Material("ClockHand");
        hand.AddComponent<Quillo.Features.Hazards.TimerAnimation>()._clockHand = pointer.transform;
    }

    /// <summary>How near the player's car a prop's rotor is drawn: as far as the clearest weather's fog ends.</summary>
    public const float RotorDrawDistance = 900f;

    // The turning part of a prop, on its own object so it can spin about its axle.
    private static void BuildRotor(SceneObject root, LevelPlacement prop, Vector3 at, Quaternion turn)
    {
        var rotor = Child(root, prop.kind + "Rotor");
        rotor.transform.SetPositionAndRotation(at + turn.Rotate(LevelProp.RotorAxle * prop.scale), turn);
        rotor.transform.localScale = new Vector3(prop.scale);
        rotor.AddComponent<MeshFilter>().sharedMesh = LevelProp.Rotor(prop.kind);
        var blades = rotor.AddComponent<MeshRenderer>();
        blades.sharedMaterial = new Material("Rotor");
        // Beyond where even the clearest weather's fog ends the blades are not drawn at all.
        var culling = rotor.AddComponent<Quillo.Features.Effects.DisableMeshRendererPlayerDistance>();
        culling._meshs.Add(blades);
        culling.Setup(RotorDrawDistance);
        var spin = rotor.AddComponent<Quillo.Features.Hazards.Rotator>();
        spin.Setup(rotateZ: true, LevelProp.RotorSpeedMin, LevelProp.RotorSpeedMax);
    }

    // The square cell a decoration standing at this point is drawn in.
    private static DecorationCell CellAt(Dictionary<(int, int), DecorationCell> cells, Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = new DecorationCell();
        return cell;
    }

    /// <summary>How far off the centre of a decoration cell its simpler level takes over, at the Medium detail.</summary>
    internal const float CellDetailDistance = 300f;

    // One cell of the scattered decoration, and the same simpler for far away where its props have a simpler form.
    private sealed class DecorationCell
    {
        private readonly List<(string Kind, Vector3 At, Quaternion Rotation, float Scale, int Seed)> _props = [];
        private readonly Foliage _trees = new();
        private readonly Foliage _farTrees = new();

        public void Place(string kind, Vector3 at, Quaternion rotation, float scale, int seed) =>
            _props.Add((kind, at, rotation, scale, seed));

        // Trees go apart, into the level's swaying foliage.
        public void PlaceTree(string kind, Vector3 at, Quaternion rotation, float scale, int seed)
        {
            _trees.Place(LevelProp.Mesh(kind, seed), at, rotation, scale, seed);
            _farTrees.Place(LevelProp.FarMesh(kind, seed), at, rotation, scale, seed);
        }

        public void Build(SceneObject holder, Material material)
        {
            if (_props.Count == 0)
                return;
            var near = new MeshBuilder();
            // The far level is built only where some prop has a simpler form; the others are the same mesh.
            var far = _props.Exists(p => LevelProp.HasFarMesh(p.Kind)) ? new MeshBuilder() : null;
            foreach (var (kind, at, rotation, scale, seed) in _props)
            {
                var mesh = LevelProp.Mesh(kind, seed);
                LevelBuilder.Place(near, mesh, at, rotation, scale);
                if (far != null)
                    LevelBuilder.Place(far, LevelProp.HasFarMesh(kind) ? LevelProp.FarMesh(kind, seed) : mesh, at, rotation, scale);
            }
            Detailed(holder, "Decoration cell", near.ToMesh("Decoration"), far?.ToMesh("Decoration (far)"), material);
        }

        public void BuildTrees(SceneObject holder, Material material)
        {
            if (_trees.Count > 0)
                Detailed(holder, "Foliage cell", _trees.ToMesh("Foliage"), _farTrees.ToMesh("Foliage (far)"), material);
        }

        // The cell's own size at its middle: detailed until its middle is this far off at 60 degrees' view.
        private static void Detailed(SceneObject holder, string name, Mesh mesh, Mesh? simpler, Material material)
        {
            var cell = Child(holder, name);
            cell.isStatic = true;
            cell.AddComponent<MeshFilter>().sharedMesh = mesh;
            var near = cell.AddComponent<MeshRenderer>();
            near.sharedMaterial = material;
            if (simpler == null)
                return;
            var far = Child(cell, "Far");
            far.isStatic = true;
            far.AddComponent<MeshFilter>().sharedMesh = simpler;
            var simple = far.AddComponent<MeshRenderer>();
            simple.sharedMaterial = material;
            var group = cell.AddComponent<LODGroup>();
            group.size = CellSize;
            group.localReferencePoint = mesh.bounds.center;
            group.SetLODs([new LOD(CellSize / (CellDetailDistance * 1.1547f), [near]), new LOD(0f, [simple])]);
        }
    }

    private static void Place(MeshBuilder builder, string kind, Vector3 at, Quaternion rotation, float scale, int seed) =>
        Place(builder, LevelProp.Mesh(kind, seed), at, rotation, scale);

    private static void Place(MeshBuilder builder, Mesh mesh, Vector3 at, Quaternion rotation, float scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at);
        builder.Append(mesh, m, new Color32(255, 255, 255));
    }
}
