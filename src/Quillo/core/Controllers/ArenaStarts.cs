using Quillo.Engine;

namespace Quillo.Core.Controllers;

/// <summary>The start points of one arena layout.</summary>
public sealed class ArenaStarts
{
    public Transform[] starts = Array.Empty<Transform>();
}
