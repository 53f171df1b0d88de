/*
 * Writes the race time to a text whenever a timer event arrives, once Start has subscribed through
 * a new game entity.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The race clock, "mm:ss:hh".</summary>
public sealed class HUDTimer : Behaviour, IAnyTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _text;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        _text = text;
    }

    protected override void Start() => Game.Contexts.game.CreateEntity().AddAnyTimerListener(this);

    public void OnAnyTimer(GameEntity entity, float value)
    {
        if (_text == null) return;
        // Formatting into a stack buffer and passing on only the written part avoids building a
        // string here for each event.
        Span<char> shown = stackalloc char[HudText.LongestTime];
        _text.SetText(shown[..HudText.WriteMinSecHundredths(shown, value)]);
    }
}
