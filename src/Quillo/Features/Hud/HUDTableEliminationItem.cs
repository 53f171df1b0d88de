using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The name of the racer just eliminated, shown for a while over the kill feed.</summary>
public sealed class HUDTableEliminationItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float LifeTime = 5f;

    public Text? _eliminationName;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? eliminationName)
    {
        _eliminationName = eliminationName;
    }

    public UiEntity? _uiEntity;

    public void Init() => _uiEntity = Game.Contexts.ui.CreateEntity();

    public void Show(string? nameDeadUser)
    {
        transform.SetAsFirstSibling();
        if (_eliminationName != null) _eliminationName.text = nameDeadUser ?? string.Empty;
        if (_uiEntity is { isEnabled: true }) _uiEntity.ReplaceSeasonTableOfEliminationLifeTime(this, LifeTime, 0f);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
