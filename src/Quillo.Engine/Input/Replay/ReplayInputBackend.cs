using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Input.Replay;

/// <summary>
/// Plays an <see cref="InputRecording"/> back, one frame a poll: the keys, mouse and typed text it holds are handed
/// out on the frames they were recorded on, and each mark is told to <see cref="Marked"/> as its frame comes. It is
/// also the pointer the interface reads, so the recorded mouse clicks what it clicked.
/// </summary>
public sealed class ReplayInputBackend : IInputBackend, IPointerSource
{
    private readonly InputRecording _recording;
    private readonly InputSnapshot _state = new();
    private int _frame;
    private int _next;

    public ReplayInputBackend(InputRecording recording) => _recording = recording;

    /// <summary>Called with a mark's name and frame when the replay reaches it.</summary>
    public event Action<string, int>? Marked;

    /// <summary>True once every change of the recording has been handed out.</summary>
    public bool Finished => _next >= _recording.Changes.Count;

    public InputSnapshot Poll()
    {
        _frame++;
        _state.MouseDelta = Vector2.Zero;
        _state.MouseWheel = Vector2.Zero;
        _state.ClearTypedText();
        var changes = _recording.Changes;
        while (_next < changes.Count && changes[_next].Frame <= _frame)
        {
            var change = changes[_next++];
            switch (change.Verb)
            {
                case "key":
                    _state.SetKey(Enum.Parse<Key>(change.Name), change.Down);
                    break;
                case "button":
                    _state.SetMouseButton(Enum.Parse<MouseButton>(change.Name), change.Down);
                    break;
                case "mouse":
                    _state.MouseDelta += change.Value - _state.MousePosition;
                    _state.MousePosition = change.Value;
                    break;
                case "wheel":
                    _state.MouseWheel += change.Value;
                    break;
                case "type":
                    foreach (var c in change.Name)
                        _state.AddTypedCharacter(c);
                    break;
                case "mark":
                    Marked?.Invoke(change.Name, _frame);
                    break;
            }
        }
        return _state;
    }

    public bool present => true;

    public Vector2 position => _state.MousePosition;

    public bool primaryDown => _state.IsMouseButtonDown(MouseButton.Left);

    public Vector2 scrollDelta => _state.MouseWheel;
}
