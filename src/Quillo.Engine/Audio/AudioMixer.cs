namespace Quillo.Engine.Audio;

/// <summary>
/// The mixer groups: master over music, effects, voice and interface. The interface group keeps playing while
/// the listener is paused, so menus still click over a paused game.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();

    public AudioMixer()
    {
        Master = Add("Master", null, false);
        Music = Add("Music", Master, false);
        Effects = Add("Effects", Master, false);
        Voice = Add("Voice", Master, false);
        Interface = Add("Interface", Master, true);
    }

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Effects { get; }
    public AudioMixerGroup Voice { get; }
    public AudioMixerGroup Interface { get; }

    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    /// <summary>Adds a group under <paramref name="parent"/> (master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, bool ignoreListenerPause = false)
    {
        if (FindGroup(name) != null) throw new InvalidOperationException("The mixer already has a group \"" + name + "\"");
        return Add(name, parent ?? Master, ignoreListenerPause);
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        for (var i = 0; i < _groups.Count; i++)
            if (string.Equals(_groups[i].name, name, StringComparison.OrdinalIgnoreCase)) return _groups[i];
        return null;
    }

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent, bool ignoreListenerPause)
    {
        var group = new AudioMixerGroup(name, parent, ignoreListenerPause);
        _groups.Add(group);
        return group;
    }
}
