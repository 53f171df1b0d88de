using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// The menu's settings state: a window over the whole screen whose general page makes the settings window each time
/// the settings open, whose reset page asks before the progress is wiped, and whose credits page says who made the game.
/// </summary>
public static class SettingsMenu
{
    public static GUISettingController Build(RectTransform screens)
    {
        var root = UiFactory.Create("Settings", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var pages = root.gameObject.AddComponent<GUISettingController>();

        var general = UiFactory.Create("General", root);
        general.Stretch();
        var holder = UiFactory.Create("Settings window", general);
        holder.Stretch();
        holder.gameObject.SetActive(false);
        var wrapper = holder.gameObject.AddComponent<GUISettingsWindowWrapper>();
        wrapper.Setup(pages);
        pages.Setup(wrapper);
        pages.items.Add(new GUISettingController.CrossmenuSettingItems
        {
            setting = GUISettingController.ETypeSetting.setting, window = general.gameObject,
        });

        SettingsWindowsBuilder.Register();
        var reset = AddressableController.Instance.Instantiate(ResetProgressSettingItem.WindowKey, root.transform);
        if (reset?.GetComponentInChildren<ResetProgressWindow>(true) is { } question)
        {
            reset.SetActive(false);
            pages.SetupResetWindow(question);
            pages.items.Add(new GUISettingController.CrossmenuSettingItems
            {
                setting = GUISettingController.ETypeSetting.reset, window = reset,
            });
        }
        // Who made the game, a page of its own that the about tab's Credits row opens.
        var credits = Quillo.Features.Menu.CommonWindowsBuilder.CreditsPage(root, out var creditsBack);
        credits.SetActive(false);
        creditsBack.onClick.AddListener(pages.ReturnToGeneral);
        pages.items.Add(new GUISettingController.CrossmenuSettingItems
        {
            setting = GUISettingController.ETypeSetting.credits, window = credits,
        });
        return pages;
    }
}
