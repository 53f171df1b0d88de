using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>A button of the season hub that switches the hub to one of its screens.</summary>
public sealed class GUISeasonWindowChanger : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public GUISeasonController.ETypeSeasonWindow _type;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUISeasonController.ETypeSeasonWindow type)
    {
        _btn = btn;
        _type = type;
    }

    protected override void Start() => _btn?.onClick.AddListener(ChangeWindowState);

    public void ChangeWindowState() => GUISeasonController.Request(Game, _type);
}
