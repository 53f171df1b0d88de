using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Game.Startup;

/// <summary>Marks the first scene's start-up object; it does nothing of its own.</summary>
public sealed class Startup : Behaviour
{
}
