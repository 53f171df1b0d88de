/*
 * Carries just a level id in a unique Global record that declares no event.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Career mission being played.</summary>
[Global]
[Unique]
public sealed class MainMissionComponent : IComponent
{
    public int idLevel;
}
