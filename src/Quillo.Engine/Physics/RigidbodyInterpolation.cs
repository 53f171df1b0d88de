namespace Quillo.Engine.Physics;

/// <summary>Whether a rigid body's rendered transform is smoothed between fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps to the body's pose at each fixed step.</summary>
    None,

    /// <summary>The transform goes from the pose of the step before to the last one over the frames in between.</summary>
    Interpolate,
}
