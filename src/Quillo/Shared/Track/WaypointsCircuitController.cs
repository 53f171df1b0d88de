using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>Marks the object that holds a track's circuit; it has no behaviour of its own.</summary>
public sealed class WaypointsCircuitController : Behaviour
{
}
