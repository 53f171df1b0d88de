namespace Quillo.Engine.Input;

/// <summary>Reads the input devices once per frame.</summary>
public interface IInputBackend
{
    /// <summary>
    /// This frame's state of every device. The backend owns the snapshot and may reuse it on the next call, so
    /// callers copy what they keep.
    /// </summary>
    InputSnapshot Poll();
}
