using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Tutorial;

/// <summary>The tutorial race starts at the scene's start object, facing along the track's route.</summary>
public sealed class TutorialStartSystem : IInitializeSystem
{
    public const string StartTag = "Start";

    private readonly Contexts _contexts;

    public TutorialStartSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        var starts = SceneObject.FindObjectsWithTag(StartTag);
        if (starts.Length != 1)
            Debug.LogError("VIRUVUROZUVE: There " + starts.Length + " starts but bust be only 1");
        // A scene without a start cannot place the cars; the error above says why.
        if (starts.Length == 0)
            return;
        var backEnd = _contexts.backEnd;
        var circuit = backEnd.hasTrack ? backEnd.track.track : null;
        var direction = circuit != null ? circuit.GetRoutePoint(0f).direction : starts[0].transform.forward;
        _contexts.game.CreateEntity().AddStart(starts[0].transform.position, direction);
    }
}
