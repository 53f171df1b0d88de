using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>
/// Input set by code: tests and headless runs change <see cref="Next"/> (or use the helpers) between frames, and
/// each poll hands out that state. Mouse delta, wheel and typed text apply to one frame only and are cleared after the poll.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly InputSnapshot _handedOut = new();

    /// <summary>The state the next poll will return.</summary>
    public InputSnapshot Next { get; } = new();

    public InputSnapshot Poll()
    {
        _handedOut.CopyFrom(Next);
        Next.MouseDelta = Vector2.Zero;
        Next.MouseWheel = Vector2.Zero;
        Next.ClearTypedText();
        return _handedOut;
    }

    /// <summary>Types text in the next frame (one frame only).</summary>
    public ScriptedInputBackend Type(string text)
    {
        foreach (var c in text) Next.AddTypedCharacter(c);
        return this;
    }

    public ScriptedInputBackend Press(Key key) { Next.SetKey(key, true); return this; }

    public ScriptedInputBackend Release(Key key) { Next.SetKey(key, false); return this; }

    public ScriptedInputBackend Press(MouseButton button) { Next.SetMouseButton(button, true); return this; }

    public ScriptedInputBackend Release(MouseButton button) { Next.SetMouseButton(button, false); return this; }

    /// <summary>Moves the pointer to a window position (+Y down) and records the movement as this frame's delta.</summary>
    public ScriptedInputBackend MoveMouse(Vector2 windowPosition)
    {
        Next.MouseDelta += windowPosition - Next.MousePosition;
        Next.MousePosition = windowPosition;
        return this;
    }

    public ScriptedInputBackend Scroll(Vector2 notches) { Next.MouseWheel += notches; return this; }

    public ScriptedInputBackend ConnectGamepad(int index, string name)
    {
        ref var pad = ref Next.Gamepad(index);
        pad = new GamepadState { Connected = true, Name = name };
        return this;
    }

    public ScriptedInputBackend DisconnectGamepad(int index)
    {
        Next.Gamepad(index) = new GamepadState { Name = "" };
        return this;
    }

    public ScriptedInputBackend Press(int gamepad, GamepadButton button) { Next.Gamepad(gamepad).SetButton(button, true); return this; }

    public ScriptedInputBackend Release(int gamepad, GamepadButton button) { Next.Gamepad(gamepad).SetButton(button, false); return this; }

    public ScriptedInputBackend SetLeftStick(int gamepad, Vector2 value) { Next.Gamepad(gamepad).LeftStick = value; return this; }

    public ScriptedInputBackend SetRightStick(int gamepad, Vector2 value) { Next.Gamepad(gamepad).RightStick = value; return this; }

    public ScriptedInputBackend SetTriggers(int gamepad, float left, float right)
    {
        ref var pad = ref Next.Gamepad(gamepad);
        pad.LeftTrigger = left;
        pad.RightTrigger = right;
        return this;
    }
}
