using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Tells the launcher when the throw animation lets the bottle go.</summary>
public class FireBottleLauncherAnimatorEvents : Behaviour
{
    public event Action? OnBottleThrow;

    /// <summary>Called by the throw animation.</summary>
    public void ThrowBottleEvent() => OnBottleThrow?.Invoke();
}
