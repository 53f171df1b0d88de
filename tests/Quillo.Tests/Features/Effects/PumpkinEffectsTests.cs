using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Features.Effects;

/// <summary>The holiday pumpkin's particles follow its owner's rage, and a wreck spins it round.</summary>
public sealed class PumpkinEffectsTests : SettingsTest
{
    [Fact]
    public void The_pumpkin_burns_brighter_once_the_ultimate_is_ready_and_spins_at_each_wreck()
    {
        var pumpkin = new SceneObject("Pumpkin").AddComponent<HalloweenPumpkinEffectsController>();
        var idle = new SceneObject("Idle").AddComponent<ParticleSystem>();
        var ready = new SceneObject("Ready").AddComponent<ParticleSystem>();
        idle.Stop();
        ready.Stop();
        pumpkin.idleParticles.Add(idle);
        pumpkin.ultimateIsReadyParticles.Add(ready);
        var owner = Contexts.game.CreateEntity();
        pumpkin.Initialize(owner);

        // The race's event systems call the listeners the pumpkin registered; here the test calls them.
        Assert.True(owner.hasRageListener);
        pumpkin.OnRage(owner, 0.5f);
        Assert.True(idle.isPlaying);
        Assert.False(ready.isPlaying);
        pumpkin.OnRage(owner, 1f);
        Assert.False(idle.isPlaying);
        Assert.True(ready.isPlaying);

        // A wreck of value 0 does nothing; a real one turns the pumpkin through half a turn and back round.
        pumpkin.OnAnyEnemiesKill(owner, 0f);
        Frames(2);
        Assert.Equal(0f, pumpkin.Yaw);
        pumpkin.OnAnyEnemiesKill(owner, 1f);
        Frames(10);
        Assert.NotEqual(0f, pumpkin.Yaw);
        Frames(60);
        Assert.Equal(0f, pumpkin.Yaw);
    }
}
