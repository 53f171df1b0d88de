namespace Quillo.Engine;

/// <summary>
/// A part of the engine that takes its turn at fixed points of every frame: physics, input, audio, tweens, the
/// renderer. The frame loop calls the modules in the order they were added, at these points:
/// input snapshot → fixed steps (after the behaviours' FixedUpdate) → after the fixed steps → Update → routines →
/// animation → LateUpdate → render → end of frame.
/// </summary>
public interface IEngineModule
{
    /// <summary>Start of the frame, before anything reads input: take this frame's snapshot.</summary>
    void BeginFrame() { }

    /// <summary>One fixed step of <paramref name="fixedDeltaTime"/> seconds, after the behaviours' FixedUpdate.</summary>
    void FixedStep(float fixedDeltaTime) { }

    /// <summary>After the frame's fixed steps (also when there were none), before Start and Update.</summary>
    void AfterFixedSteps() { }

    /// <summary>After Update and the routines: animators, tweens, particles advance here.</summary>
    void Animate(float deltaTime, float unscaledDeltaTime) { }

    /// <summary>After LateUpdate: cameras, drawing, sound positions.</summary>
    void Render() { }

    /// <summary>After the end-of-frame routines and the deferred destroys.</summary>
    void EndFrame() { }

    /// <summary>The engine is shutting down: release devices and files.</summary>
    void Shutdown() { }
}
