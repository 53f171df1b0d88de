/*
 * Checks the particle systems, trails, lines, fog and world bend through their visible results:
 * counts, billboards, backend statistics and computed factors. Time moves only when a test passes
 * a step to Simulate or a timestamp to Update, so expected values follow from the numbers in each
 * test. The emitter's placement is likewise handed over as a matrix on each Simulate or Submit
 * call. Ranges of two neighbouring counts leave room for float rounding at a boundary.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Rendering;

public sealed class EffectsTests
{
    [Fact]
    public void Emits_at_its_rate_over_time_and_over_distance()
    {
        var byTime = new ParticleSystem(1000) { rateOverTime = 20f, startLifetime = 10f };
        byTime.Play();
        // Sixty steps make one second, so a rate of 20 gives 20 particles, or 19 if the summed
        // fractions fall just short. The 10 s lifetime keeps any from dying before the count.
        for (var i = 0; i < 60; i++) byTime.Simulate(1f / 60f, Matrix4x4.Identity);
        Assert.InRange(byTime.particleCount, 19, 20);

        var byDistance = new ParticleSystem(1000) { rateOverTime = 0f, rateOverDistance = 2f, startLifetime = 10f };
        byDistance.Play();
        // The first call only sets the starting place; the 50 moves of 0.2 m after it cover 10 m,
        // which at 2 per metre gives 20. The time rate is zero so that distance alone emits.
        for (var i = 0; i <= 50; i++) byDistance.Simulate(0.1f, Matrix4x4.CreateTranslation(0f, 0f, i * 0.2f));
        Assert.InRange(byDistance.particleCount, 19, 20);
    }

    [Fact]
    public void A_one_shot_stops_after_its_duration_once_its_particles_die()
    {
        var system = new ParticleSystem(100) { loop = false, duration = 0.5f, startLifetime = 0.25f, rateOverTime = 40f };
        system.Play();
        // This reaches 0.6 s: emission ended at 0.5 s, but particles born near the end live until
        // about 0.75 s, so the system still counts as playing.
        for (var i = 0; i < 30; i++) system.Simulate(0.02f, Matrix4x4.Identity);
        Assert.True(system.isPlaying);
        Assert.False(system.isEmitting);
        // At 1 s in total even the last particles have died, and only then does isPlaying turn
        // false.
        for (var i = 0; i < 20; i++) system.Simulate(0.02f, Matrix4x4.Identity);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
    }

    [Fact]
    public void Stop_reaches_the_children_and_lets_live_particles_fade()
    {
        var parent = new ParticleSystem(50) { rateOverTime = 100f, startLifetime = 1f };
        var child = new ParticleSystem(50) { rateOverTime = 100f, startLifetime = 1f };
        parent.children.Add(child);
        parent.Play();
        Assert.True(child.isPlaying);
        // The child is stepped directly to give it particles of its own before the parent is
        // stopped.
        child.Simulate(0.1f, Matrix4x4.Identity);
        parent.Stop();
        Assert.False(child.isPlaying);
        var alive = child.particleCount;
        Assert.True(alive > 0);
        // The count must stay the same: a stopped child emits nothing new, and its particles are
        // far younger than their 1 s lifetime.
        parent.Simulate(0.1f, Matrix4x4.Identity);
        Assert.Equal(alive, child.particleCount);
        Assert.True(child.isAlive);
        parent.Stop(clear: true);
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void Bursts_respect_the_capacity_and_colour_and_size_follow_the_life()
    {
        var system = new ParticleSystem(8)
        {
            startLifetime = 1f, startSpeed = 0f, shapeRadius = 0f, startSize = 2f,
            sizeOverLifetimeStart = 1f, sizeOverLifetimeEnd = 0f,
            colorOverLifetimeStart = Color.white, colorOverLifetimeEnd = Color.white.WithAlpha(0f),
        };
        // Play is not called: Emit adds particles at once and Simulate ages them regardless. The
        // request for 20 is cut to the capacity of 8.
        system.Emit(20);
        Assert.Equal(8, system.particleCount);
        system.Simulate(0.5f, Matrix4x4.Identity);
        var b = system.GetBillboards();
        Assert.Equal(8, b.Length);
        // At half the lifetime the size factor has gone from 1 to 0.5, so the start size of 2
        // gives 1; alpha is halfway from 1 to 0.
        Assert.Equal(1f, b[0].size, 3);
        Assert.Equal(0.5f, b[0].color.a, 3);
    }

    [Fact]
    public void Local_space_particles_move_with_their_emitter()
    {
        var system = new ParticleSystem(4) { simulationSpace = SimulationSpace.Local, startSpeed = 0f, shapeRadius = 0f, startLifetime = 5f };
        // A first step at identity puts the emitter at the origin before Emit. With no speed and
        // no shape radius, any later movement can come only from the matrix.
        system.Simulate(0.01f, Matrix4x4.Identity);
        system.Emit(1);
        system.Simulate(0.01f, Matrix4x4.CreateTranslation(10f, 0f, 0f));
        Assert.Equal(10f, system.GetBillboards()[0].position.X, 3);

        var world = new ParticleSystem(4) { simulationSpace = SimulationSpace.World, startSpeed = 0f, shapeRadius = 0f, startLifetime = 5f };
        world.Simulate(0.01f, Matrix4x4.Identity);
        world.Emit(1);
        world.Simulate(0.01f, Matrix4x4.CreateTranslation(10f, 0f, 0f));
        // The same moves leave a world-space particle where it was born.
        Assert.Equal(0f, world.GetBillboards()[0].position.X, 3);
    }

    [Fact]
    public void Trails_keep_only_the_last_seconds_of_points()
    {
        var trail = new TrailRenderer(16) { time = 0.5f, minVertexDistance = 0.5f };
        // The last update is at 2.0 s, so the cutoff is 1.5 s and the points from 1.5 to 2.0
        // remain: six, or five if rounding drops the one on the edge.
        for (var i = 0; i <= 20; i++) trail.Update(new Vector3(0f, 0f, i * 1f), i * 0.1f);
        // Points are 1 m and 0.1 s apart; those older than 0.5 s are gone.
        Assert.InRange(trail.positionCount, 5, 6);
        // A move of 0.2 m is under minVertexDistance, yet time still advances: the cutoff is now
        // 1.55 s, so old points expire even when the emitter barely moves.
        trail.Update(new Vector3(0f, 0f, 20.2f), 2.05f);
        Assert.InRange(trail.positionCount, 5, 6);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void Lines_place_local_points_through_their_owner()
    {
        using var backend = new NullRenderBackend();
        var line = new LineRenderer { useWorldSpace = false };
        line.SetPositions([Vector3.Zero, Vector3.UnitZ, new Vector3(1f, 0f, 1f)]);
        Assert.Equal(3, line.positionCount);
        // Index 3 is one past the last of three points; SetPosition does not grow the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        backend.BeginFrame();
        backend.BeginCamera(CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 64, 64));
        line.Submit(backend, Matrix4x4.CreateTranslation(5f, 0f, 0f), new Material());
        line.enabled = false;
        line.Submit(backend, Matrix4x4.Identity, new Material());
        backend.EndCamera();
        backend.EndFrame();
        // A submitted line counts once, not once per segment, and the disabled one adds nothing.
        // The figure is read after EndFrame, when the frame is complete.
        Assert.Equal(1, backend.LastFrame.Lines);
    }

    /// <summary>
    /// Linear fog is the distance between start and end, clamped to 0 and 1: (60 - 20) / 80 = 0.5.
    /// Exponential fog is 1 - exp(-density * distance), so 50 m at 0.01 gives 1 - exp(-0.5) =
    /// 0.3935.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 60f, 0.5f)]
    [InlineData(FogMode.Linear, 500f, 1f)]
    [InlineData(FogMode.Exponential, 0f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.39346934f)]
    [InlineData(FogMode.Off, 500f, 0f)]
    public void Fog_thickens_with_distance_as_its_mode_says(FogMode mode, float distance, float expected)
    {
        var lighting = SceneLighting.Default;
        lighting.FogMode = mode;
        lighting.FogStart = 20f;
        lighting.FogEnd = 100f;
        lighting.FogDensity = 0.01f;
        Assert.Equal(expected, lighting.FogFactor(distance), 4);
    }

    // A ground fog 4 m deep with its top at 2 m, over a linear fog from 20 to 100 m: what lines and billboards take.
    [Theory]
    [InlineData(5f, 80f, 0.75f)]     // above the ground fog: the distance fog alone
    [InlineData(-2f, 80f, 0.95f)]    // at its bottom, far: all the ground fog over 0.8 of the reach
    [InlineData(0f, 40f, 0.4f)]      // half way down, nearer
    [InlineData(-2f, 10f, 0.1f)]     // before the distance fog starts, the ground fog still shows
    public void Lines_and_billboards_take_the_ground_fog_as_the_lit_shader_does(float height, float distance, float expected)
    {
        var lighting = SceneLighting.Default;
        lighting.FogMode = FogMode.Linear;
        lighting.FogStart = 20f;
        lighting.FogEnd = 100f;
        // X is one over the depth of 4 m and Y the amount at height zero, falling as height rises:
        // 0.5 - 0.25 * height gives 0 at 2 m and 1 at -2 m.
        lighting.HeightFog = new Vector4(0.25f, 0.5f, 0f, 0f);
        var eye = new Vector3(0f, height, 0f);
        // The two fogs combine by what they let through. At -2 m and 80 m the distance fog is 0.75
        // and the ground fog 1 * 80 / 100 = 0.8, so the result is 1 - 0.25 * 0.2 = 0.95.
        Assert.Equal(expected, lighting.FogFactor(eye + new Vector3(0f, 0f, distance), eye), 4);

        // Without a ground fog, or with the fog off, it is the distance fog alone.
        lighting.HeightFog = Vector4.Zero;
        Assert.Equal(lighting.FogFactor(distance), lighting.FogFactor(eye + new Vector3(0f, 0f, distance), eye), 4);
        lighting.HeightFog = new Vector4(0.25f, 0.5f, 0f, 0f);
        // Off silences the ground fog too, even though HeightFog is set again just above.
        lighting.FogMode = FogMode.Off;
        Assert.Equal(0f, lighting.FogFactor(eye + new Vector3(0f, 0f, distance), eye));
    }

    // A bend of 2 m up at 100 m away: four times as much at 200 m, no more past the bend's reach, none at the eye.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 2f)]
    [InlineData(200f, 8f)]
    [InlineData(2000f, 128f)]
    public void Lines_and_billboards_bend_with_the_world_as_the_lit_shader_bends_it(float away, float rise)
    {
        var lighting = SceneLighting.Default;
        var eye = new Vector3(10f, 5f, 10f);
        // The factors 0.6 and 0.8 make the horizontal distance exactly away. The 5 m drop below
        // the eye must not count towards it.
        var at = eye + new Vector3(away * 0.6f, -5f, away * 0.8f);
        // With the default lighting there is no bend, and the point comes back unchanged.
        Assert.Equal(at, lighting.Bent(at, eye));
        lighting.Inception = new Vector4(0f, 2f, 0f, 0f);
        var bent = lighting.Bent(at, eye);
        // The rise is 2 * (away / 100) squared, so 200 m gives 8. The 128 expected at 2000 m
        // equals the rise at 800 m, where the growth stops.
        Assert.Equal(at.Y + rise, bent.Y, 2);
        Assert.Equal(at.X, bent.X);
    }
}
