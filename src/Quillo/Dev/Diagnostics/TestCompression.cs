using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Dev.Diagnostics;

/// <summary>A developer's script kept for trying out save compression in a scene; it does nothing.</summary>
public sealed class TestCompression : Behaviour
{
}
