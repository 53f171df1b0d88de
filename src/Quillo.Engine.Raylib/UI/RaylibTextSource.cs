using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>
/// The window's keyboard as typing for input fields: the characters typed this frame, the editing keys, and Ctrl+V,
/// which types the clipboard's text (line breaks and other control characters left out).
/// </summary>
public sealed class RaylibTextSource : ITextSource
{
    /// <summary>The most characters one paste types.</summary>
    public const int PasteLimit = 1024;

    private readonly Queue<char> _pasted = new();

    public int ReadCharacters(Span<char> buffer)
    {
        if ((Rl.Raylib.IsKeyDown(Rl.KeyboardKey.LeftControl) || Rl.Raylib.IsKeyDown(Rl.KeyboardKey.RightControl))
            && Rl.Raylib.IsKeyPressed(Rl.KeyboardKey.V))
            Paste(Rl.Raylib.GetClipboardText_());
        var n = 0;
        // A long paste is typed over the next frames, as many characters a frame as the field takes.
        while (n < buffer.Length && _pasted.Count > 0) buffer[n++] = _pasted.Dequeue();
        // The frame's typed characters, as the input poll took them from the window (it empties the window's queue).
        var typed = Quillo.Engine.Raylib.Input.RaylibInputBackend.TypedThisFrame;
        while (n < buffer.Length && typed.Count > 0)
        {
            var c = typed.Dequeue();
            // Characters outside the basic plane are not drawn by the UI font; they are left out.
            if (!char.IsSurrogate(c)) buffer[n++] = c;
        }
        return n;
    }

    private void Paste(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var c in text)
        {
            if (_pasted.Count >= PasteLimit) break;
            if (!char.IsControl(c) && !char.IsSurrogate(c)) _pasted.Enqueue(c);
        }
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
