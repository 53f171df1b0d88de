using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The opacity of the whole race HUD: transparent from creation until the countdown fades it in.</summary>
public sealed class HUDAlphaChange : Behaviour, IAnyHUDAlphaListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public CanvasGroup? _alpha;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? alpha)
    {
        _alpha = alpha;
    }

    protected override void Awake()
    {
        Game.Contexts.ui.CreateEntity().AddAnyHUDAlphaListener(this);
        if (_alpha != null) _alpha.alpha = 0f;
    }

    public void OnAnyHUDAlpha(UiEntity entity, float value)
    {
        if (_alpha != null) _alpha.alpha = value;
    }
}
