namespace Quillo.Ecs.Game;

/// <summary>One level of the slow-motion ultimate; both records go on the car when it is used.</summary>
public sealed class SlowmoUltimate
{
    public RamDamageMultiplier? ramDamageMultiplier;
    public SlowAllComponent? slowAll;
}
