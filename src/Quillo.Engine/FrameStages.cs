namespace Quillo.Engine;

/// <summary>
/// Where one frame's time went on the calling thread, in milliseconds: the fixed steps (physics and their
/// behaviours), the per-frame updates and animation, drawing the world (the render module's cameras), drawing the
/// interface, and the end of the frame (showing it, destroys and loads); before all these, the start of the frame
/// (the modules' own first turn: input read, physics poses put back); beside the world and the interface, the other
/// modules' turn at that point (the sound's voices advanced).
/// </summary>
public readonly record struct FrameStages(double FixedSteps, double Update, double World, double Interface, double EndOfFrame, int Steps,
    double StartOfFrame = 0, double OtherRender = 0);
