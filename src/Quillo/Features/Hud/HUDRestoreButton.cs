using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Asks for the stuck car to be put back: on the road in a race, at the nearest start in an arena fight, whose button
/// says so.
/// </summary>
public sealed class HUDRestoreButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The button's words in a race, in the language chosen.</summary>
    public static string RaceWords => Words("back on road");

    /// <summary>The button's words in an arena fight, in the language chosen.</summary>
    public static string ArenaWords => Words("back to start");

    private static string Words(string key) => Convertors.Localize(key).ToUpperInvariant();

    public Button? _btn;
    public Text? _label;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Text? label)
    {
        _btn = btn;
        _label = label;
    }

    protected override void Awake() => _btn?.onClick.AddListener(ClickToCarRestore);

    protected override void OnEnable()
    {
        if (_label != null)
            _label.text = Game.Contexts.global.hasArenaMission ? ArenaWords : RaceWords;
    }

    protected override void OnDestroy() => _btn?.onClick.RemoveListener(ClickToCarRestore);

    public void ClickToCarRestore() => Game.Contexts.game.CreateEntity().isRequestRestoreCar = true;
}
