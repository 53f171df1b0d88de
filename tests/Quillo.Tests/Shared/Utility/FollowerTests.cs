/*
 * Checks the systems that tie one scene object to others: a follower keeps to its target plus an
 * offset, a line is held between two transforms, and a particle trail is released once its target
 * is lost. Follow builds the target, the effect and the entity that joins them; each test then
 * makes its own system over the rig's Contexts and drives it by Execute, or by Frames where time
 * has to pass. A release waits as a TimerThread entity, so the tests that expect the trail to be
 * switched off run TimerThreadSystem beside ParticleDeactiveFollow.
 */
using System.Numerics;
using Quillo.Shared.Core.Timers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Utility;
using Quillo.Features.Effects;
using Quillo.Tests.Features.Combat;

namespace Quillo.Tests.Shared.Utility;

public sealed class FollowerTests : UltimatesRig
{
    private static readonly Vector3 Offset = new(0f, 1.5f, -2f);

    /// <summary>
    /// Hands back all three parts so that a test can lose the target in its own way. The particle
    /// system is added only on request, since the plain follow tests need no emitter.
    /// </summary>
    private (SceneObject Target, SceneObject Effect, GameEntity Follower) Follow(bool withParticles = false)
    {
        var target = new SceneObject("car");
        var effect = new SceneObject("effect");
        effect.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        var follower = Contexts.game.CreateEntity();
        follower.AddGameObj(effect, effect.transform);
        follower.AddObjectFollow(target.transform, Offset);
        if (withParticles)
        {
            var particles = effect.AddComponent<ParticleSystem>();
            // The release delay is twice this value, 3 s here, and the frame counts in the trail
            // tests are chosen around it.
            particles.startLifetime = 1.5f;
            particles.Play();
            follower.AddParticle(particles);
        }
        return (target, effect, follower);
    }

    [Fact]
    public void A_follower_keeps_to_its_target_plus_offset_and_is_let_go_once_its_object_is_switched_off()
    {
        var system = new GoFollowSystem(Contexts);
        var (target, effect, follower) = Follow();
        // Taken before the first Execute: the target turns by a yaw of 1 below while the effect
        // must keep its own 0.5.
        var turned = effect.transform.rotation;

        foreach (var at in new[] { new Vector3(3f, 0f, 4f), new Vector3(-10f, 2f, 50f) })
        {
            target.transform.position = at;
            target.transform.rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
            system.Execute();
            // The offset is added along world axes and is not turned with the target: (3, 0, 4)
            // gives (3, 1.5, 2).
            Assert.Equal(at + Offset, effect.transform.position);
            Assert.Equal(turned, effect.transform.rotation);
            Assert.False(follower.isDestroyEntity);
        }

        // Switched off with its target still there: the follower is done and no longer moved.
        effect.SetActive(false);
        // The target moves on so that one more follow step would show up as a changed effect
        // position.
        target.transform.position = new Vector3(100f, 0f, 0f);
        system.Execute();
        Assert.True(follower.isDestroyEntity);
        Assert.NotEqual(target.transform.position + Offset, effect.transform.position);
    }

    [Fact]
    public void A_follower_whose_target_is_gone_or_let_go_stays_where_it_was()
    {
        var system = new GoFollowSystem(Contexts);
        var (target, effect, follower) = Follow();
        target.transform.position = new Vector3(1f, 0f, 1f);
        system.Execute();

        // The target object is still alive here; only the link to it is cut. The effect must stay
        // at (1, 1.5, -1), and GoFollowSystem does not mark the entity for destruction.
        follower.objectFollow.transform = null;
        target.transform.position = new Vector3(9f, 0f, 9f);
        system.Execute();
        Assert.Equal(new Vector3(1f, 0f, 1f) + Offset, effect.transform.position);
        Assert.False(follower.isDestroyEntity);

        // The link is restored first, so that what follows tests a destroyed target and not the
        // null link again. The target now stands at (9, 0, 9), so a stray follow would be seen.
        follower.objectFollow.transform = target.transform;
        EngineObject.DestroyImmediate(target);
        system.Execute();
        Assert.Equal(new Vector3(1f, 0f, 1f) + Offset, effect.transform.position);
    }

    [Fact]
    public void A_line_is_kept_between_its_two_ends()
    {
        var system = new LineRendererFollowSystem(Contexts);
        var from = new SceneObject("caster");
        var to = new SceneObject("victim");
        var line = new SceneObject("lightning").AddComponent<LineRenderer>();
        Contexts.game.CreateEntity().AddLineRendererFollower(line, from.transform, to.transform);

        from.transform.position = new Vector3(1f, 2f, 3f);
        to.transform.position = new Vector3(-4f, 0f, 8f);
        system.Execute();
        Assert.Equal(2, line.positionCount);
        Assert.Equal(from.transform.position, line.GetPosition(0));
        Assert.Equal(to.transform.position, line.GetPosition(1));

        // The victim is gone: the caster's end goes on following, the other end stays.
        to.transform.position = new Vector3(7f, 7f, 7f);
        // The move to (7, 7, 7) comes before the destruction with no Execute between them, so the
        // line must keep the last position it was given, (-4, 0, 8).
        EngineObject.DestroyImmediate(to);
        from.transform.position = new Vector3(0f, 5f, 0f);
        system.Execute();
        Assert.Equal(new Vector3(0f, 5f, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(-4f, 0f, 8f), line.GetPosition(1));
    }

    /// <summary>
    /// The ways a trail can lose its target; the theory expects the same outcome from each.
    /// </summary>
    public enum Loss { Destroyed, SwitchedOff, LetGo }

    [Theory]
    [InlineData(Loss.Destroyed)]
    [InlineData(Loss.SwitchedOff)]
    [InlineData(Loss.LetGo)]
    public void A_trail_that_loses_its_target_stops_emitting_and_goes_back_to_the_pool_after_twice_its_lifetime(Loss loss)
    {
        var release = new ParticleDeactiveFollow(Contexts);
        var timers = new TimerThreadSystem(Contexts);
        var (target, effect, follower) = Follow(withParticles: true);
        var particles = follower.particle.particle!;

        // With the target alive, several frames must pass without a release.
        Frames(5, release, timers);
        Assert.True(particles.emissionEnabled);
        Assert.False(follower.isDestroyEntity);

        switch (loss)
        {
            case Loss.Destroyed: EngineObject.DestroyImmediate(target); break;
            case Loss.SwitchedOff: target.SetActive(false); break;
            case Loss.LetGo: follower.objectFollow.transform = null; break;
        }
        // One frame is enough to notice the loss. Emission stops at once, but the object stays
        // active so that particles already in the air can fade out.
        Frames(1, release, timers);
        Assert.True(follower.isDestroyEntity);
        Assert.False(particles.emissionEnabled);
        Assert.True(effect.activeSelf);

        // 2 x 1.5 s: still fading just before, back in the pool (off, cleared, ready to emit) just after.
        Frames(147, release, timers);
        // 148 frames have run since the loss here and 151 after the next call, so the 3 s delay
        // has to end between the two.
        Assert.True(effect.activeSelf);
        Frames(3, release, timers);
        Assert.False(effect.activeSelf);
        Assert.Equal(0, particles.particleCount);
        Assert.True(particles.emissionEnabled);
        // The timer entity must be gone as well, or finished releases would pile up in the
        // context.
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.TimerThread).GetEntities(new List<GameEntity>()));
    }

    [Fact]
    public void A_trail_let_go_once_is_released_once_even_if_its_entity_lingers()
    {
        // TimerThreadSystem is left out on purpose: nothing uses up the timer entities, so their
        // number shows how many releases were started.
        var release = new ParticleDeactiveFollow(Contexts);
        var (_, _, follower) = Follow(withParticles: true);
        follower.objectFollow.transform = null;

        Frames(10, release);

        // The link stays null for all ten frames, yet only the first sighting may start a release.
        Assert.Single(Contexts.game.GetGroup(GameMatcher.TimerThread).GetEntities(new List<GameEntity>()));
    }

    [Fact]
    public void Trails_let_go_after_others_reuse_their_releases_and_each_switches_its_own_object_off()
    {
        var release = new ParticleDeactiveFollow(Contexts);
        var timers = new TimerThreadSystem(Contexts);
        var bytes = new List<long>();
        for (var round = 0; round < 3; round++)
        {
            // More at once than the releases made with the system.
            var trails = Enumerable.Range(0, ParticleDeactiveFollow.ReadyReleases + 2).Select(_ => Follow(withParticles: true)).ToList();
            // The system sees the trails once with their targets in place before they are let go.
            Frames(1, release, timers);
            foreach (var (_, _, follower) in trails)
                follower.objectFollow.transform = null;
            // Only Execute is measured, on this thread; building the trails and running the timers
            // allocate outside the window.
            var before = GC.GetAllocatedBytesForCurrentThread();
            release.Execute();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);

            Frames(200, release, timers); // twice the 1.5 s lifetime, and some
            Assert.All(trails, t => Assert.False(t.Effect.activeSelf));
            Assert.All(trails, t => Assert.True(t.Follower.particle.particle!.emissionEnabled));
            // The followers are removed so that the next round starts with its own trails only.
            foreach (var (_, _, follower) in trails)
                follower.Destroy();
        }
        // Only the last round must be free of allocations. Earlier rounds may still allocate, as
        // each needs two releases more than ReadyReleases.
        Assert.Equal(0, bytes[^1]);
    }
}
