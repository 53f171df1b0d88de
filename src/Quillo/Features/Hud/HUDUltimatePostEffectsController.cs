/*
 * Switches groups of overlay objects on and off by ultimate type. Each public call finds the first
 * entry listed for the type and passes the request to it, and that entry walks its own overlays. A
 * type with no entry does nothing, so callers need no check for an ultimate without overlays.
 */
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hud;

/// <summary>The player's screen overlays, one list per ultimate, shown while that ultimate affects the player's car.</summary>
public sealed class HUDUltimatePostEffectsController : Behaviour
{
    public List<UltimatePostEffects> _postEffects = new();

    public void ActivatePostEffects(ETypeUltimate ultimate) => Find(ultimate)?.Activate();

    public void DeactivatePostEffects(ETypeUltimate ultimate) => Find(ultimate)?.Deactivate();

    private UltimatePostEffects? Find(ETypeUltimate ultimate)
    {
        foreach (var entry in _postEffects)
        {
            if (entry.Ultimate == ultimate)
                return entry;
        }
        return null;
    }

    /// <summary>The overlays of one ultimate.</summary>
    public sealed class UltimatePostEffects
    {
        public ETypeUltimate _ultimate;
        public List<SceneObject> _postEffects = new();

        public ETypeUltimate Ultimate => _ultimate;

        public void Activate()
        {
            foreach (var overlay in _postEffects)
            {
                // The alive check comes first, so a destroyed overlay is skipped before its active
                // state is read.
                if (EngineObject.IsAlive(overlay) && !overlay.activeSelf)
                    overlay.SetActive(true);
            }
        }

        public void Deactivate()
        {
            foreach (var overlay in _postEffects)
            {
                if (EngineObject.IsAlive(overlay) && overlay.activeSelf)
                    overlay.SetActive(false);
            }
        }
    }
}
