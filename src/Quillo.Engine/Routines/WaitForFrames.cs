namespace Quillo.Engine.Routines;

/// <summary>Resumes this many frames later (1 is the same as yielding null). Safe to share and reuse.</summary>
public sealed class WaitForFrames(int frames)
{
    public int frames { get; } = Math.Max(1, frames);
}
