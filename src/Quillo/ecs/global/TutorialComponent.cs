using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Tutorial mission being played.</summary>
[Global]
[Unique]
public sealed class TutorialComponent : IComponent
{
    public int idTutorial;
}
