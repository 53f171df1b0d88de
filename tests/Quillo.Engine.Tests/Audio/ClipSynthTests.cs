/*
 * Checks the clips that ClipSynth generates, the Envelope that shapes their loudness and the WAV
 * reader of AudioClip. The tests need no engine or device: they build clips in memory and look at
 * length, peak, single samples and the join between end and start.
 */
using Quillo.Engine.Audio;

namespace Quillo.Engine.Tests.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.25f)]
    [InlineData(0.05f)]
    public void A_made_clip_has_the_asked_length(float seconds)
    {
        var tone = ClipSynth.Tone("t", 440f, seconds, Waveform.Sine, Envelope.Flat);
        var noise = ClipSynth.Noise("n", seconds, Envelope.Hit);
        Assert.Equal(seconds, tone.length, 3);
        Assert.Equal(seconds, noise.length, 3);
        // The sample count is rounded to the nearest whole sample, so the length may differ from
        // the request by a fraction of one.
        Assert.Equal((int)MathF.Round(seconds * ClipSynth.SampleRate), tone.samples);
    }

    /// <summary>
    /// The volumes go up to 5, so a generator that merely multiplied by them could leave the range.
    /// </summary>
    [Fact]
    public void Every_made_clip_stays_below_full_scale_even_when_asked_to_be_louder()
    {
        var clips = new[]
        {
            ClipSynth.Tone("tone", 440f, 0.5f, Waveform.Square, Envelope.Pluck, volume: 3f),
            ClipSynth.Tone("sweep", 200f, 0.8f, Waveform.Saw, Envelope.Flat, endFrequency: 1600f),
            ClipSynth.Noise("boom", 1.2f, Envelope.Hit, volume: 2f, darkness: 0.9f),
            ClipSynth.Click("click", volume: 5f),
            ClipSynth.Chime("chime", new[] { 523f, 659f, 784f, 1047f }, volume: 4f),
            ClipSynth.EngineTone("engine", 3000f, harmonics: 6, volume: 2f),
            ClipSynth.MusicLoop("music", bars: 4, volume: 2f),
        };
        foreach (var clip in clips)
        {
            // The lower bound catches a clip that came out silent, which the upper bound would let
            // through.
            Assert.InRange(clip.Peak(), 0.05f, 1f);
            // Looked for sample by sample, because comparisons with NaN are false and a peak
            // search may pass over it.
            foreach (var sample in clip.Data) Assert.False(float.IsNaN(sample), clip.name);
        }
    }

    [Fact]
    public void Engine_tone_and_music_loop_join_without_a_jump()
    {
        var engine = ClipSynth.EngineTone("engine", 2400f, seconds: 0.5f);
        var music = ClipSynth.MusicLoop("music", bpm: 140f, bars: 2);
        foreach (var clip in new[] { engine, music })
        {
            var data = clip.Data;
            var largestStep = 0f;
            for (var i = 1; i < data.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));
            // A loop plays the last sample and then the first. That step may be no larger than the
            // largest one between neighbours inside the clip, plus a small rounding allowance, or
            // it would be heard as a click.
            var seam = MathF.Abs(data[0] - data[^1]);
            Assert.True(seam <= largestStep + 1e-4f, clip.name + ": seam " + seam + " > largest step " + largestStep);
        }
        // Two bars of four beats at 140 beats a minute last 8 * 60 / 140 = 3.43 seconds.
        Assert.Equal(2 * 4 * 60f / 140f, music.length, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.06f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(0.99f, 0.05f)]
    [InlineData(1.2f, 0f)]
    public void Envelope_rises_holds_and_releases(float time, float level)
    {
        // Rises for 0.01 s, falls to 0.5 over 0.1 s, holds, and releases over the last 0.1 s of a
        // one-second sound. At 0.06 half of the fall is done, which gives 0.75; at 0.99 a tenth of
        // the release is left, which gives 0.5 * 0.1 = 0.05.
        var envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.1f);
        Assert.Equal(level, envelope.LevelAt(time, 1f), 3);
    }

    [Fact]
    public void Wav_files_read_back_their_samples()
    {
        short[] pcm = { 0, 16384, -16384, 32767 };
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            // A minimal 44-byte header for 16-bit PCM in two channels at 8000 Hz; a frame takes 4
            // bytes, so the byte rate is 8000 * 4.
            w.Write("RIFF"u8.ToArray()); w.Write(36 + pcm.Length * 2); w.Write("WAVE"u8.ToArray());
            w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(8000); w.Write(8000 * 4);
            w.Write((short)4); w.Write((short)16);
            w.Write("data"u8.ToArray()); w.Write(pcm.Length * 2);
            foreach (var s in pcm) w.Write(s);
        }
        var clip = AudioClip.FromWav("w", stream.ToArray());
        Assert.Equal(2, clip.channels);
        // Samples are counted per channel: four values in two channels make two.
        Assert.Equal(2, clip.samples);
        Assert.Equal(8000, clip.frequency);
        // Values are divided by 32768, so 16384 becomes 0.5 and the largest positive value stays
        // just below 1.
        Assert.Equal(new[] { 0f, 0.5f, -0.5f, 32767f / 32768f }, clip.Data.ToArray());
        Assert.Throws<FormatException>(() => AudioClip.FromWav("bad", "RIFF0000WAVX"u8));
    }
}
