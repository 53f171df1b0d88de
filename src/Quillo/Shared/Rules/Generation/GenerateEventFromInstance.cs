using System.Numerics;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Shared.Rules.Generation;

/// <summary>
/// Places a copy of a keyed template next to its object when the chosen event happens to it (enabled, disabled, a
/// collider entering or leaving its trigger), or when asked from outside. Cars carry these for their death effects.
/// </summary>
public class GenerateEventFromInstance : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool generationFromManager, string nameGenerateObject, Vector3 spawnPosition)
    {
        this.generationFromManager = generationFromManager;
        this.nameGenerateObject = nameGenerateObject;
        this.spawnPosition = spawnPosition;
    }

    public enum GenerateEvent
    {
        None = 0,
        OnEnable = 1,
        OnDisable = 2,
        OnTriggerEnter = 3,
        OnTriggerExit = 4,
    }

    public bool asynRotation;
    public bool generationFromManager;
    public GenerateEvent typeEvent;
    public string nameGenerateObject = "";
    public Vector3 spawnPosition;

    /// <summary>The copy placed by the last request, if any.</summary>
    public SceneObject? LastGenerated { get; private set; }

    protected override void OnEnable() => OnEvent(GenerateEvent.OnEnable);

    protected override void OnDisable() => OnEvent(GenerateEvent.OnDisable);

    protected override void OnTriggerEnter(Collider other) => OnEvent(GenerateEvent.OnTriggerEnter);

    protected override void OnTriggerExit(Collider other) => OnEvent(GenerateEvent.OnTriggerExit);

    // The copy the next request places, made ahead under a switched-off holder so that it does not run yet.
    private SceneObject? _ready;

    /// <summary>
    /// Reads the template and makes the copy the next request places, now, off: a gate on the road does this as its
    /// level loads, so the jet it sends over is not built (its template some 64 KB, the copy some 18 KB) in the frame
    /// the player's car drives in. A request after that one makes its copy as it comes.
    /// </summary>
    public void PrepareCopy()
    {
        if (IsAlive(_ready))
            return;
        // A missing template is said by the request itself.
        var template = AddressableController.Instance.LoadAsset<SceneObject>(nameGenerateObject);
        if (template == null)
            return;
        var holder = new SceneObject("Ready");
        holder.SetActive(false);
        holder.transform.SetParent(transform, false);
        _ready = Instantiate(template, holder.transform);
        // Its bodies and shapes too: the copy takes them up as it wakes, and makes none in that frame.
        foreach (var body in _ready.GetComponentsInChildren<Rigidbody>(includeInactive: true))
            body.ReadyBody();
        foreach (var collider in _ready.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.ReadyShape();
    }

    public void GenerationRequest()
    {
        var copy = TakeReady();
        if (copy == null)
        {
            var template = AddressableController.Instance.LoadAsset<SceneObject>(nameGenerateObject);
            if (template == null)
            {
                Debug.LogError("Generation Object null");
                return;
            }
            copy = Instantiate(template);
        }
        copy.SetActive(true);
        copy.transform.position = transform.position + spawnPosition;
        if (asynRotation)
            copy.transform.rotation = transform.rotation;
        LastGenerated = copy;
    }

    // Out of its holder to the scene's top, where a copy made at the request stands: it wakes there, where the
    // template stands, as such a copy does.
    private SceneObject? TakeReady()
    {
        var ready = _ready;
        _ready = null;
        if (!IsAlive(ready))
            return null;
        var holder = ready.transform.parent;
        ready.transform.SetParent(null, false);
        if (holder != null)
            Destroy(holder.gameObject);
        return ready;
    }

    private void OnEvent(GenerateEvent happened)
    {
        if (typeEvent == happened && !generationFromManager)
            GenerationRequest();
    }
}
