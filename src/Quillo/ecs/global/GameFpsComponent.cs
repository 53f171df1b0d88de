using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Target frame rate handed to the engine.</summary>
[Global]
[Unique]
public sealed class GameFpsComponent : IComponent
{
    public int Value;
}
