/*
 * Stages the end of a won race with hand-made entities and checks that the car placed in the
 * finish scene carries the garage's customization. The saved car is dressed first, then a mission,
 * a start point and a player entity are set up for the finish systems. The systems are initialized
 * before the race result and the finish flag are raised, and a single Execute must then produce
 * the display car. The assertions search that car's meshes, materials and child objects.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>The finish scene's display car, dressed as the garage left the player's car.</summary>
public sealed class FinishDisplayCarTests : GameTest
{
    [Fact]
    public void The_display_car_of_a_won_race_wears_the_cars_paint_skin_flag_kit_and_set_pieces()
    {
        StartGame();
        CarTemplates.Register(Quillo.Game.QuilloGame.Current);
        // Progress is static, so it is cleared before dressing; what the display car wears then
        // comes from Dress alone.
        ProgressCokies.ResetProgress();
        var car = ProgressCokies.CarsData.GetCar(0);
        car.IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        var (skin, _) = RaceDressingTests.Dress(car);
        var contexts = global::Contexts.sharedInstance;
        contexts.global.ReplaceMissionAndSave(new SCRLevelConfig { laps = 1 }, null);
        var start = new SceneObject("FinishStart");
        start.transform.position = new Vector3(10f, 0f, 20f);
        var player = contexts.game.CreateEntity();
        player.isPlayer = true;
        var playerObject = new SceneObject("PlayerCar");
        player.AddGameObj(playerObject, playerObject.transform);
        var finish = new FinishGameCarPositionSystem(contexts, Quillo.Game.QuilloGame.Current);
        // Systems run in the order they are added: the finish position is initialized ahead of the
        // system that places the car, and the timers come last.
        var systems = new Systems()
            .Add(new InitializationFinishCarPositionSystem(contexts, start.transform))
            .Add(finish)
            .Add(new TimerThreadSystem(contexts));
        systems.Initialize();
        contexts.game.ReplaceCompleteTask(true, 3, 1, 0, 0, 0, false);
        // Raised after the completed task, so the result is already there when the finish is
        // shown.
        contexts.ui.CreateEntity().isShowFinish = true;
        systems.Execute();

        var display = finish.DisplayCar!;
        var config = SCRCars.Instance!.GetCar(0).Config!;
        var paint = config.CarColors!.materialsType[0].colorItems[3];
        // Compares material colours rather than a stored index, so the paint must really have
        // reached a renderer of the car.
        Assert.Contains(display.GetComponentsInChildren<PaintCarMesh>(true), m => m.carChangeMesh.Any(r => r != null && r.materials.Any(x => x.color == paint)));
        var looks = display.GetComponent<CarCustomizationController>()!;
        var texture = CarCustomizationController.FindSkin(Quillo.Game.QuilloGame.Current, skin)!.GetResourceSkin;
        Assert.Contains(looks._bodyMeshs, r => r != null && r.materials.Any(m => m.mainTexture == texture));
        Assert.NotNull(looks.FlagObject);
        // The kit pieces of the two raised parts (the third, never raised, shows none of its own).
        var holder = display.GetComponent<VehicleController>()!.Graphics!.gameObject.GetComponentsInChildren<Transform>(true)
            .Single(t => t.gameObject.name == CarBodyKitController.ParentName);
        // Enumerating a Transform gives its direct children, so a piece counts once however many
        // parts it is made of.
        Assert.Equal(2, holder.Cast<Transform>().Count(piece => piece.gameObject.activeSelf));
        Assert.Contains(display.GetComponent<CarUpgradeController>()!.Items, i => i.go != null && i.go.activeInHierarchy);
    }
}
