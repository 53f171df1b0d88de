using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;

namespace Quillo.Game.Scenes;

/// <summary>The background picture of a task panel: made from its key while the panel shows, gone when it hides.</summary>
internal static class PreloaderBackground
{
    public static SceneObject? Create(string? key, Transform? parent)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var back = AddressableController.Instance.Instantiate(key, parent, false);
        back?.SetActive(true);
        return back;
    }

    public static void Remove(ref SceneObject? back)
    {
        var shown = back;
        back = null;
        if (shown == null || !EngineObject.IsAlive(shown))
            return;
        shown.SetActive(false);
        AddressableController.Instance.ReleaseInstance(shown);
        if (EngineObject.IsAlive(shown))
            EngineObject.Destroy(shown);
    }
}
