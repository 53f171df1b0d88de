/*
 * Finds the scene's WaypointsController, throws if there is none, and publishes it after any track
 * setup, so that readers such as VehicleRaceSetSystem get it already initialized.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Shared.Track;

/// <summary>Completes the scene's waypoint graph against the track and shares it on the BackEnd context.</summary>
public sealed class TrackPathSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public TrackPathSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        var controller = EngineObject.FindObjectOfType<WaypointsController>();
        if (controller == null)
            throw new InvalidOperationException("There is no track path!");
        // Without a track the controller is still published, only without the Initialize call.
        var track = _contexts.backEnd.hasTrack ? _contexts.backEnd.track.track : null;
        if (track != null)
            controller.Initialize(track);
        _contexts.backEnd.ReplaceWaypointsController(controller);
    }
}
