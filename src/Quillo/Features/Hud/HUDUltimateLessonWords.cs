using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Hud;

/// <summary>
/// The first-ultimate lesson's words as it comes up: a player's first rage pick-up opens it whether or not the bar is
/// full, and only a full bar is "ready"; short of that the lesson says the bar has to fill first. Both name the
/// ultimate's key as it is bound.
/// </summary>
public sealed class HUDUltimateLessonWords : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    private HUDKeyPrompt? _prompt;
    private string _ready = "";
    private string _charging = "";

    public void Setup(HUDKeyPrompt prompt, string ready, string charging)
    {
        _prompt = prompt ?? throw new ArgumentNullException(nameof(prompt));
        _ready = ready;
        _charging = charging;
    }

    /// <summary>Whether the words now say the ultimate is ready.</summary>
    public bool SaysReady { get; private set; } = true;

    protected override void OnEnable()
    {
        if (_prompt == null)
            return;
        SaysReady = BarFull();
        _prompt.words = SaysReady ? _ready : _charging;
        _prompt.Write(InputSourceManager.InputSourceOf(Game));
    }

    private static bool BarFull()
    {
        var player = GameController.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Rage)).GetSingleEntity();
        // No car to read (the HUD on its own): the words of the tutorial's lesson, whose bar is full.
        return player == null || player.rage.Value >= 1f;
    }
}
