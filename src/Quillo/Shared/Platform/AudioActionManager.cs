using Quillo.Shared.Config;

namespace Quillo.Shared.Platform;

/// <summary>
/// The sound catalogue: for each name of <see cref="Audio.Action"/> the entry its plays are copied from. Read once
/// from "Audio/AudioActionManager"; without that file the catalogue is empty and every sound plays nothing.
/// </summary>
public sealed class AudioActionManager
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public AudioActionManager? Instance;
        public int Generation = -1;
        public bool Pinned;
    }

    public const string ResourcePath = "Audio/AudioActionManager";

    /// <summary>The entries by catalogue name (the stored form).</summary>
    public Dictionary<string, AudioAction> actions = new(StringComparer.Ordinal);

    public static AudioActionManager Instance
    {
        get
        {
            if (Held.Instance != null && (Held.Pinned || Held.Generation == ConfigAssets.CurrentGeneration)) return Held.Instance;
            Held.Generation = ConfigAssets.CurrentGeneration;
            Held.Instance = Load();
            return Held.Instance;
        }
    }

    /// <summary>The entry named <paramref name="name"/> itself (plays copy it), or null.</summary>
    public AudioAction? Find(string name) => actions.GetValueOrDefault(name);

    /// <summary>Plays from <paramref name="catalogue"/> until called again; null goes back to the data file.</summary>
    internal static void Use(AudioActionManager? catalogue)
    {
        Held.Instance = catalogue;
        Held.Pinned = catalogue != null;
    }

    private static AudioActionManager Load()
    {
        if (!ConfigAssets.TryReadJson<AudioActionManager>(ResourcePath, out var read) || read == null)
            return new AudioActionManager();
        // The reader's dictionary compares names as the data spells them; keep the catalogue's own comparer.
        var catalogue = new AudioActionManager();
        foreach (var pair in read.actions)
            if (pair.Value != null) catalogue.actions[pair.Key] = pair.Value;
        return catalogue;
    }
}
