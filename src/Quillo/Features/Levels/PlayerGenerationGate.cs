using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Generation;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Features.Levels;

/// <summary>
/// A gate across the road that asks its generators for their copies as the player's car drives in; rivals pass
/// through it without a word. The generators are set to generate only when asked.
/// </summary>
public sealed class PlayerGenerationGate : Behaviour
{
    public List<GenerateEventFromInstance> generators = new();

    /// <summary>Game seconds after one pass before the gate answers again: a car enters with each of its colliders.</summary>
    public const float Quiet = 2f;

    private float _last = float.NegativeInfinity;

    // The level's load, not the frame the car drives in, builds what the generators send.
    protected override void Start()
    {
        foreach (var generator in generators)
            if (IsAlive(generator))
                generator.PrepareCopy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardContacts.Car(other) is not { isPlayer: true } || Time.time - _last < Quiet)
            return;
        _last = Time.time;
        foreach (var generator in generators)
            if (IsAlive(generator))
                generator.GenerationRequest();
    }
}
