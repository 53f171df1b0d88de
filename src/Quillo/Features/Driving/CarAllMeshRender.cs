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

    private Routine? _gather;
    private Routine? _dissolve;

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
        if (_dissolve != null) StopCoroutine(_dissolve);
        _dissolve = StartCoroutine(Dissolve());
    }

    /// <summary>Puts the car back as it was before a dissolve.</summary>
    public void Reset()
    {
        if (_dissolve != null) StopCoroutine(_dissolve);
        _dissolve = null;
        foreach (var renderer in meshRenderers)
        {
            foreach (var material in renderer.sharedMaterials)
            {
                material.SetFloat(DisplaceProperty, 0f);
                material.SetFloat(Material.DissolveProperty, 0f);
                material.DisableKeyword(Material.DissolveKeyword);
            }
        }
        foreach (var obj in disableObjects)
            obj.SetActive(true);
    }

    private IEnumerator Gather()
    {
        yield return new WaitForSeconds(GatherDelay);
        meshRenderers.Clear();
        particleSystems.Clear();
        gameObject.GetComponentsInChildren(meshRenderers, includeInactive: true);
        gameObject.GetComponentsInChildren(particleSystems, includeInactive: true);
        _gather = null;
    }

    private IEnumerator Dissolve()
    {
        // Each renderer breaks up its own copies: the materials are shared with the other cars of the model. Only
        // the renderers gathered by now dissolve, even if the gathering ends meanwhile.
        var dissolving = new List<Material>();
        foreach (var renderer in meshRenderers)
        {
            foreach (var material in renderer.materials)
            {
                material.EnableKeyword(Material.DissolveKeyword);
                dissolving.Add(material);
            }
        }
        var elapsed = 0f;
        while (elapsed < MaxTime)
        {
            elapsed += Time.deltaTime;
            var share = MaxTime > 0f ? Math.Clamp(elapsed / MaxTime, 0f, 1f) : 1f;
            foreach (var material in dissolving)
            {
                material.SetFloat(DisplaceProperty, Height * share);
                material.SetFloat(Material.DissolveProperty, share);
            }
            yield return null;
        }
        _dissolve = null;
    }
}
