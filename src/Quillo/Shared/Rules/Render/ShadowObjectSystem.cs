using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Render;

/// <summary>
/// Shadows for a level's still structures, and fewer draws for them. Each object marked for a shadow gets a child
/// holding a simplified copy of its mesh laid flat on the ground along the sun's light, dark and see-through (equal
/// meshes are simplified once per scene). The shadows and the objects marked by hand are then merged, in order along
/// the x axis, into batches of up to <see cref="BatchVertices"/> corners under one "Static Root", one mesh per batch
/// with a part per material; the merged objects stop drawing themselves.
/// </summary>
public sealed class ShadowObjectSystem : IInitializeSystem, IExecuteSystem
{
    /// <summary>A batch is closed by the object that brings its corner count to this or more.</summary>
    public const int BatchVertices = 40000;

    /// <summary>How far a shadow may stretch per unit of height, however low the sun.</summary>
    public const float MaxStretch = 1.5f;

    public const float ShadowAlpha = 0.3f;

    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.35f, -1f, 0.25f));

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<(SceneObject Object, Mesh Mesh)> _toCombine = new();
    private Material? _shadowMaterial;

    public ShadowObjectSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.ShadowObjectManual, GameMatcher.ShadowObject));
    }

    /// <summary>Where the scene's sun shines (down the light's forward axis), or a midday sun without one.</summary>
    public Func<Vector3> Sun { get; set; } = static () =>
        EngineObject.FindObjectOfType<Light>() is { } light ? light.transform.forward : DefaultSun;

    public Material ShadowMaterial => _shadowMaterial ??= new Material(new Color(0.05f, 0.06f, 0.09f, ShadowAlpha), "Shadow")
    {
        blendMode = BlendMode.Transparent,
        lit = false,
        fog = true,
    };

    public void Initialize()
    {
        if (!_contexts.game.hasSimplifiedMesh) _contexts.game.SetSimplifiedMesh(new Dictionary<Mesh, Mesh>());
        Process();
    }

    // Structures built after the scene started are given theirs the frame they appear.
    public void Execute()
    {
        if (_group.count > 0) Process();
    }

    private void Process()
    {
        if (!_contexts.game.hasSimplifiedMesh) _contexts.game.SetSimplifiedMesh(new Dictionary<Mesh, Mesh>());
        _toCombine.Clear();
        var sun = Sun();
        foreach (var entity in _group.GetEntities(_buffer))
        {
            if (entity.hasShadowObject)
            {
                var shadow = entity.shadowObject;
                if (shadow.mesh != null && EngineObject.IsAlive(shadow.mesh)) MakeProxy(shadow.mesh, shadow.quality, shadow.staticObject, sun);
                entity.Destroy();
            }
            else
            {
                var filter = entity.shadowObjectManual.meshFilter;
                if (filter != null && EngineObject.IsAlive(filter) && filter.sharedMesh != null)
                {
                    filter.gameObject.isStatic = true;
                    _toCombine.Add((filter.gameObject, filter.sharedMesh));
                }
                entity.Destroy();
            }
        }
        Combine(_toCombine);
    }

    private void MakeProxy(MeshFilter filter, float quality, bool staticObject, Vector3 sun)
    {
        if (filter.sharedMesh is not { } source) return;
        var simplified = Simplified(source, quality);
        var proxy = new SceneObject("Test");
        proxy.transform.SetParent(filter.transform, false);
        proxy.transform.localPosition = Vector3.Zero;
        proxy.transform.localScale = Vector3.One;
        proxy.transform.localRotation = Quaternion.Identity;
        proxy.isStatic = staticObject;
        var flat = Flatten(simplified, filter.transform.localToWorldMatrix, filter.transform.position.Y, sun);
        proxy.AddComponent<MeshFilter>().sharedMesh = flat;
        proxy.AddComponent<MeshRenderer>().sharedMaterial = ShadowMaterial;
        _toCombine.Add((proxy, flat));
    }

    /// <summary>The source simplified at <paramref name="quality"/>, or the copy made earlier in this scene.</summary>
    public Mesh Simplified(Mesh source, float quality)
    {
        var cache = _contexts.game.simplifiedMesh.meshes;
        if (cache.TryGetValue(source, out var known)) return known;
        var simplified = MeshSimplifier.Simplify(source, quality);
        cache[source] = simplified;
        return simplified;
    }

    /// <summary>
    /// The mesh's corners pushed down the sun's light onto the level ground under the object (a little above it), in
    /// the object's own space; a low sun's shadows are kept to <see cref="MaxStretch"/> per unit of height.
    /// </summary>
    public static Mesh Flatten(Mesh mesh, Matrix4x4 toWorld, float groundY, Vector3 sun)
    {
        if (sun.Y > -0.05f) sun = DefaultSun;
        var slide = new Vector2(sun.X, sun.Z) / -sun.Y;
        if (slide.Length() > MaxStretch) slide = Vector2.Normalize(slide) * MaxStretch;
        Matrix4x4.Invert(toWorld, out var toLocal);
        var vertices = mesh.vertices;
        var flat = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], toWorld);
            var height = MathF.Max(0f, w.Y - groundY);
            var onGround = new Vector3(w.X + slide.X * height, groundY + 0.05f, w.Z + slide.Y * height);
            flat[i] = Vector3.Transform(onGround, toLocal);
        }
        var result = new Mesh(mesh.name + " (shadow)") { vertices = flat, triangles = mesh.triangles };
        result.RecalculateBounds();
        return result;
    }

    /// <summary>The batches the list is merged into: along x, each closed once its corner count reaches the limit.</summary>
    public static List<List<(SceneObject Object, Mesh Mesh)>> Batches(List<(SceneObject Object, Mesh Mesh)> items)
    {
        var sorted = items.OrderBy(static i => i.Object.transform.position.X).ToList();
        var batches = new List<List<(SceneObject, Mesh)>>();
        var current = new List<(SceneObject, Mesh)>();
        var sum = 0;
        foreach (var item in sorted)
        {
            current.Add(item);
            sum += item.Mesh.vertexCount;
            if (sum < BatchVertices) continue;
            batches.Add(current);
            current = new List<(SceneObject, Mesh)>();
            sum = 0;
        }
        if (current.Count > 0) batches.Add(current);
        return batches;
    }

    private static void Combine(List<(SceneObject Object, Mesh Mesh)> items)
    {
        if (items.Count == 0) return;
        foreach (var batch in Batches(items))
        {
            var materials = new List<Material>();
            var builder = new MeshBuilder();
            var renderers = new List<MeshRenderer>();
            foreach (var (o, mesh) in batch)
            {
                if (o.GetComponent<MeshRenderer>() is not { enabled: true, sharedMaterial: { } material } renderer) continue;
                var part = materials.IndexOf(material);
                if (part < 0)
                {
                    part = materials.Count;
                    materials.Add(material);
                }
                builder.SubMesh(part).Append(mesh, o.transform.localToWorldMatrix, Color.white);
                renderers.Add(renderer);
            }
            if (renderers.Count == 0) continue;
            var root = new SceneObject("Static Root") { isStatic = true };
            root.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh("Static batch");
            root.AddComponent<MeshRenderer>().sharedMaterials = materials.ToArray();
            foreach (var renderer in renderers) renderer.enabled = false;
        }
    }
}
