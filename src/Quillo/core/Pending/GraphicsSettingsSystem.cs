using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Loads the graphics settings and applies the Global quality records.</summary>
[Pending]
public sealed class GraphicsSettingsSystem : ISystem
{
    public GraphicsSettingsSystem(Contexts contexts) { }
}
