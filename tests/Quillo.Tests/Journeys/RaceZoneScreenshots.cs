using Quillo.Features.Levels;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Pictures of the garage's car alone and of the first race's roadside shot over the jump and its confetti at the
/// line, drawn in a real window; kept in the folder named by QUILLO_ZONE_SHOTS.
/// </summary>
public sealed class RaceZoneScreenshots : WindowJourneyTest
{
    private const string Pictures = "QUILLO_ZONE_SHOTS";

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static float Along(Transform car) => Contexts.backEnd.track.track!.FindNearestDistance(car.position, out _);

    [WindowFact]
    public void The_car_alone_in_the_garage_the_roadside_shot_over_the_jump_and_the_confetti_of_a_win()
    {
        OpenWindow(1280, 720, "Quillo zones");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        Click("Garage");
        AnswerTheGarage();
        Frames(30);
        // A drag over the car.
        var backend = Quillo.Engine.UI.UiModule.Find()!.backend!;
        var pointer = new Quillo.Engine.UI.ScriptedPointer { position = new System.Numerics.Vector2(backend.ScreenWidth * 0.5f, backend.ScreenHeight * 0.5f) };
        Quillo.Engine.UI.EventSystem.current!.pointer = pointer;
        Frames(2);
        pointer.primaryDown = true;
        for (var i = 0; i < 40; i++)
        {
            pointer.position += new System.Numerics.Vector2(3f, 0f);
            Tick();
        }
        pointer.primaryDown = false;
        Frames(60);
        Assert.Equal(Quillo.Features.Garage.GarageStateComponent.eGarageState.RotateCar, Contexts.garage.garageState.state);
        Shoot("garage-car-alone", "zones", Pictures, 200);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(30);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(60);
        AnswerTheMenu(home: true);

        ToTheRaceOfCareerMission("1");
        var jump = LevelLoader.Load("Level_Desert").jumps.Single(j => j.camera);
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 60 * 20));
        var car = PlayerCar()!.gameObj.goTransform!;
        var roadside = SceneObject.Find(LevelRaceZones.JumpCameraName + "_" + jump.at)!.GetComponentInChildren<CameraShot>(true)!;
        Assert.True(Drive(() => EngineObject.FindObjectOfType<CameraDirector>()?.activeShot == roadside && Along(car) > jump.at, 60 * 90),
            "the roadside shot never took the car over the jump: " + CarState());
        Shoot("desert-jump-roadside", "zones", Pictures, 200);
        // Over the line the winner rolls to a stop among the cannons, and the finish camera looks back over it.
        Assert.True(Drive(() => Contexts.ui.GetGroup(UiMatcher.ShowFinish).count > 0, 60 * 60 * 4), "the race never ended: " + CarState());
        Frames(30);
        Shoot("desert-finish-confetti", "zones", Pictures, 200);
        Assert.True(RunUntil(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 600), Screen);
        Shoot("desert-finish-window", "zones", Pictures, 200);
    }
}
