/*
 * Shows a gained-time message and hides it again through its own active state. Start registers the
 * listener and then switches the object off; a matching notification writes the text, switches it
 * on and restarts the timer that Update runs out.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>"+N Seconds" for 3 s after the player wins time, one instance for checkpoints and one for kills.</summary>
public sealed class HUDPlayerCheckPointAddTime : Behaviour, IAnyPlayerAddCheckpointTimeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SecondsKey = "* Seconds";
    public const float ShowSeconds = 3f;

    public Text? _text;
    public bool _isKill;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, bool isKill)
    {
        _text = text;
        _isKill = isKill;
    }

    public float _activeTimer;

    protected override void Start()
    {
        Game.Contexts.ui.CreateEntity().AddAnyPlayerAddCheckpointTimeListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyPlayerAddCheckpointTime(UiEntity entity, float addTime, bool isKill)
    {
        // Both instances hear every gain, so each drops the other's kind.
        if (isKill != _isKill) return;
        // The cast drops the fraction: 4.9 shows as +4.
        if (_text != null) _text.text = Convertors.Localize(SecondsKey).Replace("*", "+" + HudText.Number((int)addTime));
        gameObject.SetActive(true);
        // A gain during the display starts the full time again: one arriving at 2 s keeps the
        // message up until 5 s.
        _activeTimer = 0f;
    }

    protected override void Update()
    {
        _activeTimer += Time.deltaTime;
        if (_activeTimer >= ShowSeconds) gameObject.SetActive(false);
    }
}
