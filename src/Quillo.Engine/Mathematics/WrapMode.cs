namespace Quillo.Engine.Mathematics;

/// <summary>What an <see cref="AnimationCurve"/> gives before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the end key's value, as <see cref="Clamp"/>.</summary>
    Default = 0,

    /// <summary>Holds the end key's value.</summary>
    Once = 1,

    /// <summary>Holds the end key's value.</summary>
    Clamp = 1,

    /// <summary>Repeats the curve from its first key.</summary>
    Loop = 2,

    /// <summary>Runs the curve forwards, then backwards, and so on.</summary>
    PingPong = 4,

    /// <summary>Holds the end key's value (an animation would keep playing its last frame).</summary>
    ClampForever = 8,
}
