/*
 * Runs the real raylib audio backend through a short scene of two voices, and has to pass on
 * machines with and without a sound card. Without one, OpenOrNull must give the silent backend and
 * log one line, and the rest of the test runs the same way on either.
 */
using Quillo.Engine.Audio;
using Quillo.Engine.Raylib.Audio;

namespace Quillo.Engine.Tests.Audio;

public class RaylibAudioBackendTests
{
    [Fact]
    public void Starting_with_or_without_a_sound_card_plays_without_failing()
    {
        var lines = new List<string>();
        var backend = RaylibAudioBackend.OpenOrNull(lines.Add);
        Assert.True(backend is RaylibAudioBackend || (backend is NullAudioBackend && lines.Count == 1));

        var module = new AudioModule(backend, () => 0);
        var click = module.CreateVoice(module.Mixer.Interface);
        click.clip = ClipSynth.Click("click");
        var engine = module.CreateVoice();
        engine.clip = ClipSynth.EngineTone("engine", 3000f, seconds: 0.25f);
        engine.loop = true;
        engine.spatialBlend = 1f;
        engine.position = new System.Numerics.Vector3(-2f, 0f, 1f);
        click.Play();
        engine.Play();
        for (var frame = 0; frame < 10; frame++)
        {
            // The pitch climbs from 1 to 1.45 while the loop plays, so the device gets a change on
            // nearly every update.
            engine.pitch = 1f + frame * 0.05f;
            module.Update(1f / 60f);
        }
        module.ListenerPaused = true;
        module.Update(1f / 60f);
        // A listener pause holds the sound but leaves the voice counted as playing.
        Assert.True(engine.isPlaying);
        Assert.True(engine.outputPan < 0f);
        module.Shutdown();
    }
}
