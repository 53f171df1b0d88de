using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Effects;

/// <summary>
/// The status-effect looks of one car, on a child object of the car: each effect's objects are made from the effect
/// configuration the first time the effect starts (the player's car may have more of them than a rival's), then
/// only switched on and off.
/// </summary>
public class EffectsController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool onPlayer)
    {
        this.OnPlayer = onPlayer;
    }

    public readonly Dictionary<ETypeEffect, List<Effect>> _activeEffects = new();

    /// <summary>True on the player's car.</summary>
    public bool OnPlayer { get; set; }

    public void ActivateEffect(ETypeEffect type)
    {
        if (_activeEffects.TryGetValue(type, out var made))
        {
            foreach (var effect in made)
                if (!effect.IsActive)
                    effect.Activate();
            return;
        }
        var assets = SCREffects.Of(Game)?.GetEffectAssets(type, OnPlayer);
        if (assets == null || assets.Count == 0)
            return;
        var list = new List<Effect>();
        foreach (var asset in assets)
        {
            if (asset == null)
                continue;
            var copy = Instantiate(asset, transform);
            if (copy.GetComponent<Effect>() is not { } effect)
            {
                Debug.LogError("The effect object \"" + asset.name + "\" of " + type + " has no effect on it");
                Destroy(copy);
                continue;
            }
            effect.Activate();
            list.Add(effect);
        }
        _activeEffects[type] = list;
    }

    public void DeactivateEffect(ETypeEffect type)
    {
        if (!_activeEffects.TryGetValue(type, out var made))
            return;
        foreach (var effect in made)
            if (effect.IsActive)
                effect.Deactivate();
    }

    /// <summary>Whether the looks of <paramref name="type"/> are showing.</summary>
    public bool IsShowing(ETypeEffect type)
    {
        if (!_activeEffects.TryGetValue(type, out var made))
            return false;
        foreach (var effect in made)
            if (effect.IsActive)
                return true;
        return false;
    }
}
