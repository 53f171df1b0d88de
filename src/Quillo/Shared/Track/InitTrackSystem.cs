using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Shared.Track;

/// <summary>Puts the scene's track circuit on the BackEnd context, where every track system reads it.</summary>
public sealed class InitTrackSystem : IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly WaypointCircuit? _circuit;

    public InitTrackSystem(Contexts contexts, WaypointCircuit? circuit)
    {
        _contexts = contexts;
        _circuit = circuit;
    }

    public void Initialize()
    {
        if (_circuit == null)
            throw new NullReferenceException("There is no track");
        _contexts.backEnd.ReplaceTrack(_circuit);
    }
}
