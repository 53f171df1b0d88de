using System.Numerics;
using Quillo.Engine.Raylib.Input;
using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>
/// The window's mouse as the UI's pointer. Its button is the one the frame's input poll read, so that a click quicker
/// than a frame clicks the interface as it counts for the game.
/// </summary>
public sealed class RaylibMousePointer : IPointerSource
{
    private readonly RaylibInputBackend _input;

    public RaylibMousePointer(RaylibInputBackend input) => _input = input;

    public bool present => Rl.Raylib.IsCursorOnScreen();
    public Vector2 position => Rl.Raylib.GetMousePosition();
    public bool primaryDown => _input.LeftDown;
    public Vector2 scrollDelta => Rl.Raylib.GetMouseWheelMoveV();
}
