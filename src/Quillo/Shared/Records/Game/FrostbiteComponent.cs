using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Frostbite slow-downs on the car, each with percentage and duration.</summary>
[Game]
public sealed class FrostbiteComponent : IComponent
{
    public List<FrostbiteComponent.Frostbite> Frostbites = new();

    public void AddFrostbite(Frostbite frostbite) => Frostbites.Add(frostbite);

    /// <summary>One frostbite slowing a car.</summary>
    public sealed class Frostbite
    {
        public Frostbite(float slowdownPercentage, float duration)
        {
            SlowdownPercentage = slowdownPercentage;
            Duration = duration;
        }

        public float SlowdownPercentage { get; }
        public float Duration { get; set; }
    }
}
