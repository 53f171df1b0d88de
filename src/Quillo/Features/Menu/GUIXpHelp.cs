using Quillo.Shared.Ui;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>The question mark by the level: opens the help on how experience is earned, under the button.</summary>
public sealed class GUIXpHelp : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>How far below the button the help opens.</summary>
    public const float HelpDrop = 125f;

    public Button? _btn;

    protected override void Start() => _btn?.onClick.AddListener(ShowHelp);

    public void ShowHelp()
    {
        var position = transform.position - new Vector3(0f, HelpDrop, 0f);
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(position, SCRRaceHelpConfig.ETypeHelp.Xp, 0, 0);
    }
}
