using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Hud;

/// <summary>A started game with a headless interface; the Game event systems run when asked, as a race list would run them.</summary>
public abstract class HudTest : GameTest
{
    protected static readonly Vector2 CanvasSize = new(1920f, 1080f);

    private readonly Systems _gameEvents;

    protected HudTest()
    {
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Engine.AddModule(new UiModule(new NullUiBackend()));
        StartGame();
        _gameEvents = new GameEventSystems(Contexts);
    }

    protected static global::Contexts Contexts => GameController.Contexts;

    /// <summary>Tells the widgets of what changed in the Game context.</summary>
    protected void GameEvents() => _gameEvents.Execute();

    /// <summary>A widget whose fields are set before it wakes.</summary>
    protected static T Widget<T>(Action<T>? setup = null, Transform? parent = null) where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        if (parent != null) o.transform.SetParent(parent, false);
        RectTransform.Of(o);
        o.SetActive(false);
        var widget = o.AddComponent<T>();
        setup?.Invoke(widget);
        o.SetActive(true);
        return widget;
    }

    protected static Text Label() => new SceneObject("Label").AddComponent<Text>();

    protected static Image FillImage(float amount = 1f)
    {
        var image = new SceneObject("Fill").AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillAmount = amount;
        return image;
    }

    /// <summary>A full-screen rectangle of the reference size.</summary>
    protected static RectTransform Screen()
    {
        var canvas = UiFactory.CreateCanvas("Test canvas");
        var rect = UiFactory.Create("Screen", canvas);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CanvasSize);
        return rect;
    }

    /// <summary>A car entity with an object at <paramref name="position"/>.</summary>
    protected static GameEntity Car(Vector3 position, bool player = false)
    {
        var o = new SceneObject(player ? "Player" : "Rival");
        o.transform.position = position;
        var car = Contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddGameObj(o, o.transform);
        return car;
    }

    /// <summary>A camera at the origin looking along +Z.</summary>
    protected static CameraView View() => CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 1920, 1080);

    protected static Vector2 Expected(CameraView view, Vector3 point, float clampLow = float.NegativeInfinity,
        float clampHigh = float.PositiveInfinity)
    {
        var v = view.WorldToViewportPoint(point);
        return new Vector2(Math.Clamp(v.X, clampLow, clampHigh) * CanvasSize.X - CanvasSize.X / 2f, v.Y * CanvasSize.Y - CanvasSize.Y / 2f);
    }

    protected static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }
}
