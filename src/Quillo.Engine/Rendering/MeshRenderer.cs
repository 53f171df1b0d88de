using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Draws the <see cref="MeshFilter"/>'s mesh at the object's place, sub-mesh i with material i (the last material
/// covers any further sub-meshes). <see cref="material"/> and <see cref="materials"/> give this renderer its own
/// copies on first use, so a change shows on this object only; the shared ones are changed for all who use them.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material Fallback = new(new Mathematics.Color(1f, 0f, 1f), "Missing");

    private Material[] _materials = [];
    private bool _ownsMaterials;
    private MeshFilter? _filter;

    public Material[] sharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            _ownsMaterials = false;
        }
    }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            _materials = value == null ? [] : [value];
            _ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first access.</summary>
    public Material[] materials
    {
        get
        {
            Own();
            return _materials;
        }
        set
        {
            _materials = value ?? [];
            _ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first access.</summary>
    public Material? material
    {
        get
        {
            Own();
            return _materials.Length > 0 ? _materials[0] : null;
        }
        set
        {
            _materials = value == null ? [] : [value];
            _ownsMaterials = true;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var mesh = Filter()?.sharedMesh;
            return mesh == null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);
        }
    }

    internal override bool Fogged
    {
        get
        {
            if (_materials.Length == 0) return false;
            foreach (var material in _materials)
                if (material == null || !material.fog) return false;
            return true;
        }
    }

    internal override void Render(IRenderBackend backend, in CameraView camera)
    {
        var mesh = Filter()?.sharedMesh;
        if (mesh == null || mesh.vertexCount == 0) return;
        var world = transform.localToWorldMatrix;
        var baked = _module?.FrameBakedLight;
        var light = default(BakedLight);
        if (baked != null) Light(baked, mesh, ref light);
        for (var i = 0; i < mesh.subMeshCount; i++)
        {
            var m = _materials.Length == 0 ? Fallback : _materials[Math.Min(i, _materials.Length - 1)];
            if (light.Any && m.lit) backend.DrawMesh(mesh, i, world, m, light);
            else backend.DrawMesh(mesh, i, world, m);
        }
    }

    // The probe light last worked out for this renderer, where it stood then, and from which probes.
    [NonSerialized] private SphericalHarmonicsL2 _probe;
    [NonSerialized] private Vector3 _probeAt;
    [NonSerialized] private LightProbes? _probeSource;
    [NonSerialized] private int _probeVersion = -1;

    // Its lightmap when it has one the scene holds, else the probes' light when it takes it and the scene has some.
    private void Light(SceneBakedLight baked, Mesh mesh, ref BakedLight light)
    {
        var maps = baked.lightmaps;
        if ((uint)lightmapIndex < (uint)maps.Length && maps[lightmapIndex]?.lightmapColor is { } lightmap)
        {
            light.Lightmap = lightmap;
            light.LightmapScaleOffset = lightmapScaleOffset;
            light.LightmapUsesUv2 = mesh.uv2.Length == mesh.vertexCount;
            return;
        }
        if (lightProbeUsage != LightProbeUsage.BlendProbes || baked.lightProbes is not { Version: > 0 } probes) return;
        var at = bounds.center;
        // Moving less than half a metre changes the blend of probes metres apart too little to be seen.
        if (!ReferenceEquals(probes, _probeSource) || probes.Version != _probeVersion || Vector3.DistanceSquared(at, _probeAt) > 0.25f)
        {
            if (!probes.GetInterpolatedProbe(at, out _probe)) return;
            _probeSource = probes;
            _probeVersion = probes.Version;
            _probeAt = at;
        }
        light.HasProbe = true;
        light.Probe = _probe;
    }

    internal override void RenderGlow(IRenderBackend backend, Mathematics.Color color)
    {
        var mesh = Filter()?.sharedMesh;
        if (mesh == null || mesh.vertexCount == 0) return;
        var world = transform.localToWorldMatrix;
        for (var i = 0; i < mesh.subMeshCount; i++) backend.DrawGlow(mesh, i, world, color);
    }

    internal override void Prepare(IRenderBackend backend)
    {
        var mesh = Filter()?.sharedMesh;
        if (mesh == null || mesh.vertexCount == 0) return;
        backend.Prepare(mesh);
        foreach (var material in _materials)
            if (material?.mainTexture is { } texture) backend.Prepare(texture);
    }

    private MeshFilter? Filter()
    {
        if (_filter == null || _filter.isDestroyed) _filter = GetComponent<MeshFilter>();
        return _filter;
    }

    private void Own()
    {
        if (_ownsMaterials) return;
        var own = new Material[_materials.Length];
        for (var i = 0; i < own.Length; i++) own[i] = new Material(_materials[i]) { name = _materials[i].name + " (Instance)" };
        _materials = own;
        _ownsMaterials = true;
    }
}
