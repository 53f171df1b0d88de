using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>A pointer a test or a tool moves by hand; positions in window pixels, y down from the top-left corner.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    public bool present { get; set; } = true;
    public Vector2 position { get; set; }
    public bool primaryDown { get; set; }
    public Vector2 scrollDelta { get; set; }

    public void MoveTo(float x, float y) => position = new Vector2(x, y);
}
