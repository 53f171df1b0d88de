using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>Placeholder base of track path points; it has no behaviour.</summary>
public class WaypontBase : Behaviour
{
}
