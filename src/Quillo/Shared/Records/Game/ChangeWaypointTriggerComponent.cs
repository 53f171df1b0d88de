using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Track trigger object, on while an enemy car is near its activation waypoints.</summary>
[Game]
public sealed class ChangeWaypointTriggerComponent : IComponent
{
    public List<int>? ActivationWaypoints;
    public SceneObject? Trigger;
    public bool CurrentState;

    /// <summary>Switches <see cref="Trigger"/> only when the state changes, so a held state costs nothing.</summary>
    public void SetActive(bool value)
    {
        if (value == CurrentState)
            return;
        Trigger?.SetActive(value);
        CurrentState = value;
    }
}
