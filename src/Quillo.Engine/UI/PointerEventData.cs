using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// The pointer as a handler sees it. Positions and deltas are window pixels from the bottom-left corner, y up
/// (divide by a canvas's scale factor for canvas units).
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem system) : base(system) { }

    public Vector2 position { get; internal set; }

    /// <summary>How far the pointer moved since the last event, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public Vector2 scrollDelta { get; internal set; }

    /// <summary>0 the primary button.</summary>
    public int button { get; internal set; }

    public int clickCount { get; internal set; }

    public bool dragging { get; internal set; }

    public bool eligibleForClick { get; internal set; }

    /// <summary>The object the pointer is over (the graphic hit).</summary>
    public SceneObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged.</summary>
    public SceneObject? pointerDrag { get; internal set; }

    /// <summary>The graphic hit when the button went down.</summary>
    public SceneObject? pointerCurrentRaycast { get; internal set; }
}
