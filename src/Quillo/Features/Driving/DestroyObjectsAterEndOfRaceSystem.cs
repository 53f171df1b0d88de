using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>When the finish screens start for a living player, destroys the marked heavy props one a frame, then lets their assets go.</summary>
public sealed class DestroyObjectsAterEndOfRaceSystem : EndOfRaceObjectsSystem
{
    public DestroyObjectsAterEndOfRaceSystem(Contexts contexts) : base(contexts) { }

    protected override List<SceneObject>? Objects =>
        _contexts.backEnd.hasDestroyObjectsAterEndOfRace ? _contexts.backEnd.destroyObjectsAterEndOfRace.GetListOfGameObjects() : null;

    protected override void Step(SceneObject item) => EngineObject.Destroy(item);

    protected override void Done() => Resources.UnloadUnusedAssets();
}
