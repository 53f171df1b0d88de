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

    public void GenerationRequest()
    {
        var template = AddressableController.Instance.LoadAsset<SceneObject>(nameGenerateObject);
        if (template == null)
        {
            Debug.LogError("Generation Object null");
            return;
        }
        var copy = Instantiate(template);
        copy.SetActive(true);
        copy.transform.position = transform.position + spawnPosition;
        if (asynRotation)
            copy.transform.rotation = transform.rotation;
        LastGenerated = copy;
    }

    private void OnEvent(GenerateEvent happened)
    {
        if (typeEvent == happened && !generationFromManager)
            GenerationRequest();
    }
}
