/*
 * Checks when props are shown or hidden by the distance of the player's car, for props around one
 * point and for props shared by several spheres. Each test places the culling components and a
 * car, lets a frame pass so that the components register, then runs the matching system by hand
 * and reads activeSelf. The distances sit on an edge or just past it, since the edge itself counts
 * as inside.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Rules.Culling;
using Quillo.Features.Hazards;
using Quillo.Tests.Features.Hazards;

namespace Quillo.Tests.Shared.Rules;

public sealed class CullingTests : HazardTest
{
    /// <summary>
    /// Only the culler's own object is moved to the given place; the prop stays at the origin. The
    /// contexts and the lists must be filled before the next frame, when the component registers.
    /// </summary>
    private (DisableObjectPlayerDistance Culler, SceneObject Obj) Culler(Vector3 at, float radius)
    {
        var host = new SceneObject("Culler");
        host.transform.position = at;
        var obj = new SceneObject("Prop");
        var culler = host.AddComponent<DisableObjectPlayerDistance>();
        culler.contexts = Contexts;
        culler._distance = radius;
        culler._objs.Add(obj.transform);
        return (culler, obj);
    }

    [Theory]
    [InlineData(10f, 0f, 50f, true)]
    [InlineData(6f, 8f, -3f, true)]
    [InlineData(10.01f, 0f, 0f, false)]
    public void A_culled_prop_is_shown_up_to_its_radius_on_the_ground_plane(float x, float z, float height, bool shown)
    {
        var (_, prop) = Culler(Vector3.Zero, 10f);
        // The prop starts in the opposite state, so the system has to switch it for the test to
        // pass. The second row lies exactly on the edge: 6 and 8 give a distance of 10, and the
        // height of -3 does not count.
        prop.SetActive(!shown);
        var (body, _) = BoxCar(new Vector3(x, height, z));
        var system = new DisableDistanceObjectSystem(Contexts);
        Frames(1);

        system.Execute();

        Assert.Equal(shown, prop.activeSelf);
    }

    [Fact]
    public void Three_culled_groups_are_each_tested_once_every_six_frames_and_nothing_changes_without_a_player()
    {
        var props = new SceneObject[3];
        for (var i = 0; i < 3; i++)
            props[i] = Culler(new Vector3(i * 100f, 0f, 0f), 10f).Obj;
        // Far outside all three groups: the nearest culler is at 200, 800 m away with a radius of
        // 10.
        var (_, car) = BoxCar(new Vector3(1000f, 0f, 0f));
        var system = new DisableDistanceObjectSystem(Contexts);
        Frames(1);

        // Zero means not switched yet, which is why frames are stored counting from one.
        var switchedAt = new int[3];
        for (var frame = 0; frame < 6; frame++)
        {
            system.Execute();
            for (var i = 0; i < 3; i++)
                if (!props[i].activeSelf && switchedAt[i] == 0)
                    switchedAt[i] = frame + 1;
        }
        // The groups take turns two frames apart, so a full round takes six frames and a prop can
        // lag that long behind the car.
        Assert.Equal(new[] { 1, 3, 5 }, switchedAt);

        // The dead car is put inside the first group's radius. Twelve frames are two full rounds,
        // so a culler that still followed it would have shown the prop again.
        car.isDead = true;
        car.gameObj.goTransform!.position = Vector3.Zero;
        for (var frame = 0; frame < 12; frame++)
            system.Execute();
        Assert.False(props[0].activeSelf);
    }

    [Fact]
    public void An_empty_culler_never_registers_and_a_folder_switches_its_children_but_not_theirs()
    {
        var empty = new SceneObject("Empty").AddComponent<DisableObjectPlayerDistance>();
        empty.contexts = Contexts;
        var folderHost = new SceneObject("Folder");
        var child = new SceneObject("Child");
        child.transform.SetParent(folderHost.transform, false);
        var grandchild = new SceneObject("Grandchild");
        grandchild.transform.SetParent(child.transform, false);
        var culler = new SceneObject("Culler").AddComponent<DisableObjectPlayerDistance>();
        culler.contexts = Contexts;
        culler._distance = 5f;
        culler._folders.Add(folderHost);
        // The child is named both directly and through its folder, yet must be held once.
        culler._objs.Add(child.transform);
        BoxCar(new Vector3(500f, 0f, 0f));
        Frames(1);

        Assert.Equal(1, Contexts.backEnd.GetGroup(BackEndMatcher.DisableDistanceObject).count);
        Assert.Single(culler.Objs);
        new DisableDistanceObjectSystem(Contexts).Execute();
        Assert.False(child.activeSelf);
        // activeSelf is the object's own flag: the grandchild disappears with its parent, but the
        // culler has not switched it.
        Assert.True(grandchild.activeSelf);
    }

    [Fact]
    public void Props_in_overlapping_areas_stay_shown_while_the_player_is_in_either()
    {
        var host = new SceneObject("Areas");
        var prop = new SceneObject("Prop");
        var controller = host.AddComponent<DisableObjectsInMultipleAreas>();
        controller.contexts = Contexts;
        controller._objects.Add(prop);
        // The spheres cover x from -10 to 10 and from 5 to 25, so they overlap between 5 and 10.
        foreach (var x in new[] { 0f, 15f })
        {
            var area = new SceneObject("Area");
            area.transform.position = new Vector3(x, 0f, 0f);
            var sphere = area.AddComponent<BermudaSphere>();
            sphere._radius = 10f;
            controller._triggers.Add(sphere);
        }
        var (body, _) = BoxCar(new Vector3(-5f, 30f, 0f));
        var system = new DisableObjectsInMultipleAreasSystem(Contexts);
        Frames(1);

        // The steps run in order on one prop: in the first area, in both, on the far edge of the
        // second, just outside, then the same at the near edge of the first. The car's height of
        // 30 exceeds the radius and must not matter.
        foreach (var (x, shown) in new[] { (-5f, true), (8f, true), (25f, true), (25.5f, false), (-10f, true), (-10.5f, false) })
        {
            body.transform.position = new Vector3(x, 30f, 0f);
            system.Execute();
            Assert.Equal(shown, prop.activeSelf);
        }
    }
}
