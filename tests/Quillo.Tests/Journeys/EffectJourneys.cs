/*
 * Drives the menu into a career race through its buttons, then holds the nitro key and checks that
 * the two rear-wheel jets are off before the burn, on during it and off after it. Each stage waits
 * for a game condition under a limit before the next one acts, so the order of clicks and waits
 * matters.
 */
using Quillo.Core.Scenes;
using Quillo.Engine.Input;

namespace Quillo.Tests.Journeys;

/// <summary>What a player sees of the race's effects.</summary>
public sealed class EffectJourneys : JourneyTest
{
    [Fact]
    public void Nitro_throws_jets_from_the_rear_wheels_exactly_while_it_burns()
    {
        StartGame();
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => FindButton("Career") != null, 600));
        Frames(60);
        Click("Career");
        Click("OPEN");
        Click("1");
        Click("Start");
        Click("Race");
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
        Frames(200);

        // Fetched once, so the checks before, during and after the burn look at the same wheel
        // objects.
        var wheels = PlayerCar()!.wheelNitro.nitroWheel!;
        Assert.Equal(2, wheels.Length);
        Assert.All(wheels, w => Assert.True(w.Init, "a rear wheel has no nitro jet"));
        Assert.All(wheels, w => Assert.False(w.Active));

        // Nitro fills as the car drives.
        Assert.True(RunUntil(() => PlayerCar()!.nitro.CurrentCapacity > 0.5f, 1200), "the tank never filled: " + PlayerCar()!.nitro.CurrentCapacity);
        Input.Press(Key.W);
        Assert.True(RunUntil(() => PlayerCar()!.nitro.UseNitro, 30), "the nitro key burned no nitro");
        Frames(5);
        Assert.All(wheels, w => Assert.True(w.Active));
        // The jet stays at its wheel as the car drives on.
        Frames(30);
        foreach (var wheel in wheels)
        {
            // The search starts at the root above the wheel, so a jet counts wherever it hangs in
            // that hierarchy, as long as it is playing within 0.01 units of the wheel.
            var jet = wheel.transform.parent!.root.GetComponentsInChildren<Quillo.Engine.Rendering.ParticleSystem>(true);
            Assert.Contains(jet, p => p.isPlaying && System.Numerics.Vector3.Distance(p.transform.position, wheel.transform.position) < 0.01f);
        }
        Input.Release(Key.W);
        // Waits for the burn itself to end, then gives the jets two more frames to follow.
        Assert.True(RunUntil(() => !PlayerCar()!.nitro.UseNitro, 300));
        Frames(2);
        Assert.All(wheels, w => Assert.False(w.Active));
    }
}
