using Quillo.Engine.Input;

namespace Quillo.Engine.Tests.Input;

/// <summary>A scripted backend, a module over it, and a clock the test moves frame by frame.</summary>
internal sealed class InputRig
{
    public readonly ScriptedInputBackend Backend = new();
    public readonly InputModule Module;
    public double Time;

    public InputRig() => Module = new InputModule(Backend, () => Time);

    public InputState State => Module.State;

    /// <summary>Runs one frame, <paramref name="seconds"/> after the previous one.</summary>
    public InputRig Frame(double seconds = 1.0 / 60.0)
    {
        Time += seconds;
        Module.BeginFrame();
        return this;
    }
}
