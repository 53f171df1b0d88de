using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Effects;

namespace Quillo.Features.Hud;

/// <summary>The row of status-effect icons over the player's panel; each icon is made once and then shown and hidden.</summary>
public sealed class HUDEffecstIconController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? spawnParent)
    {
        _spawnParent = spawnParent;
    }

    public Dictionary<ETypeEffect, SceneObject> _icons = new();

    public void ShowIcon(ETypeEffect type)
    {
        if (_icons.TryGetValue(type, out var icon))
        {
            if (icon.activeSelf) return;
            icon.transform.SetAsLastSibling();
            icon.SetActive(true);
            return;
        }
        var template = SCREffects.Of(Game)?.GetIconAsset(type);
        if (template == null) return;
        var made = Instantiate(template, _spawnParent ?? transform);
        made.SetActive(true);
        _icons[type] = made;
    }

    public void HideIcon(ETypeEffect type)
    {
        if (_icons.TryGetValue(type, out var icon) && icon.activeSelf) icon.SetActive(false);
    }
}
