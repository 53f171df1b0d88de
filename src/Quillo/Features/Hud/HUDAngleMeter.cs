using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The throw angle of a ball-throwing level; hidden in every other level.</summary>
public sealed class HUDAngleMeter : Behaviour, IAnyLevelTypeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        this.text = text;
    }

    public Text? text;

    protected override void Awake()
    {
        Game.Contexts.game.CreateEntity().AddAnyLevelTypeListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyLevelType(GameEntity entity) => gameObject.SetActive(entity.hasThrowBall);

    public void OnAnyCarThrow(float angle, float increaseSpeed)
    {
        if (text != null) text.text = Convertors.Localize("ANGLE") + ": " + HudText.Number((int)angle);
    }
}
