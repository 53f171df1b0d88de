using Quillo.Game;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Hud;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Features.Menu;

/// <summary>
/// A small plate on a menu button naming the key or pad button that presses it from anywhere (the upper bar's shop
/// and settings), for the device in use and the stored bindings; hidden when nothing is bound there.
/// </summary>
public sealed class KeyHint : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string action, Text? text, SceneObject? plate)
    {
        this.action = action;
        this.text = text;
        this.plate = plate;
    }

    /// <summary>The menus' action the button answers.</summary>
    public string action = "";

    public Text? text;

    /// <summary>The plate that holds the text, hidden with it.</summary>
    public SceneObject? plate;

    public const float MinWidth = 40f;
    public const float CharWidth = 12f;

    protected override void OnEnable()
    {
        InputSourceManager.InputSourceChanged += Show;
        Show(InputSourceManager.InputSourceOf(Game));
    }

    protected override void OnDisable() => InputSourceManager.InputSourceChanged -= Show;

    public void Show(InputSource source)
    {
        if (text == null || !IsAlive(text))
            return;
        var label = HUDControlHints.Label(action, source, Controls.Ui);
        text.text = label;
        if (plate == null || !IsAlive(plate))
            return;
        plate.SetActive(label.Length > 0);
        // The plate grows with the name: "O" is a square, "Options" a strip.
        var rect = RectTransform.Of(plate);
        rect.sizeDelta = new System.Numerics.Vector2(MathF.Max(MinWidth, 16f + CharWidth * label.Length), rect.sizeDelta.Y);
    }
}
