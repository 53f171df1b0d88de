using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Clears the current mission records when the main menu has loaded.</summary>
[Pending]
public sealed class ClearMissionOnMapSceneSystem : ISystem
{
    public ClearMissionOnMapSceneSystem(Contexts contexts) { }
}
