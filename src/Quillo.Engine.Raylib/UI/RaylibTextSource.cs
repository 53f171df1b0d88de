using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>The window's keyboard as typing for input fields: the characters typed this frame and the editing keys.</summary>
public sealed class RaylibTextSource : ITextSource
{
    public int ReadCharacters(Span<char> buffer)
    {
        var n = 0;
        while (n < buffer.Length)
        {
            var codepoint = Rl.Raylib.GetCharPressed();
            if (codepoint == 0) break;
            // Characters outside the basic plane are not drawn by the UI font; they are left out.
            if (codepoint <= char.MaxValue) buffer[n++] = (char)codepoint;
        }
        return n;
    }

    public bool WasPressed(UiKey key)
    {
        var k = key switch
        {
            UiKey.Backspace => Rl.KeyboardKey.Backspace,
            UiKey.Enter => Rl.KeyboardKey.Enter,
            _ => Rl.KeyboardKey.Escape,
        };
        return Rl.Raylib.IsKeyPressed(k) || Rl.Raylib.IsKeyPressedRepeat(k);
    }
}
