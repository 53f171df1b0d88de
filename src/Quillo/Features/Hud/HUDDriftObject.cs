using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The drift clock "ss:hh", up once a drift has lasted more than a tenth of a second.</summary>
public sealed class HUDDriftObject : Behaviour, IDriftListener, IDriftRemovedListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? mainGo, Text? text)
    {
        this.mainGo = mainGo;
        this.text = text;
    }

    public const float ShowAfterSeconds = 0.1f;

    public SceneObject? mainGo;
    public Text? text;

    public void OnDrift(GameEntity entity, float time)
    {
        mainGo?.SetActive(time > ShowAfterSeconds);
        if (text != null) HudText.ShowSecHundredths(text, time);
    }

    public void OnDriftRemoved(GameEntity entity) => mainGo?.SetActive(false);
}
