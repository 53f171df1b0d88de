/*
 * Checks the player's engine sound at both ends of a race. The finish test builds the player and
 * two sound entities by hand, executes the finish system once and looks at which entity survives.
 * The start test runs frames and reads the revs that PlayerEngineSceneStart writes into the engine
 * sound from its curve.
 */
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Player;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Player;

/// <summary>The player's engine at the start of a race and at its finish.</summary>
public sealed class PlayerEngineSoundTests : GameTest
{
    [Fact]
    public void The_finish_silences_the_cars_own_sounds_and_leaves_the_others()
    {
        StartGame();
        var contexts = GameController.Contexts;
        var car = new SceneObject("PlayerCar");
        var engine = car.AddComponent<LayeredEngineSound>();
        var player = contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddGameObj(car, car.transform);
        player.AddVehicleEngineSound(engine);
        var own = contexts.sound.CreateEntity();
        // This controller sits on the car object itself, which marks the sound as the car's own;
        // the other one sits on a separate object and must stay enabled.
        own.AddAudioAdditional(car.AddComponent<SoundAdditionalController>());
        var other = contexts.sound.CreateEntity();
        other.AddAudioAdditional(new SceneObject("Crowd").AddComponent<SoundAdditionalController>());
        var system = new PlayerEngineSoundDisableFinishSystem(contexts);

        contexts.game.isFinishRace = true;
        system.Execute();

        Assert.False(own.isEnabled);
        Assert.True(other.isEnabled);
    }

    [Fact]
    public void The_start_curve_drives_the_revs_for_its_duration_and_then_lets_go()
    {
        Engine.MakeCurrent();
        var car = new SceneObject("PlayerCar");
        var sound = car.AddComponent<LayeredEngineSound>();
        var start = car.AddComponent<PlayerEngineSceneStart>();
        start._curve = AnimationCurve.Linear(0f, 1000f, 1f, 3000f);
        start._loadTimer = 0.5f;

        start.Initialization(sound);
        Assert.Same(sound, start._motorSound);
        // Ten frames make 0.25 s, where the curve from 1000 to 3000 over one second stands at
        // 1500.
        Frames(10, 0.025f);
        Assert.InRange(sound.engineCurrentRPM, 1200f, 1800f);
        // By now 1.25 s have passed, but the 0.5 s duration ends the reading at 2000, well short
        // of the curve's 3000.
        Frames(40, 0.025f);
        var settled = sound.engineCurrentRPM;
        Assert.InRange(settled, 1950f, 2100f);
        // The curve is not read past its duration.
        sound.engineCurrentRPM = 5000f;
        Frames(5, 0.025f);
        Assert.Equal(5000f, sound.engineCurrentRPM);
    }
}
