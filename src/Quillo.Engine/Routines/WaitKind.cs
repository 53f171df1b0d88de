/*
 * Tells Ready which recorded field or target ends a wait.
 */
namespace Quillo.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Condition,
    FixedStep,
    EndOfFrame,
}
