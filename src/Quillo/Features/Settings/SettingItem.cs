using Quillo.Engine;

namespace Quillo.Features.Settings;

/// <summary>
/// One row of the settings window that shows and edits one setting. <see cref="Initialize"/> runs once when the
/// window builds its tabs; <see cref="OnActivate"/> and <see cref="OnDeactivate"/> each time its tab is shown or hidden.
/// </summary>
public abstract class SettingItem : Behaviour
{
    public abstract void Initialize();

    public abstract void OnActivate();

    public abstract void OnDeactivate();
}
