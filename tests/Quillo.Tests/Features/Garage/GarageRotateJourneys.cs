using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The garage's car alone: a drag over the car of more than a few pixels turns it and puts the panels away, a short
/// nudge does not, and back brings the panels again.
/// </summary>
public sealed class GarageRotateJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private readonly ScriptedPointer _pointer = new();

    private static GarageStateComponent.eGarageState State => Contexts.garage.garageState.state;

    private static Vector2 Middle()
    {
        var backend = UiModule.Find()!.backend!;
        return new Vector2(backend.ScreenWidth * 0.5f, backend.ScreenHeight * 0.5f);
    }

    // The mouse pressed on the middle of the screen, moved by steps of a few pixels and let go.
    private void Drag(float pixels)
    {
        EventSystem.current!.pointer = _pointer;
        var at = Middle();
        _pointer.position = at;
        Frames(2);
        _pointer.primaryDown = true;
        Frames(2);
        for (var moved = 0f; moved < pixels; moved += 2f)
        {
            at.X += MathF.Min(2f, pixels - moved);
            _pointer.position = at;
            Tick();
        }
        _pointer.primaryDown = false;
        Frames(2);
    }

    [Fact]
    public void A_drag_over_the_car_turns_it_and_puts_the_panels_away_a_nudge_does_not_and_back_brings_them_again()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        Frames(30);
        Assert.True(FindButton("Car set") != null, "the garage of the car did not open: " + Screen);
        Assert.Equal(GarageStateComponent.eGarageState.Garage, State);
        var slider = EngineObject.FindObjectOfType<Quillo.Features.Driving.CarSliderRotation>()!;
        Assert.True(slider.gameObject.activeInHierarchy, "no slider over the car: " + Screen);
        Assert.Same(slider.gameObject, EventSystem.current!.Raycast(new Vector2(Middle().X, UiModule.Find()!.backend!.ScreenHeight - Middle().Y))?.gameObject);

        // A nudge of 14 pixels of drag turns nothing over to the car alone. (A drag starts on the step that reaches
        // the threshold, and that step's move is the drag's first.)
        var rotate = EngineObject.FindObjectOfType<GUIRotateCar>()!;
        Drag(EventSystem.current.dragThreshold - 2f + 14f);
        Frames(30);
        Assert.Equal(GarageStateComponent.eGarageState.Garage, State);
        Assert.True(FindButton("Car set") != null, Screen);

        // A longer drag turns the car and fades the panels out for the car alone, with its keys.
        var turned = rotate.Rotation;
        Drag(EventSystem.current.dragThreshold + 60f);
        Assert.Equal(GarageStateComponent.eGarageState.RotateCar, State);
        Assert.NotEqual(turned.Y, rotate.Rotation.Y);
        Frames(60);
        Assert.Null(FindButton("Car set"));
        Assert.True(Shows("Drag: turn the car    Wheel: nearer    Esc: back"), Screen);
        Assert.False(slider.gameObject.activeInHierarchy, "the slider still lies over the car alone");
        // The car stands in the middle of the screen there.
        Assert.True(rotate.Centred);
        Assert.Equal(0.5f, rotate.ScreenX, 2);
        // And the drags go on turning it there.
        turned = rotate.Rotation;
        Drag(60f);
        Frames(10);
        Assert.NotEqual(turned.Y, rotate.Rotation.Y);

        // Back: the view eases back to where it stood when the car-alone view opened, in a third of a second.
        var opened = rotate.StartRotation;
        Tap(Key.Escape);
        Assert.False(rotate.Centred);
        var frames = 0;
        Assert.True(RunUntil(() => ++frames > 0 && MathF.Abs(Yaw(rotate.Rotation.Y - opened.Y)) < 0.01f
            && MathF.Abs(rotate.Rotation.X - opened.X) < 0.01f, 60), "the view did not come back to where it stood: " + rotate.Rotation + " " + opened);
        Assert.InRange(frames, 2, (int)MathF.Ceiling(GUIRotateCar.RestoreSeconds * 60f) + 3);
        // The panels again, and the slider over the car.
        Frames(60);
        Assert.Equal(GarageStateComponent.eGarageState.Garage, State);
        Assert.True(FindButton("Car set") != null, "back did not bring the panels: " + Screen);
        Assert.False(Shows("Drag: turn the car    Wheel: nearer    Esc: back"));
        Assert.True(slider.gameObject.activeInHierarchy);

        // The customisation looks at the car from a little turned, and closing it eases the view back.
        var before = rotate.Rotation;
        Click("Customise");
        Frames(30);
        Assert.Equal(GUIGarageCustomizationCamera.Turn, rotate.YawOffset);
        Tap(Key.Escape);
        Frames(40);
        Assert.Equal(0f, rotate.YawOffset);
        Assert.True(MathF.Abs(Yaw(rotate.Rotation.Y - before.Y)) < 0.01f, "the view did not come back after the customisation");
    }

    // An angle brought into -180..180 degrees.
    private static float Yaw(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
