/*
 * Fills in the name and avatar before showing the object, so it does not appear half updated.
 * Missing data leaves the earlier content in place.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A season racer's name and avatar above its bar.</summary>
public sealed class HUDEnemyData : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? enemyName;
    public RawImage? enemyIcon;

    public void SetEnemyData(string? name, int iconId)
    {
        SetName(name);
        SetIcon(iconId);
        gameObject.SetActive(true);
    }

    public void SetName(string? name)
    {
        if (!string.IsNullOrEmpty(name) && enemyName != null) enemyName.text = name;
    }

    public void SetIcon(int iconId)
    {
        // Without a config or a texture for this id, the avatar keeps its current picture.
        if (enemyIcon != null && SCRPlayerIconsConfig.Of(Game)?.GetTexture(iconId) is { } texture) enemyIcon.texture = texture;
    }
}
