using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Levels;

/// <summary>A waypoint line that also carries the object turned along it.</summary>
public sealed class RotationWayPointLine : WaypointLine
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? objectRun)
    {
        this.objectRun = objectRun;
    }

    public Transform? objectRun;
    public int _indexShow;
    public bool _settingMode;
    public Quaternion _startQuaternion = Quaternion.Identity;
}
