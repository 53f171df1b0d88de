using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>One draw the headless backend recorded (window pixels, y down).</summary>
public readonly record struct UiDrawCommand(
    UiDrawCommandKind Kind,
    Rect Pixels,
    Color Color,
    float Size,
    Texture? Texture,
    int TextStart,
    int TextLength,
    int PointStart,
    int PointCount,
    bool Flag);
