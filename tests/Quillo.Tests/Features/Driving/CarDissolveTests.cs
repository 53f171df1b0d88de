/*
 * Follows a car's dissolve effect from gathering its meshes, through the finish, to the reset. Car
 * builds a small model and calls Initialization, after which frames must pass before the meshes
 * are ready. OnFinished then hides objects and swaps in a material of the car's own, and Reset
 * undoes the swap.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>A season car at its finish: it dissolves, on its own copies of the materials its model shares.</summary>
public sealed class CarDissolveTests : GameTest
{
    /// <summary>
    /// Shared by both tests and every car they build, so a dissolve that wrote to it would show on
    /// other cars.
    /// </summary>
    private static readonly Material Paint = new(Color.white, "Shared paint");

    private static (CarAllMeshRender Dissolve, MeshRenderer Body, SceneObject Trail, SceneObject Extra) Car()
    {
        var car = new SceneObject("Car");
        var body = new SceneObject("Body");
        body.transform.SetParent(car.transform, false);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Paint;
        var trail = new SceneObject("Dust");
        trail.transform.SetParent(car.transform, false);
        trail.AddComponent<ParticleSystem>();
        // Not a child of the car: the dissolve knows it only through AddDisableGameObject, while
        // the dust trail has to be found under the car.
        var extra = new SceneObject("Harpoon");
        var dissolve = car.AddComponent<CarAllMeshRender>();
        dissolve.MaxTime = 2f;
        dissolve.Height = 3f;
        dissolve.AddDisableGameObject(extra);
        dissolve.Initialization();
        return (dissolve, renderer, trail, extra);
    }

    [Fact]
    public void A_finished_car_breaks_up_over_its_time_and_a_reset_brings_it_back_while_other_cars_of_its_model_stay_whole()
    {
        var (dissolve, body, trail, extra) = Car();
        Frames(64 * 3);
        // Gathered and ready, it still draws with its model's paint, together with the other cars of the model.
        Assert.Same(Paint, body.sharedMaterial);
        dissolve.OnFinished(new Contexts().game.CreateEntity());
        Assert.False(trail.activeSelf || extra.activeSelf);

        Frames(64);
        var own = body.sharedMaterial!;
        Assert.NotSame(Paint, own);
        Assert.True(own.IsKeywordEnabled(Material.DissolveKeyword));
        // 64 frames are about half of MaxTime 2, so the displacement should be near half of Height
        // 3, that is 1.5.
        Assert.InRange(own.GetFloat(CarAllMeshRender.DisplaceProperty), 1.3f, 1.7f);
        Frames(64 * 2);
        // The 192 frames in all run past MaxTime, and both values stay at their ends, 3 and 1.
        Assert.Equal((3f, 1f), (own.GetFloat(CarAllMeshRender.DisplaceProperty), own.GetFloat(Material.DissolveProperty)));
        Assert.False(Paint.IsKeywordEnabled(Material.DissolveKeyword) || Paint.HasFloat(Material.DissolveProperty));

        dissolve.Reset();
        Assert.Equal(0f, own.GetFloat(Material.DissolveProperty));
        Assert.False(own.IsKeywordEnabled(Material.DissolveKeyword));
        Assert.True(extra.activeSelf);
        Assert.Same(Paint, body.sharedMaterial);
    }

    [Fact]
    public void A_car_finishing_before_its_meshes_are_gathered_only_hides_what_it_was_handed()
    {
        var (dissolve, body, trail, extra) = Car();
        // A third of the wait in the test above, too short for the gathering. The dust trail is
        // therefore not known yet and stays on, and the later frames do not catch up on it.
        Frames(64);
        dissolve.OnFinished(new Contexts().game.CreateEntity());
        Frames(64 * 3);
        Assert.False(extra.activeSelf);
        Assert.True(trail.activeSelf);
        Assert.Same(Paint, body.sharedMaterial);
    }
}
