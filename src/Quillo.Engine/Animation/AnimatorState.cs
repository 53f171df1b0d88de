namespace Quillo.Engine.Animation;

/// <summary>A named state: a clip (or just a length), a speed, whether it loops, a tag, and the behaviours told of its life.</summary>
public sealed class AnimatorState
{
    private float _length;
    internal readonly List<AnimatorStateBehaviour> _behaviours = new();

    public AnimatorState(string name, AnimationClip? clip = null, float length = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        motion = clip;
        _length = MathF.Max(0f, length);
        loop = clip?.isLooping ?? false;
    }

    public string name { get; }

    public AnimationClip? motion { get; set; }

    /// <summary>The clip's length, or the length given for a state without a clip.</summary>
    public float length => motion?.length ?? _length;

    public float speed { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>A designer's mark on the state, for scripts that wait for a kind of state (empty: none).</summary>
    public string tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateBehaviour> behaviours => _behaviours;

    public T AddStateMachineBehaviour<T>(T behaviour) where T : AnimatorStateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }
}
