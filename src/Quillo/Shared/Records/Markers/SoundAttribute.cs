using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Sound context.</summary>
public sealed class SoundAttribute : ContextAttribute
{
    public SoundAttribute() : base("Sound")
    {
    }
}
