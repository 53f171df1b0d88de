using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform;

/// <summary>
/// The game's clips by name. Each is synthesised on first use from its recipe in "Audio/SoundBank" and kept; a
/// name without a recipe is looked for as a sound file under "Music/" in the resources.
/// </summary>
public static class SoundBank
{
    public const string ResourcePath = "Audio/SoundBank";
    public const string MutedName = "MutedSound";

    private static readonly Dictionary<string, AudioClip?> s_made = new(StringComparer.Ordinal);
    private static Dictionary<string, SoundRecipe>? s_recipes;
    private static AudioClip? s_silence;

    /// <summary>The silent clip plays stand in for what cannot be found.</summary>
    public static AudioClip Muted => Load(MutedName) ?? (s_silence ??= AudioClip.Create(MutedName, ClipSynth.SampleRate / 10, 1, ClipSynth.SampleRate));

    public static bool HasRecipe(string name)
    {
        lock (s_made) return Recipes().ContainsKey(name);
    }

    // The clips are shared by every game in the process; what each game had to make is counted by that game.
    private sealed class Made
    {
        public int Count;
    }

    /// <summary>How many clips the running game has had to make so far (a clip another game made is taken ready).</summary>
    internal static int MadeCount => Quillo.Game.QuilloGame.Current.State<Made>().Count;

    /// <summary>The clip named <paramref name="name"/>, or null when there is neither a recipe nor a file.</summary>
    public static AudioClip? Load(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_made)
        {
            if (s_made.TryGetValue(name, out var made)) return made;
            if (Recipes().TryGetValue(name, out var recipe))
            {
                made = Make(recipe);
                s_made[name] = made;
                Quillo.Game.QuilloGame.Current.State<Made>().Count++;
                return made;
            }
        }
        // Files are the engine's to cache; without an audio module nothing reads them.
        return AudioModule.Find() != null ? Resources.Load<AudioClip>("Music/" + name) : null;
    }

    /// <summary>
    /// Makes every sound effect's clip not made yet (music is left to its start), so that the first play of each
    /// in a race takes a ready clip instead of synthesising it in that frame. Clips stay made for the run.
    /// </summary>
    public static void PrepareEffects()
    {
        SoundRecipe[] recipes;
        lock (s_made) recipes = Recipes().Values.ToArray();
        foreach (var recipe in recipes)
            if (recipe.kind != SoundKind.Music) Load(recipe.name);
    }

    /// <summary>
    /// <see cref="PrepareEffects"/> on a spare thread, the recipes read first on the calling game's thread (so that a
    /// table that does not read is told in that game's log). The first race then takes the clips made, or waits for
    /// the one being made.
    /// </summary>
    public static Task PrepareEffectsAhead()
    {
        lock (s_made) Recipes();
        return Task.Run(PrepareEffects);
    }

    /// <summary>Synthesises <paramref name="recipe"/> with its layers mixed in.</summary>
    public static AudioClip Make(SoundRecipe recipe)
    {
        var body = MakeOne(recipe);
        if (recipe.layers.Count == 0) return body;
        var layers = new AudioClip[recipe.layers.Count];
        var frames = body.samples;
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = MakeOne(recipe.layers[i]);
            frames = Math.Max(frames, Frames(recipe.layers[i].offset) + layers[i].samples);
        }
        var mix = new float[frames];
        body.Data.CopyTo(mix);
        for (var i = 0; i < layers.Length; i++)
        {
            var start = Frames(recipe.layers[i].offset);
            var data = layers[i].Data;
            for (var f = 0; f < data.Length; f++) mix[start + f] += data[f];
        }
        var peak = 0f;
        for (var i = 0; i < mix.Length; i++) peak = MathF.Max(peak, MathF.Abs(mix[i]));
        if (peak > ClipSynth.Ceiling)
        {
            var scale = ClipSynth.Ceiling / peak;
            for (var i = 0; i < mix.Length; i++) mix[i] *= scale;
        }
        return AudioClip.FromSamples(recipe.name, mix, 1, ClipSynth.SampleRate);
    }

    private static AudioClip MakeOne(SoundRecipe r)
    {
        var envelope = new Envelope(r.attack, r.decay, r.sustain, r.release);
        return r.kind switch
        {
            SoundKind.Noise => ClipSynth.Noise(r.name, r.seconds, envelope, r.volume, r.darkness, r.seed),
            SoundKind.Click => ClipSynth.Click(r.name, r.frequency, r.volume),
            SoundKind.Chime => r.notes.Length == 0
                ? ClipSynth.Click(r.name, r.frequency, r.volume)
                : ClipSynth.Chime(r.name, r.notes, r.noteSeconds, r.volume),
            SoundKind.Music => ClipSynth.MusicLoop(r.name, r.bpm, Math.Max(1, r.bars), r.seed, r.volume),
            SoundKind.Engine => ClipSynth.EngineTone(r.name, MathF.Max(1f, r.rpm), seconds: MathF.Max(0.1f, r.seconds), volume: r.volume),
            SoundKind.Silence => AudioClip.Create(r.name, Math.Max(1, Frames(r.seconds)), 1, ClipSynth.SampleRate),
            _ => ClipSynth.Tone(r.name, r.frequency, r.seconds, r.waveform, envelope, r.volume,
                r.endFrequency > 0f ? r.endFrequency : null),
        };
    }

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * ClipSynth.SampleRate));

    // Called under the lock of the made clips: games on several threads share the bank.
    private static Dictionary<string, SoundRecipe> Recipes()
    {
        if (s_recipes != null) return s_recipes;
        var recipes = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        if (ConfigAssets.TryReadJson<SoundBankTable>(ResourcePath, out var table) && table != null)
        {
            foreach (var recipe in table.clips)
                if (recipe != null && !string.IsNullOrEmpty(recipe.name)) recipes[recipe.name] = recipe;
        }
        s_recipes = recipes;
        return recipes;
    }
}
