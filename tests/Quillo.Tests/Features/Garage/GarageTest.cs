using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Menu;
namespace Quillo.Tests.Features.Garage;

/// <summary>The garage window in a menu hub of its own, with the interface, scripted keys and a fresh progress.</summary>
public abstract class GarageTest : MenuTest
{
    protected GarageTest() => Quillo.Game.Scenes.GameSceneList.Register(GarageScene.Name);

    protected static GarageContext Garage => Contexts.garage;

    protected static T Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>(true)!;

    protected static GarageMainState.eState Half => Garage.garageMainState.state;

    /// <summary>
    /// Opens the garage on car 0 for a player past the first lessons (the garage starts on the car choice), or for a
    /// new player (it starts in the garage of car 0).
    /// </summary>
    protected void OpenGarage(bool newPlayer = false, Action? before = null)
    {
        ProgressCokies.ResetProgress();
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        ProgressCokies.ProgressData.raceTutorial.showUpgradeCar = !newPlayer;
        // Past the first lessons, the garage's other lessons are behind the player too.
        ProgressCokies.ProgressData.raceTutorial.showUltimateUpgrade = !newPlayer;
        ProgressCokies.ProgressData.raceTutorial.showStartButton = !newPlayer;
        before?.Invoke();
        Engine.Scenes.LoadScene(GarageScene.Name);
        Frames(6);
    }

    protected static GUICarButtonItem ButtonOf(int idCar)
    {
        foreach (var button in Find<GUIChooseCar>().Buttons)
            if (button.id == idCar)
                return button;
        throw new InvalidOperationException("no button for car " + idCar);
    }

    /// <summary>The button on screen whose label reads <paramref name="text"/>.</summary>
    protected static Button ButtonLabelled(string text)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy)
                continue;
            foreach (var label in button.gameObject.GetComponentsInChildren<Text>())
                if (label.text == text)
                    return button;
        }
        throw new InvalidOperationException("no button on screen reads \"" + text + "\"");
    }

    /// <summary>Clicks the button labelled <paramref name="text"/> where it shows.</summary>
    protected void Click(string text) => Click(ButtonLabelled(text));

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> over the middle of <paramref name="over"/> for one frame.</summary>
    protected void Wheel(RectTransform over, float notches)
    {
        var module = UiModule.For(Engine);
        module.LayoutNow();
        var pointer = new ScriptedPointer();
        var point = over.worldCenter * over.rootCanvas!.scaleFactor;
        pointer.MoveTo(point.X, module.backend.ScreenHeight - point.Y);
        module.eventSystem.pointer = pointer;
        Frames(1);
        pointer.scrollDelta = new System.Numerics.Vector2(0f, notches);
        Frames(1);
        pointer.scrollDelta = System.Numerics.Vector2.Zero;
        Frames(1);
        module.eventSystem.pointer = null;
    }

    /// <summary>The texts of every label on screen.</summary>
    protected static List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
            if (label.gameObject.activeInHierarchy && label.text.Length > 0)
                texts.Add(label.text);
        return texts;
    }
}
