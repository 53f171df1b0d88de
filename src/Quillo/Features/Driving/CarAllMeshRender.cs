using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;

namespace Quillo.Features.Driving;

/// <summary>
/// Makes a car dissolve when it finishes: its particles and the objects handed to it go at once, and its meshes
/// break up over <see cref="MaxTime"/> seconds. The car's meshes are gathered a little after it is made, once its
/// parts are on.
/// </summary>
public sealed class CarAllMeshRender : Behaviour, IFinishedListener
{
    /// <summary>Seconds after <see cref="Initialization"/> at which the car's renderers are gathered.</summary>
    public const float GatherDelay = 2f;

    /// <summary>The dissolve's displacement, from 0 to <see cref="Height"/>.</summary>
    public const string DisplaceProperty = "_Displace";

    public float MaxTime = 2f;
    public float Height = 1f;

    public readonly List<MeshRenderer> meshRenderers = new();
    public readonly List<ParticleSystem> particleSystems = new();
    public readonly List<SceneObject> disableObjects = new();

    // Each gathered renderer's own copies of its materials, made as the meshes are gathered and put on only at the
    // finish: until then the car draws with its model's shared materials, together with the other cars of the model,
    // and the finish breaks it up without copying anything in that frame.
    private readonly List<(MeshRenderer Renderer, Material[] Shared, Material[] Own)> _copies = new();
    // The materials breaking up.
    private readonly List<Material> _dissolving = new();
    private Routine? _gather;
    private bool _breakingUp;
    private float _elapsed;

    public void Initialization()
    {
        if (_gather != null) StopCoroutine(_gather);
        _gather = StartCoroutine(Gather());
    }

    public void AddDisableGameObject(SceneObject obj) => disableObjects.Add(obj);

    public void OnFinished(GameEntity entity)
    {
        if (_gather != null) StopCoroutine(_gather);
        _gather = null;
        foreach (var obj in disableObjects)
            obj.SetActive(false);
        foreach (var particles in particleSystems)
            particles.gameObject.SetActive(false);
        // Only the renderers gathered by now break up, even if the gathering ends meanwhile.
        _dissolving.Clear();
        foreach (var (renderer, shared, own) in _copies)
        {
            // A renderer given other materials since it was gathered breaks up its own copies of those.
            if (ReferenceEquals(renderer.sharedMaterials, shared))
                renderer.materials = own;
            foreach (var material in renderer.materials)
            {
                material.EnableKeyword(Material.DissolveKeyword);
                _dissolving.Add(material);
            }
        }
        _elapsed = 0f;
        _breakingUp = MaxTime > 0f;
        if (_breakingUp)
            BreakUp();
    }

    /// <summary>Puts the car back as it was before a dissolve.</summary>
    public void Reset()
    {
        _breakingUp = false;
        foreach (var material in _dissolving)
        {
            material.SetFloat(DisplaceProperty, 0f);
            material.SetFloat(Material.DissolveProperty, 0f);
            material.DisableKeyword(Material.DissolveKeyword);
        }
        // Whole again, the car draws with its model's materials.
        foreach (var (renderer, shared, own) in _copies)
        {
            if (ReferenceEquals(renderer.sharedMaterials, own))
                renderer.sharedMaterials = shared;
        }
        foreach (var obj in disableObjects)
            obj.SetActive(true);
    }

    protected override void Update()
    {
        if (_breakingUp)
            BreakUp();
    }

    private IEnumerator Gather()
    {
        yield return new WaitForSeconds(GatherDelay);
        meshRenderers.Clear();
        particleSystems.Clear();
        gameObject.GetComponentsInChildren(meshRenderers, includeInactive: true);
        gameObject.GetComponentsInChildren(particleSystems, includeInactive: true);
        // Each renderer breaks up its own copies: the materials are shared with the other cars of the model. The
        // copies hold the dissolve's properties, at rest, from now on, so that setting them later adds nothing.
        _copies.Clear();
        _dissolving.Clear();
        foreach (var renderer in meshRenderers)
        {
            var shared = renderer.sharedMaterials;
            var own = new Material[shared.Length];
            for (var i = 0; i < own.Length; i++)
            {
                var material = own[i] = new Material(shared[i]) { name = shared[i].name + " (Instance)" };
                material.SetFloat(DisplaceProperty, 0f);
                material.SetFloat(Material.DissolveProperty, 0f);
                material.EnableKeyword(Material.DissolveKeyword);
                material.DisableKeyword(Material.DissolveKeyword);
            }
            _copies.Add((renderer, shared, own));
        }
        // Room for every material breaking up at the finish.
        _dissolving.Capacity = Math.Max(_dissolving.Capacity, _copies.Sum(c => c.Own.Length));
        _gather = null;
    }

    // One frame of the dissolve: the displacement and the dissolve amount follow the time since the finish.
    private void BreakUp()
    {
        _elapsed += Time.deltaTime;
        var share = MaxTime > 0f ? Math.Clamp(_elapsed / MaxTime, 0f, 1f) : 1f;
        foreach (var material in _dissolving)
        {
            material.SetFloat(DisplaceProperty, Height * share);
            material.SetFloat(Material.DissolveProperty, share);
        }
        if (_elapsed >= MaxTime)
            _breakingUp = false;
    }
}
