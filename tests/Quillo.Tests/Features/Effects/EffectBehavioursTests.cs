/*
 * Checks small scene effects on bare objects: culling by distance, particle objects that switch
 * themselves off, followers, lines, scrolling textures and force zones. A test builds an object,
 * fills the component's fields by hand, steps the engine with Frames and reads the state left
 * behind. Two culling tests then call the component's distance method with a made-up player
 * position. The expected frame counts rest on a step of about 0.02 s, so 25 frames make half a
 * second.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Logging;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Effects;
using Quillo.Tests.Features.Combat;

namespace Quillo.Tests.Features.Effects;

public sealed class EffectBehavioursTests : UltimatesRig
{
    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, true)] // exactly at the radius counts as near
    [InlineData(10.01f, false)]
    public void A_props_animator_runs_only_near_the_player(float away, bool runs)
    {
        var prop = new SceneObject("windmill");
        // The object stays inactive until its fields are filled, so code that runs on activation
        // finds the contexts, distance and animator in place.
        prop.SetActive(false);
        prop.transform.position = new Vector3(5f, 0f, 5f);
        var culling = prop.AddComponent<DisableAnimatorPlayerDistance>();
        culling.contexts = Contexts;
        culling.distance = 10f;
        culling.animator = prop.AddComponent<Animator>();
        prop.SetActive(true);
        Frames(1);
        Assert.False(culling.animator.enabled);
        Assert.Same(culling, Assert.Single(Contexts.temporary.GetEntities(new List<TemporaryEntity>())).disableDistanceAnimator.disableObject);

        // The offset is added to the prop's own position: 10 m puts the player at (5, 0, 15),
        // which is 10 m from the prop but almost 16 m from the origin.
        culling.Check(prop.transform.position + new Vector3(0f, 0f, away));
        Assert.Equal(runs, culling.animator.enabled);
        culling.Check(prop.transform.position + new Vector3(50f, 0f, 0f));
        Assert.False(culling.animator.enabled);
    }

    [Fact]
    public void Meshes_are_drawn_only_near_where_the_object_stood_and_touched_only_on_a_change()
    {
        var prop = new SceneObject("house");
        var mesh = prop.AddComponent<MeshRenderer>();
        var culling = prop.AddComponent<DisableMeshRendererPlayerDistance>();
        culling.contexts = Contexts;
        culling._distance = 20f;
        culling._meshs.Add(mesh);
        // Set after the component is added but before its first frame, so the remembered position
        // is z = 100. A player at 60 is then 40 m away and one at 61 is 39 m away, both beyond the
        // 20 m limit.
        prop.transform.position = new Vector3(0f, 0f, 100f);
        Frames(1);
        prop.transform.position = Vector3.Zero; // it is assumed still: the start position counts

        culling.Calculation(new Vector3(0f, 0f, 60f));
        Assert.False(mesh.enabled);
        mesh.enabled = true; // someone else's change stands until the answer changes
        culling.Calculation(new Vector3(0f, 0f, 61f));
        Assert.True(mesh.enabled);
        // z = 80 is exactly 20 m away and counts as near. The mesh was already on by hand; the
        // proof is the next call, which can turn it off just because the answer became near here.
        culling.Calculation(new Vector3(0f, 0f, 80f));
        Assert.True(mesh.enabled);
        culling.Calculation(new Vector3(0f, 0f, 0f));
        Assert.False(mesh.enabled);
        Assert.Single(Contexts.backEnd.GetEntities(new List<BackEndEntity>()));
    }

    [Fact]
    public void An_object_without_meshes_never_registers()
    {
        var culling = new SceneObject("empty").AddComponent<DisableMeshRendererPlayerDistance>();
        culling.contexts = Contexts;
        Frames(1);
        Assert.Equal(0, Contexts.backEnd.count);
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0.6f)]
    public void A_particle_object_switches_itself_off_after_its_lifetime_or_duration_each_time_it_is_shown_making_nothing_new(bool byDuration, float seconds)
    {
        var effect = new SceneObject("sparks");
        effect.SetActive(false);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.startLifetime = 1.5f;
        particles.duration = 0.6f;
        if (byDuration)
            effect.AddComponent<ParticlesAutoDeactivator_DURATION>().particle = particles;
        else
            effect.AddComponent<ParticlesAutoDeactivator>().particle = particles;

        for (var shown = 0; shown < 3; shown++)
        {
            // Shown again from its pool, it counts itself down without making anything.
            var before = GC.GetAllocatedBytesForCurrentThread();
            effect.SetActive(true);
            // The first showing is left out of the count, since start-up work may allocate then.
            // Nothing that allocates may be put between the two readings.
            if (shown > 0)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // With 0.02 s frames, 1.5 s is 75 frames: still shown after 73, gone after 76. For the
            // 0.6 s duration it is 30: shown after 28, gone after 31.
            Frames((int)MathF.Round(seconds / Frame) - 2);
            Assert.True(effect.activeSelf);
            Frames(3);
            Assert.False(effect.activeSelf);
        }
    }

    [Fact]
    public void Objects_go_off_once_the_particle_system_beside_them_has_finished()
    {
        var burst = new SceneObject("burst");
        var particles = burst.AddComponent<ParticleSystem>();
        particles.loop = false;
        particles.duration = 0.2f;
        particles.startLifetime = 0.2f;
        var one = new SceneObject("smoke");
        var two = new SceneObject("glow");
        burst.AddComponent<ParticleStopActionObjectDeactivate>()._gameObject = one;
        burst.AddComponent<ParticleStopActionObjectsDeactivate>()._gameObjects.AddRange([one, two]);
        particles.Play();

        // Emission lasts 0.2 s and the last particles live 0.2 s more, about 20 frames in all, so
        // 5 frames are too early and 35 are past the end.
        Frames(5);
        Assert.True(one.activeSelf && two.activeSelf);
        Frames(30);
        Assert.False(one.activeSelf);
        Assert.False(two.activeSelf);
    }

    [Fact]
    public void Sparks_keep_to_the_struck_spot_of_the_car_until_switched_off()
    {
        var car = new SceneObject("car");
        var sparks = new SceneObject("sparks").AddComponent<FollowParticles>();
        sparks.follow = car.transform;
        sparks.offset = new Vector3(1f, 0.5f, 2f);
        sparks.isInited = true;
        car.transform.position = new Vector3(10f, 0f, 0f);
        Frames(1);
        Assert.Equal(new Vector3(11f, 0.5f, 2f), sparks.transform.position);

        // Switching off and on clears isInited, so the car's move to x = 20 no longer carries the
        // sparks along and they stay at x = 11.
        sparks.gameObject.SetActive(false);
        sparks.gameObject.SetActive(true);
        car.transform.position = new Vector3(20f, 0f, 0f);
        Frames(1);
        Assert.False(sparks.isInited);
        Assert.Equal(new Vector3(11f, 0.5f, 2f), sparks.transform.position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_line_runs_through_its_transforms(int count)
    {
        var holder = new SceneObject("rope");
        var line = holder.AddComponent<LineRenderer>();
        var rope = holder.AddComponent<TransformLineRenderer>();
        rope._lineRenderer = line;
        for (var i = 0; i < count; i++)
        {
            var point = new SceneObject("p" + i);
            point.transform.position = new Vector3(i, i * 2f, 0f);
            rope._objs.Add(point.transform);
        }
        Frames(1);
        Assert.Equal(count, line.positionCount);
        // Point i stands at (i, 2i, 0); index 2 exists with three points but not with one.
        if (count > 1)
            Assert.Equal(new Vector3(2f, 4f, 0f), line.GetPosition(2));
    }

    [Fact]
    public void A_scrolling_texture_moves_one_width_per_period_and_jumps_back()
    {
        var image = new SceneObject("ribbon").AddComponent<RawImage>();
        var scroll = image.gameObject.AddComponent<UVRectAnimation>();
        scroll._rawImage = image;
        scroll._animationDuration = 1f;
        scroll.StartUVRectAnimation();
        Frames(25);
        Assert.InRange(image.uvRect.x, -0.52f, -0.48f);
        // 52 frames make 1.04 periods. Without the jump x would be near -1.04; with it the offset
        // is about -0.04.
        Frames(27);
        Assert.InRange(image.uvRect.x, -0.06f, 0f);
        Assert.Equal(1f, image.uvRect.width);

        scroll.StopUVRectAnimation();
        // Stopping holds the offset where it is and does not put it back to 0.
        var x = image.uvRect.x;
        Frames(5);
        Assert.Equal(x, image.uvRect.x);
    }

    [Fact]
    public void A_force_zone_pushes_the_bodies_inside_it()
    {
        var zone = new SceneObject("wind");
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 10f, 10f);
        box.isTrigger = true;
        var effector = zone.AddComponent<AreaEffector>();
        effector.force = new Vector3(0f, 0f, 5f);
        effector.forceMode = ForceMode.Acceleration;
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.useGravity = false;
        // Twenty frames at 5 m/s² add up to about 2 m/s, well over the 1 asked for, while the
        // crate moves less than half a metre and stays inside the box.
        Frames(20);

        Assert.True(body.velocity.Z > 1f);
        Assert.Same(box, effector._currentCollider);
    }
}
