using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The guide's speech over an element at a side of its own place (the garage's Upgrade at the lower right): it stays
/// low beside the element, clear of it and inside the window, instead of rising into the middle of the screen.
/// </summary>
public sealed class GuideSpeechBesideTests : MenuTest
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(1920, 1080, 0f)]
    public void A_speech_over_an_element_at_a_side_stands_beside_it_low_on_the_screen(int width, int height, float side)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        ProgressCokies.ProgressData.useTutorial = true;
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = true;
        OpenMenu();
        Frames(5);
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>(true)!;
        var speech = overlay._speechPanel!;
        var canvas = speech.rootCanvas!;
        // Where the speech stands for a step that lifts nothing.
        Contexts.ui.CreateEntity().AddGUITutorial(ETypeTutorial.RatingUpgradeTutorialCar);
        Frames(3);
        var home = speech.worldRect;
        overlay.ClickZone();
        Frames(3);
        // A wide button low at one side, as the garage's Upgrade stands.
        var low = UiFactory.Button(canvas, "Side button", "Upgrade", true, 300f, 100f);
        RectTransform.Of(low.gameObject).Place(new System.Numerics.Vector2(side, 0f), new System.Numerics.Vector2(side, 0f),
            new System.Numerics.Vector2(side > 0.5f ? -24f : 24f, 200f), new System.Numerics.Vector2(520f, 88f));
        var entity = Contexts.ui.CreateEntity();
        entity.AddTutorialObject(new List<SceneObject> { low.gameObject });
        entity.AddGUITutorial(ETypeTutorial.RatingUpgradeTutorialCar);
        Frames(3);

        var box = speech.worldRect;
        var lifted = RectTransform.Of(low.gameObject).worldRect;
        var screen = RectTransform.Of(canvas.gameObject).worldRect;
        Assert.False(box.Overlaps(lifted), $"the speech {box} covers the lifted element {lifted}");
        Assert.True(box.x >= screen.x && box.xMax <= screen.xMax && box.y >= screen.y && box.yMax <= screen.yMax, $"the speech {box} leaves the window {screen}");
        // Low, at its own height: it does not rise into the middle of the screen, where the garage shows its car.
        Assert.Equal(home.y, box.y, 1);
        Assert.True(box.width >= GUITutorialController.MinRisenSpeechWidth);
    }
}
