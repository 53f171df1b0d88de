/*
 * Swaps the clock text for the completion text when the event that the pattern is written arrives.
 * Start subscribes through a new UI entity and then hides the whole object; the callback switches
 * only the two texts, not the object itself.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The pattern-writing clock that turns into "complete" when the pattern is written.</summary>
public sealed class HUDShowTimerPatternWrite : Behaviour, IAnyPatternWriteTimeCompleteListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;
    public Text? _writeComplete;

    protected override void Start()
    {
        Game.Contexts.ui.CreateEntity().AddAnyPatternWriteTimeCompleteListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyPatternWriteTimeComplete(UiEntity entity)
    {
        _timer?.gameObject.SetActive(false);
        _writeComplete?.gameObject.SetActive(true);
    }
}
