using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>Placeholder follower of a <see cref="TrackPath"/>; it does nothing yet.</summary>
public sealed class TrackPathTracker : Behaviour
{
    public TrackPath? path;
    public Vector3 _tracker;
    public int _currentConnection;
}
