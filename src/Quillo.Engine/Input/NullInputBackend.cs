namespace Quillo.Engine.Input;

/// <summary>No devices: nothing is ever pressed. For headless runs that need no input.</summary>
public sealed class NullInputBackend : IInputBackend
{
    private readonly InputSnapshot _snapshot = new();

    public InputSnapshot Poll() => _snapshot;
}
