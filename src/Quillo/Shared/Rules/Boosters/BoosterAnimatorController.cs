using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>Marks the look of a booster pick-up; it has no behaviour of its own.</summary>
public sealed class BoosterAnimatorController : Behaviour
{
}
