namespace Quillo.Engine.Animation;

/// <summary>Where an animator is: its state, the time through it (1 per run of the state's length), that length and the state's tag.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop, string tag = "")
{
    public int shortNameHash => Animator.StringToHash(name);

    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);

    public bool IsTag(string stateTag) => string.Equals(tag ?? "", stateTag ?? "", StringComparison.Ordinal);
}
