namespace Quillo.Engine.UI;

/// <summary>Typing a test or a tool scripts: characters and keys queued for the next frame.</summary>
public sealed class ScriptedText : ITextSource
{
    private readonly Queue<char> _chars = new();
    private readonly HashSet<UiKey> _keys = new();
    private readonly HashSet<UiKey> _frameKeys = new();
    private int _frame = -1;

    public void Type(string text)
    {
        foreach (var c in text) _chars.Enqueue(c);
    }

    public void Press(UiKey key) => _keys.Add(key);

    public int ReadCharacters(Span<char> buffer)
    {
        var n = 0;
        while (n < buffer.Length && _chars.Count > 0) buffer[n++] = _chars.Dequeue();
        return n;
    }

    public bool WasPressed(UiKey key)
    {
        // Keys pressed before a frame count for that frame only.
        var frame = Engine.CurrentOrNull?.Time.frameCount ?? 0;
        if (frame != _frame)
        {
            _frame = frame;
            _frameKeys.Clear();
            _frameKeys.UnionWith(_keys);
            _keys.Clear();
        }
        return _frameKeys.Contains(key);
    }
}
