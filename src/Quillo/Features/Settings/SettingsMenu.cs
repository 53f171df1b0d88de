using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>The menu's settings state: a window over the whole screen that makes the settings window each time it opens.</summary>
public static class SettingsMenu
{
    public static GUISettingsWindowWrapper Build(RectTransform screens)
    {
        var root = UiFactory.Create("Settings", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        return root.gameObject.AddComponent<GUISettingsWindowWrapper>();
    }
}
