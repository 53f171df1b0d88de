using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>
/// Asks for the stuck car to be put back: on the road in a race, at the nearest start in an arena fight, whose button
/// says so.
/// </summary>
public sealed class HUDRestoreButton : Behaviour
{
    public const string ArenaWords = "BACK TO START";

    public Button? _btn;
    public Text? _label;

    protected override void Awake() => _btn?.onClick.AddListener(ClickToCarRestore);

    protected override void OnEnable()
    {
        if (_label != null && GameController.Contexts.global.hasArenaMission)
            _label.text = ArenaWords;
    }

    protected override void OnDestroy() => _btn?.onClick.RemoveListener(ClickToCarRestore);

    public void ClickToCarRestore() => GameController.Contexts.game.CreateEntity().isRequestRestoreCar = true;
}
