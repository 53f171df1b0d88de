using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>The pointer the event system reads at the start of each frame (a mouse, a touch, a virtual cursor).</summary>
public interface IPointerSource
{
    /// <summary>False while there is no pointer (no mouse over the window): nothing is hovered.</summary>
    bool present { get; }

    /// <summary>Window pixels from the top-left corner, y down, as windows report them.</summary>
    Vector2 position { get; }

    /// <summary>Whether the primary button is held.</summary>
    bool primaryDown { get; }

    /// <summary>Wheel movement this frame: y positive away from the user.</summary>
    Vector2 scrollDelta { get; }
}
