using Quillo.Shared.Core.Addressables;
using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// The effects a car shows when an ultimate hits it, one entry per ultimate. Each effect is made from its keyed
/// asset under this object the first time it is needed and kept for the car's life.
/// </summary>
public sealed class UltimatePostEffectsController : Behaviour
{
    public List<UltimatePostEffects> _postEffects = new();

    /// <summary>True on the player's cars: they are shown only the effects meant for the player.</summary>
    public bool IsPlayer { get; set; }

    // A copy of the template shares its entries with the template and every other copy; each car makes its own, so
    // the effect objects one car makes stay on that car.
    protected override void Awake()
    {
        var own = new List<UltimatePostEffects>(_postEffects.Count);
        foreach (var entry in _postEffects)
        {
            var copy = new UltimatePostEffects { _ultimate = entry._ultimate };
            foreach (var effect in entry._effects)
                copy._effects.Add(new UltimatePostEffect { _forPlayer = effect._forPlayer, _forEnemy = effect._forEnemy, _asset = effect._asset });
            own.Add(copy);
        }
        _postEffects = own;
    }

    public void ActivatePostEffects(ETypeUltimate ultimate) => Find(ultimate)?.Activate(IsPlayer, transform);

    public void DeactivatePostEffects(ETypeUltimate ultimate) => Find(ultimate)?.Deactivate(IsPlayer, transform);

    /// <summary>Shows (<paramref name="on"/>) or hides the effects of one ultimate on <paramref name="effects"/>' car.</summary>
    public static void Switch(UltimatePostEffectsController effects, ETypeUltimate ultimate, bool on)
    {
        if (on)
            effects.ActivatePostEffects(ultimate);
        else
            effects.DeactivatePostEffects(ultimate);
    }

    private UltimatePostEffects? Find(ETypeUltimate ultimate)
    {
        foreach (var entry in _postEffects)
        {
            if (entry.Ultimate == ultimate)
                return entry;
        }
        return null;
    }

    /// <summary>The effects of one ultimate, in the order they are shown.</summary>
    public sealed class UltimatePostEffects
    {
        public ETypeUltimate _ultimate;
        public List<UltimatePostEffect> _effects = new();

        public ETypeUltimate Ultimate => _ultimate;

        /// <summary>Shows the leading effects meant for this kind of car; the first one not meant for it ends the run.</summary>
        public void Activate(bool isPlayer, Transform parent)
        {
            foreach (var effect in _effects)
            {
                if (isPlayer ? !effect.ForPlayer : !effect.ForEnemy)
                    return;
                var shown = effect.GetPostEffect(parent);
                if (shown != null)
                    shown.Active = true;
            }
        }

        /// <summary>Hides every effect of the ultimate, whoever it was meant for.</summary>
        public void Deactivate(bool isPlayer, Transform parent)
        {
            foreach (var effect in _effects)
            {
                var shown = effect.GetPostEffect(parent);
                if (shown != null)
                    shown.Active = false;
            }
        }
    }

    /// <summary>One effect object: who sees it, the keyed asset it is made from, and the copy once made.</summary>
    public sealed class UltimatePostEffect
    {
        public bool _forPlayer;
        public bool _forEnemy;
        public string _asset = string.Empty;
        public UltimatePostEffectBase? _postEffect;

        public bool ForPlayer => _forPlayer;
        public bool ForEnemy => _forEnemy;

        public UltimatePostEffectBase? GetPostEffect(Transform parent)
        {
            if (_postEffect != null)
                return _postEffect;
            var copy = AddressableController.Instance.Instantiate(_asset, parent);
            _postEffect = copy?.GetComponent<UltimatePostEffectBase>();
            return _postEffect;
        }
    }
}
