namespace Quillo.Engine.UI;

/// <summary>Typed text and editing keys of this frame, read by the event system for the focused input field.</summary>
public interface ITextSource
{
    /// <summary>Copies this frame's typed characters into <paramref name="buffer"/>; returns how many.</summary>
    int ReadCharacters(Span<char> buffer);

    /// <summary>Whether the key went down this frame (or repeated).</summary>
    bool WasPressed(UiKey key);
}
