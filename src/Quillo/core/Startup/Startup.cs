using Quillo.Engine;

namespace Quillo.Core.Startup;

/// <summary>Marks the first scene's start-up object; it does nothing of its own.</summary>
public sealed class Startup : Behaviour
{
}
