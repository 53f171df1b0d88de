using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The score of a ball-throwing level; hidden in every other level.</summary>
public sealed class HUDTotalScore : Behaviour, IAnyLevelTypeListener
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

    /// <summary>The score to the nearest whole point, a half rounded away from nought.</summary>
    public void OnAnyTotalScore(GameEntity entity, float currentScore)
    {
        if (text != null)
            text.text = Convertors.Localize("SCORE") + ": " + HudText.Number((int)MathF.Round(currentScore, MidpointRounding.AwayFromZero));
    }
}
