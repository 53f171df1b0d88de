using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Dev.Diagnostics;

/// <summary>A developer's placeholder script with no behaviour, for trying out a scene's object set-up.</summary>
public sealed class EmptyTestScript : Behaviour
{
}
