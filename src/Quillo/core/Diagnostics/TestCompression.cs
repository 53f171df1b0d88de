using Quillo.Engine;

namespace Quillo.Core.Diagnostics;

/// <summary>A developer's script kept for trying out save compression in a scene; it does nothing.</summary>
public sealed class TestCompression : Behaviour
{
}
