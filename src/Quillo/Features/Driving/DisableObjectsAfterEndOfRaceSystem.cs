using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>When the finish screens start for a living player, switches the marked track objects off, one a frame.</summary>
public sealed class DisableObjectsAfterEndOfRaceSystem : EndOfRaceObjectsSystem
{
    public DisableObjectsAfterEndOfRaceSystem(Contexts contexts) : base(contexts) { }

    protected override List<SceneObject>? Objects =>
        _contexts.backEnd.hasDisableObjectsAterEndOfRace ? _contexts.backEnd.disableObjectsAterEndOfRace.GetListOfGameObjects() : null;

    protected override void Step(SceneObject item) => item.SetActive(false);
}
