using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>In the tutorial race, a prompt's button refuses taps during the first moments of its step.</summary>
public sealed class HUDTutorialInteractebleButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    private BackEndContext? _gcontext;

    protected override void Start()
    {
        var contexts = Game.Contexts;
        if (!contexts.global.hasTutorial)
        {
            enabled = false;
            return;
        }
        _gcontext = contexts.backEnd;
    }

    protected override void Update()
    {
        if (_btn != null && _gcontext != null)
            _btn.interactable = !_gcontext.isIsInteractebleTutorial;
    }
}
