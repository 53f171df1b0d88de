namespace Quillo.Engine.Audio;

/// <summary>A volume control that voices are routed through; groups nest under a parent (all under master).</summary>
public sealed class AudioMixerGroup
{
    private float _volume = 1f;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent, bool ignoreListenerPause)
    {
        this.name = name;
        this.parent = parent;
        this.ignoreListenerPause = ignoreListenerPause;
    }

    public string name { get; }

    public AudioMixerGroup? parent { get; }

    /// <summary>Linear volume from 0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool mute { get; set; }

    /// <summary>Voices of this group keep playing while the listener is paused (the interface's sounds).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>This group's volume times its parents', 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = 1f;
            for (var g = this; g != null; g = g.parent)
            {
                if (g.mute) return 0f;
                v *= g._volume;
            }
            return v;
        }
    }

    public override string ToString() => name;
}
