namespace Quillo.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition uses it up (or it is reset).</summary>
    Trigger,
}
