using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// The button of the tutorial's completion prompt: it answers a second after the prompt shows (a press meant for
/// the race does not skip it), and takes the player on to the menu, the tutorial stored as done.
/// </summary>
public sealed class HUDTutorialComplete : Behaviour
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    /// <summary>Real seconds after the prompt shows before the button answers.</summary>
    public const float LockTime = 1f;

    public Button? _btn;
    public ETypeLoadScene _typeScene = ETypeLoadScene.Crossmenu;

    private float _lockedFor;

    protected override void Awake() => _btn?.onClick.AddListener(GoToCrossmenu);

    protected override void OnEnable()
    {
        _lockedFor = LockTime;
        if (_btn != null) _btn.interactable = false;
    }

    protected override void Update()
    {
        if (_lockedFor <= 0f)
            return;
        _lockedFor -= Time.unscaledDeltaTime;
        if (_lockedFor <= 0f && _btn != null)
            _btn.interactable = true;
    }

    public void GoToCrossmenu()
    {
        TutorialProgress.MarkDone(Game);
        if (_btn != null) _btn.interactable = false;
        PlayerEndTutorial();
        var global = GameController.Contexts.global;
        if (_typeScene == ETypeLoadScene.Crossmenu)
            TutorialProgress.LeaveForMenu(global);
        else
            global.ReplaceSceneLoad(_typeScene.ToString(), ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    /// <summary>Marks the player's car as done with the tutorial.</summary>
    public static void PlayerEndTutorial()
    {
        var players = GameController.Contexts.game.GetGroup(GameMatcher.Player).GetEntities(new List<GameEntity>());
        if (players.Count > 0) players[0].isPlayerEndTuturial = true;
    }
}
