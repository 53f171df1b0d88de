namespace Quillo.Engine.Routines;

/// <summary>Resumes after the next physics step. Use <see cref="Yields.FixedUpdate"/>.</summary>
public sealed class WaitForFixedUpdate;
