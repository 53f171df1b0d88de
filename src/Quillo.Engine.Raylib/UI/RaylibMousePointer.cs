using System.Numerics;
using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>The window's mouse as the UI's pointer (until the engine's input module provides one).</summary>
public sealed class RaylibMousePointer : IPointerSource
{
    public bool present => Rl.Raylib.IsCursorOnScreen();
    public Vector2 position => Rl.Raylib.GetMousePosition();
    public bool primaryDown => Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left);
    public Vector2 scrollDelta => Rl.Raylib.GetMouseWheelMoveV();
}
