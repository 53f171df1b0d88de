using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Game.Scenes;

/// <summary>A race-pictures panel of the loading screen, switched on and off by the panel manager.</summary>
public abstract class PreloaderBase : Behaviour, IPreloaderPanel
{
    // Unset until the first switch, so that the first switch either way runs its handler.
    private bool? _isActive;

    public void IsActive(bool value)
    {
        if (_isActive == value)
            return;
        if (value)
            OnActivated();
        else
            OnDeactivated();
        _isActive = value;
    }

    protected abstract void OnActivated();

    protected abstract void OnDeactivated();
}
