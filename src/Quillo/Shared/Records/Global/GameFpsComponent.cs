using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Target frame rate handed to the engine.</summary>
[Global]
[Unique]
public sealed class GameFpsComponent : IComponent
{
    public int Value;
}
