namespace Quillo.Engine.Routines;

/// <summary>Resumes after this frame's drawing, before the deferred destroys. Use <see cref="Yields.EndOfFrame"/>.</summary>
public sealed class WaitForEndOfFrame;
