namespace Quillo.Engine.Audio;

/// <summary>
/// Makes the game's sounds in code: tones and sweeps with envelopes, noise bursts, interface clicks and chimes,
/// looping engine tones and a looping music bed. Clips are mono at <see cref="SampleRate"/> and never exceed
/// <see cref="Ceiling"/> in absolute value.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>Highest absolute sample value a made clip may hold; headroom for mixing.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>
    /// A tone of <paramref name="seconds"/>; with <paramref name="endFrequency"/> it sweeps exponentially from
    /// <paramref name="frequency"/> to it.
    /// </summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform waveform, Envelope envelope,
        float volume = 0.8f, float? endFrequency = null)
    {
        var data = new float[Frames(seconds)];
        var phase = 0.0;
        var end = endFrequency ?? frequency;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / SampleRate;
            var f = end == frequency ? frequency : frequency * MathF.Pow(end / frequency, t / seconds);
            phase += f / SampleRate;
            data[i] = Oscillator(waveform, phase) * envelope.LevelAt(t, seconds) * volume;
        }
        return Finish(name, data);
    }

    /// <summary>
    /// A noise burst (explosions, impacts, hiss). <paramref name="darkness"/> from 0 (white, bright) to just
    /// under 1 (a deep rumble) smooths the noise.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, Envelope envelope, float volume = 0.8f, float darkness = 0.5f, int seed = 1)
    {
        var data = new float[Frames(seconds)];
        var random = new Random(seed);
        var smoothing = Math.Clamp(darkness, 0f, 0.995f);
        var low = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            low = low * smoothing + white * (1f - smoothing);
            data[i] = low * envelope.LevelAt((float)i / SampleRate, seconds);
        }
        Normalize(data, volume);
        return Finish(name, data);
    }

    /// <summary>A short interface click: a few milliseconds of a falling tone over a tick of noise.</summary>
    public static AudioClip Click(string name, float frequency = 1800f, float volume = 0.6f)
    {
        const float seconds = 0.03f;
        var data = new float[Frames(seconds)];
        var random = new Random(7);
        var phase = 0.0;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / SampleRate;
            var decay = MathF.Exp(-t * 180f);
            phase += frequency * (1f - t * 8f) / SampleRate;
            var noise = (float)(random.NextDouble() * 2.0 - 1.0) * MathF.Exp(-t * 600f);
            data[i] = (Oscillator(Waveform.Sine, phase) * decay * 0.8f + noise * 0.4f) * volume;
        }
        return Finish(name, data);
    }

    /// <summary>Notes played one after another, each ringing on under the next (jingles, rewards, level-up).</summary>
    public static AudioClip Chime(string name, float[] frequencies, float noteSeconds = 0.12f, float volume = 0.7f)
    {
        if (frequencies.Length == 0) throw new ArgumentException("A chime needs at least one note.", nameof(frequencies));
        var ring = noteSeconds * 3f;
        var total = noteSeconds * (frequencies.Length - 1) + ring;
        var data = new float[Frames(total)];
        for (var n = 0; n < frequencies.Length; n++)
        {
            var start = Frames(noteSeconds * n);
            var length = Frames(ring);
            for (var i = 0; i < length && start + i < data.Length; i++)
            {
                var t = (float)i / SampleRate;
                var level = MathF.Exp(-t * 6f) * MathF.Min(1f, t / 0.003f);
                var phase = frequencies[n] * t;
                data[start + i] += (MathF.Sin(MathF.Tau * phase) + 0.3f * MathF.Sin(MathF.Tau * phase * 2f)) * level;
            }
        }
        Normalize(data, volume);
        return Finish(name, data);
    }

    /// <summary>
    /// A seamless loop of an engine turning at <paramref name="rpm"/>: the firing frequency of
    /// <paramref name="cylinders"/> cylinders (four-stroke) with <paramref name="harmonics"/> layered overtones
    /// and a half-order rumble. Play it with a pitch of <see cref="EnginePitch"/> to follow other speeds.
    /// </summary>
    public static AudioClip EngineTone(string name, float rpm, int cylinders = 4, int harmonics = 4, float seconds = 1f, float volume = 0.7f)
    {
        if (rpm <= 0f) throw new ArgumentOutOfRangeException(nameof(rpm));
        var firing = rpm / 60f * cylinders / 2f;
        // A whole, even number of firing cycles makes the loop seamless, rumble included.
        var cycles = Math.Max(2, (int)MathF.Round(firing * seconds / 2f) * 2);
        var frames = Frames(seconds);
        var data = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var cycle = (double)i / frames * cycles;
            var sample = 0.5f * MathF.Sin((float)(Math.PI * cycle));
            for (var h = 1; h <= harmonics; h++)
                sample += MathF.Sin((float)(2.0 * Math.PI * cycle * h) + h * 0.7f) / h;
            data[i] = sample;
        }
        Normalize(data, volume);
        return Finish(name, data);
    }

    /// <summary>The pitch that turns an engine tone made at <paramref name="clipRpm"/> into <paramref name="rpm"/>.</summary>
    public static float EnginePitch(float rpm, float clipRpm) => clipRpm <= 0f ? 1f : MathF.Max(0.05f, rpm / clipRpm);

    /// <summary>
    /// A looping music bed: a four-chord progression with a bass, an arpeggio and a beat, <paramref name="bars"/>
    /// bars of four beats at <paramref name="bpm"/>. <paramref name="seed"/> varies the arpeggio.
    /// </summary>
    public static AudioClip MusicLoop(string name, float bpm = 120f, int bars = 4, int seed = 1, float volume = 0.6f)
    {
        if (bpm <= 0f || bars < 1) throw new ArgumentOutOfRangeException(nameof(bpm));
        var beat = 60f / bpm;
        var total = beat * 4 * bars;
        var data = new float[Frames(total)];
        var random = new Random(seed);
        // Roots of I–V–vi–IV in A minor's relative C major, as semitones above C3.
        int[] roots = { 0, 7, 9, 5 };
        int[][] chords = { new[] { 0, 4, 7 }, new[] { 0, 4, 7 }, new[] { 0, 3, 7 }, new[] { 0, 4, 7 } };
        var step = beat / 4f;
        var noise = new Random(seed + 1);
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = bar % roots.Length;
            for (var beatIndex = 0; beatIndex < 4; beatIndex++)
            {
                var beatStart = (bar * 4 + beatIndex) * beat;
                AddNote(data, beatStart, beat * 0.9f, Note(roots[chord] - 12), Waveform.Triangle, 0.5f);
                AddKick(data, beatStart, beatIndex % 2 == 0 ? 0.6f : 0.3f, noise);
                for (var s = 0; s < 4; s++)
                {
                    var interval = chords[chord][random.Next(chords[chord].Length)] + (random.Next(2) == 0 ? 12 : 24);
                    AddNote(data, beatStart + s * step, step * 0.8f, Note(roots[chord] + interval), Waveform.Square, 0.12f);
                }
            }
        }
        Normalize(data, volume);
        return Finish(name, data);
    }

    private static float Note(int semitonesAboveC3) => 130.8128f * MathF.Pow(2f, semitonesAboveC3 / 12f);

    private static void AddNote(float[] data, float start, float seconds, float frequency, Waveform waveform, float volume)
    {
        var first = Frames(start);
        var count = Frames(seconds);
        var envelope = new Envelope(0.005f, seconds * 0.5f, 0.6f, MathF.Min(0.05f, seconds * 0.3f));
        for (var i = 0; i < count && first + i < data.Length; i++)
        {
            var t = (float)i / SampleRate;
            data[first + i] += Oscillator(waveform, frequency * t) * envelope.LevelAt(t, seconds) * volume;
        }
    }

    private static void AddKick(float[] data, float start, float volume, Random noise)
    {
        var first = Frames(start);
        var count = Frames(0.12f);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < data.Length; i++)
        {
            var t = (float)i / SampleRate;
            phase += (50f + 90f * MathF.Exp(-t * 30f)) / SampleRate;
            var level = MathF.Exp(-t * 25f);
            data[first + i] += (MathF.Sin((float)(Math.Tau * phase)) * level + (float)(noise.NextDouble() - 0.5) * 0.2f * MathF.Exp(-t * 200f)) * volume;
        }
    }

    private static float Oscillator(Waveform waveform, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Saw => 2f * p - 1f,
            _ => MathF.Sin(MathF.Tau * p),
        };
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Scales the samples so the loudest is at <paramref name="peak"/>.</summary>
    private static void Normalize(float[] data, float peak)
    {
        var max = 0f;
        for (var i = 0; i < data.Length; i++) max = MathF.Max(max, MathF.Abs(data[i]));
        if (max <= 0f) return;
        var scale = MathF.Min(peak, Ceiling) / max;
        for (var i = 0; i < data.Length; i++) data[i] *= scale;
    }

    /// <summary>Clamps anything above the ceiling (a volume over 1 asked by a caller) and wraps up the clip.</summary>
    private static AudioClip Finish(string name, float[] data)
    {
        for (var i = 0; i < data.Length; i++) data[i] = Math.Clamp(data[i], -Ceiling, Ceiling);
        return AudioClip.FromSamples(name, data, 1, SampleRate);
    }
}
