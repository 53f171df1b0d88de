using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Input.Replay;

/// <summary>
/// Hands on what another backend reads and writes down every change into an <see cref="InputRecording"/>. It is
/// also the pointer the interface reads, so that a click is the recorded mouse's, as it will be when played again.
/// </summary>
public sealed class RecordingInputBackend : IInputBackend, IPointerSource
{
    private readonly IInputBackend _inner;
    private readonly InputSnapshot _last = new();
    private readonly List<string> _marks = new();
    private int _frame;
    private InputSnapshot? _current;

    public RecordingInputBackend(IInputBackend inner) => _inner = inner;

    public InputRecording Recording { get; } = new();

    /// <summary>Names the next frame: a replay tells when it reaches it.</summary>
    public void Mark(string name) => _marks.Add(name);

    public InputSnapshot Poll()
    {
        var now = _inner.Poll();
        _frame++;
        var changes = Recording.Changes;
        foreach (var mark in _marks)
            changes.Add(new InputRecording.Change(_frame, "mark", mark, default, false));
        _marks.Clear();
        for (var key = Key.None + 1; key < Key.Count; key++)
            if (now.IsKeyDown(key) != _last.IsKeyDown(key))
                changes.Add(new InputRecording.Change(_frame, "key", key.ToString(), default, now.IsKeyDown(key)));
        for (var button = (MouseButton)0; button < MouseButton.Count; button++)
            if (now.IsMouseButtonDown(button) != _last.IsMouseButtonDown(button))
                changes.Add(new InputRecording.Change(_frame, "button", button.ToString(), default, now.IsMouseButtonDown(button)));
        if (now.MousePosition != _last.MousePosition)
            changes.Add(new InputRecording.Change(_frame, "mouse", string.Empty, now.MousePosition, false));
        if (now.MouseWheel != Vector2.Zero)
            changes.Add(new InputRecording.Change(_frame, "wheel", string.Empty, now.MouseWheel, false));
        if (now.TypedText.Length > 0)
            changes.Add(new InputRecording.Change(_frame, "type", now.TypedText.ToString(), default, false));
        _last.CopyFrom(now);
        _current = now;
        return now;
    }

    public bool present => true;

    public Vector2 position => _current?.MousePosition ?? Vector2.Zero;

    public bool primaryDown => _current?.IsMouseButtonDown(MouseButton.Left) ?? false;

    public Vector2 scrollDelta => _current is { } now ? new Vector2(now.MouseWheel.X, now.MouseWheel.Y) : Vector2.Zero;
}
