/*
 * Unique Global record that identifies the mission by id alone and declares no event.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Tutorial mission being played.</summary>
[Global]
[Unique]
public sealed class TutorialComponent : IComponent
{
    public int idTutorial;
}
