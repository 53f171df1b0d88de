namespace Quillo.Engine;

/// <summary>The per-frame callbacks a behaviour may override; each has its own list in the engine.</summary>
internal enum BehaviourPhase
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}
