using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Logging;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage's car set: each slot's View swings the camera to that part of the car, and back.</summary>
public sealed class GaragePreviewJourneys : WindowJourneyTest
{
    private const string Pictures = "QUILLO_PICTURES";

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>(true)!;

    private void View(GUIGarageCarSetController set, int slot)
    {
        var toggle = set._items[slot].togglePreview!;
        Assert.True(toggle.gameObject.activeInHierarchy, "slot " + slot + " shows no View: " + Screen);
        var hit = EventSystem.current!.SimulateClick(RectTransform.Of(toggle.gameObject));
        Assert.True(hit == toggle.gameObject || hit?.transform.IsChildOf(toggle.transform) == true, "View of slot " + slot + " is covered by " + hit?.name);
        Frames(3);
    }

    // The garage camera has swung onto the slot's shot: it stands where the shot stands and looks where it looks.
    private static void FramedBy(Quillo.Features.Driving.CarCamerasPreview preview, int slot)
    {
        var shot = preview.vcams[slot]!.transform;
        var camera = Find<GUIRotateCar>();
        Assert.Equal(1f, camera.PreviewBlend);
        var view = camera._camera!;
        Assert.True(System.Numerics.Vector3.Distance(view.position, shot.position) < 0.05f, "the camera stands " + view.position + ", the shot " + shot.position);
        Assert.True(System.Numerics.Vector3.Dot(view.forward, shot.forward) > 0.999f, "the camera does not look along slot " + slot + "'s shot");
    }

    [WindowFact]
    public void A_car_set_slots_View_frames_its_part_a_second_press_or_back_ends_it()
    {
        OpenWindow(1280, 720, "Quillo journey");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        Click("Car set");
        AnswerTheGarage();
        Frames(20);

        var garage = Contexts.garage;
        Assert.True(garage.hasCarGarageCameraPreview, "the garage car has no preview cameras");
        var preview = garage.carGarageCameraPreview.carCameraPreview!;
        var set = Find<GUIGarageCarSetController>();
        Assert.Equal(set._items.Count, preview.vcams.Length);
        Assert.Null(preview.Live);
        var orbit = Find<GUIRotateCar>()._camera!.position;

        // View on the first slot: its shot, and its shot alone, swings the camera to its part.
        View(set, 0);
        Assert.True(preview.ActiveCamera(0) && preview.Live == preview.vcams[0], "slot 0's View showed no shot");
        Frames(40);
        FramedBy(preview, 0);
        Shoot("garage-preview-hood", "s4-i19c", Pictures, 200);

        // Another slot's View moves on to its own part; a second press on it ends the preview.
        View(set, 4);
        Assert.True(preview.ActiveCamera(4) && !preview.ActiveCamera(0));
        Frames(40);
        FramedBy(preview, 4);
        Shoot("garage-preview-launcher", "s4-i19c", Pictures, 200);
        View(set, 4);
        Assert.Null(preview.Live);
        Frames(40);
        Assert.Equal(0f, Find<GUIRotateCar>().PreviewBlend);
        Assert.True(System.Numerics.Vector3.Distance(Find<GUIRotateCar>()._camera!.position, orbit) < 0.5f, "the camera did not come back to its orbit");

        // Back during a preview ends it and leaves the player on the car set.
        View(set, 2);
        Assert.NotNull(preview.Live);
        Tap(Key.Escape);
        Assert.Null(preview.Live);
        Assert.False(set._items[2].togglePreview!.isOn);
        Assert.DoesNotContain(LogLines(LogLevel.Error), line => line.Contains("preview", StringComparison.OrdinalIgnoreCase));
    }
}
