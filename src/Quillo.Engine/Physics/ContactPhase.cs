namespace Quillo.Engine.Physics;

/// <summary>Where a touching pair is in its life: first step, every following step, the step it ends.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
