namespace Quillo.Engine.Physics;

/// <summary>How a force, torque or push given to a body turns into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m), integrated over the step and divided by the mass (inertia).</summary>
    Force,

    /// <summary>An acceleration in m/s² (angular: rad/s²), integrated over the step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s (angular: N·m·s), divided by the mass (inertia), not scaled by the step.</summary>
    Impulse,

    /// <summary>A velocity change in m/s (angular: rad/s), whatever the mass and the step.</summary>
    VelocityChange,
}
