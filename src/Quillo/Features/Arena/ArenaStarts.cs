using Quillo.Engine;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;

namespace Quillo.Features.Arena;

/// <summary>The start points of one arena layout.</summary>
public sealed class ArenaStarts
{
    public Transform[] starts = Array.Empty<Transform>();
}
