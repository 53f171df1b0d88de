using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Double-tap detector of the nitro control: taps so far and the time left for the next.</summary>
[Input]
[Unique]
public sealed class NitroImpulseInputComponent : IComponent
{
    public int charges;
    public float time;
}
