using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Graphics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Levels;

/// <summary>
/// Shows its objects only while the player's level-of-detail setting is at least <see cref="_minimum"/>, and follows
/// the setting when it changes (from the pause screen's settings, say). For looks that cost a slow machine dearly.
/// </summary>
public sealed class DetailLevelSwitch : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Quality _minimum = Quality.High;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Quality minimum)
    {
        _minimum = minimum;
    }

    public List<SceneObject> _objects = new();
    private bool? _shown;

    /// <summary>The player's level-of-detail setting; Low before the settings are loaded.</summary>
    public Quality Current
    {
        get
        {
            var global = Game.Contexts.global;
            return global.hasLevelOfDetailQuality ? global.levelOfDetailQuality.Value : Quality.Low;
        }
    }

    /// <summary>Whether a look that needs <paramref name="minimum"/> shows at <paramref name="setting"/>.</summary>
    public static bool Allows(Quality setting, Quality minimum) => setting <= Quality.Ultra && setting >= minimum;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var show = Allows(Current, _minimum);
        if (show == _shown)
            return;
        _shown = show;
        foreach (var o in _objects)
            o.SetActive(show);
    }
}
