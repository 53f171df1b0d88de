/*
 * Checks what a car shows and sounds around nitro and gear changes: exhaust and impulse emitters,
 * camera blur, gear flash and up-shift sound. Each test sets entity flags or a controller's gear
 * by hand, executes the system concerned directly, and reads the outcome from scene objects,
 * contexts or a recording sound stub. The driving rig supplies the engine and its clock. xUnit
 * builds a new instance for each case, so every case works on its own rig and contexts.
 */
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class NitroEffectsTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_impulse_burst_replaces_the_exhaust_until_nitro_goes_off(bool hasImpulseEffect)
    {
        var carObject = new SceneObject("car");
        var car = _contexts.game.CreateEntity();
        EntityLinkRegistry.Link(carObject, car);
        var graphics = carObject.AddComponent<NitroGraphicsController>();
        graphics.particle = new SceneObject("exhaust").AddComponent<ParticleSystem>();
        // Both emitters start switched off, so an emitter found on later was lit by the flag
        // change and not by a default.
        graphics.particle.emissionEnabled = false;
        if (hasImpulseEffect)
        {
            graphics.ImpulsNitro = new SceneObject("impulse").AddComponent<ParticleSystem>();
            graphics.ImpulsNitro.emissionEnabled = false;
        }
        // Built before the flags change and executed after each single change, so each group of
        // assertions shows the outcome of one flag.
        var events = new GameEventSystems(_contexts);
        _rig.Run(DrivingRig.Step);

        car.isUseNitro = true;
        events.Execute();
        Assert.True(graphics.particle.emissionEnabled);

        car.isUseImpulse = true;
        events.Execute();
        // With an impulse emitter the exhaust must go dark and the burst show. Without one the
        // exhaust keeps burning and ImpulseShown stays false, so the car is never left without a
        // flame.
        Assert.Equal(!hasImpulseEffect, graphics.particle.emissionEnabled);
        Assert.Equal(hasImpulseEffect, graphics.ImpulseShown);
        if (hasImpulseEffect) Assert.True(graphics.ImpulsNitro!.emissionEnabled);

        // The impulse flag is still set here: dropping nitro alone has to put out both emitters.
        car.isUseNitro = false;
        events.Execute();
        Assert.False(graphics.particle.emissionEnabled);
        Assert.False(graphics.ImpulseShown);
        if (hasImpulseEffect) Assert.False(graphics.ImpulsNitro!.emissionEnabled);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.5f, false)]
    public void Nitro_blurs_the_screen_only_with_a_well_filled_tank_and_clears_its_own_blur(float tank, bool blurs)
    {
        // The tank holds 1.5 or 0.5 out of 3, and the blur option is switched on in the global
        // context, so the fill level alone separates the two cases.
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddNitro(tank, 3f, 0f, false, 10f, 0f, 3f);
        _contexts.global.SetBlurEffect(true);
        var system = new NitroBlurSystem(_contexts, Quillo.Game.QuilloGame.Current);

        player.isUseNitro = true;
        system.Execute();
        Assert.Equal(blurs, _contexts.game.hasTypeCameraRendering &&
                            _contexts.game.typeCameraRendering.type == TypeCameraRenderingComponent.ETypeRender.blur);

        player.isUseNitro = false;
        system.Execute();
        // After a blur the camera component stays and its type goes back to standart. When no blur
        // was shown, the component must not have been added at all.
        Assert.Equal(blurs, _contexts.game.hasTypeCameraRendering);
        if (blurs)
            Assert.Equal(TypeCameraRenderingComponent.ETypeRender.standart, _contexts.game.typeCameraRendering.type);
    }

    [Fact]
    public void A_two_gear_jump_flashes_once_for_a_third_of_a_second()
    {
        _rig.FlatGround();
        var controller = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"),
            new System.Numerics.Vector3(0f, 0.6f, 0f), System.Numerics.Quaternion.Identity, true);
        var car = _contexts.game.CreateEntity();
        car.AddVehicle(controller, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        // The flash object starts hidden, matching wasActive, so the first showing counts as a
        // change.
        var flashObject = new SceneObject("flash");
        flashObject.SetActive(false);
        car.AddGearObj(flashObject, 0f, 2);
        var system = new GearParticleSystem(_contexts);

        // The gear component was given gear 2 and the controller now reports 4, so the system
        // meets a jump of two gears in a single execute.
        controller.CurrentGear = 4;
        var shown = 0;
        var wasActive = false;
        _rig.Run(1f, () =>
        {
            system.Execute();
            // Counts changes from hidden to shown, not steps while visible: a flash lasting many
            // steps adds 1, and a second flash for the gear in between would make it 2.
            if (flashObject.activeSelf && !wasActive) shown++;
            wasActive = flashObject.activeSelf;
        });
        Assert.Equal(1, shown);
        Assert.False(flashObject.activeSelf);
    }

    /// <summary>
    /// Records each Play call in order and ignores Stop. IsPlaying answers false, so a caller that
    /// asks first is not held back by an earlier sound.
    /// </summary>
    private sealed class HeardSounds : ISoundActions
    {
        public readonly List<Quillo.Shared.Platform.Audio.Action> Played = new();
        public void Play(Quillo.Shared.Platform.Audio.Action action, bool loop) => Played.Add(action);
        public void Stop(Quillo.Shared.Platform.Audio.Action action) { }
        public bool IsPlaying(Quillo.Shared.Platform.Audio.Action action) => false;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_up_shift_is_heard_from_the_players_car_only(bool isPlayer, int heard)
    {
        _rig.FlatGround();
        var controller = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"),
            new System.Numerics.Vector3(0f, 0.6f, 0f), System.Numerics.Quaternion.Identity, isPlayer);
        var car = _contexts.game.CreateEntity();
        car.isPlayer = isPlayer;
        car.AddVehicle(controller, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        var flashObject = new SceneObject("flash");
        flashObject.SetActive(false);
        car.AddGearObj(flashObject, 0f, 1);
        var sounds = new HeardSounds();
        var system = new GearParticleSystem(_contexts, sounds);

        controller.CurrentGear = 2;
        system.Execute();
        // The flash is checked for both cars before the sound. It proves that the shift from 1 to
        // 2 was noticed, so a count of 0 for the other car means silence and not a missed shift.
        Assert.True(flashObject.activeSelf, "the up-shift showed nothing");
        Assert.Equal(heard, sounds.Played.Count(static a => a == Quillo.Shared.Platform.Audio.Action.Riffle));
    }
}
