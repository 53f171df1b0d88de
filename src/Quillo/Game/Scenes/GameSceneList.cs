using Quillo.Shared.Core;
using Quillo.Features.Arena;
using Quillo.Features.BattlePass;
using Quillo.Features.Garage;
using Quillo.Features.Hud;
using Quillo.Features.Levels;
using Quillo.Features.Menu;
using Quillo.Features.Driving;
using Quillo.Features.Settings;
using Quillo.Features.Shop;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>
/// Every scene of the game in one list, registered at start-up. The development scenes at its end open only by
/// name from the command line (--scene NAME).
/// </summary>
public static class GameSceneList
{
    public static IEnumerable<SceneEntry> All()
    {
        // What a player meets.
        // The scene passed through between two others: it starts with nothing of the old scene left in the contexts.
        yield return new SceneEntry(GameScenes.Empty, static _ => new Quillo.Engine.SceneObject("Clear all contexts").AddComponent<ClearAllContexts>());
        yield return new SceneEntry(GameScenes.Splash, static _ => SplashScene.Build());
        yield return new SceneEntry(GameScenes.Crossmenu, static _ => CrossmenuScene.Build());
        // The race screens load a race when they are opened with none under them.
        yield return new SceneEntry(GameScenes.HudWindows, static _ => RaceHudScene.Open().Canvas.gameObject.AddComponent<Quillo.Features.Hud.HUDSceneLoad>());
        yield return new SceneEntry(GameScenes.ArenaHud, static _ => Quillo.Features.Tournaments.ArenaWavePanelBuilder.Build(ArenaHud.Dress(RaceHudScene.Open())));
        yield return new SceneEntry(GameScenes.Garage, GarageScene.Build);
        foreach (var level in LevelScenes.Names)
            yield return new SceneEntry(level, LevelScenes.Builder(level));
        foreach (var arena in ArenaScene.Names)
            yield return new SceneEntry(arena, scene => ArenaScene.Build(arena));

        // Development scenes.
        yield return new SceneEntry(GameScenes.TestDrive, TestDriveScene.Build);
        yield return new SceneEntry(UiGallery.SceneName, static _ => UiGallery.Build());
        yield return new SceneEntry(MenuPreview.CareerScene, static _ => MenuPreview.Build(0));
        yield return new SceneEntry(MenuPreview.MapScene, static _ => MenuPreview.Build(1));
        yield return new SceneEntry(MenuPreview.GarageScene, static _ => MenuPreview.Build(2));
        yield return new SceneEntry(ShopPreviewScene.Name, static scene => ShopPreviewScene.Build(scene, openChest: false));
        yield return new SceneEntry(ShopPreviewScene.ChestName, static scene => ShopPreviewScene.Build(scene, openChest: true));
        yield return new SceneEntry(ShopPreviewScene.BuyName, static scene => ShopPreviewScene.Build(scene, openChest: false, tap: true));
        yield return new SceneEntry(HudPreviewScene.Name, static _ => HudPreviewScene.Build(countdown: false));
        yield return new SceneEntry(HudPreviewScene.CountdownName, static _ => HudPreviewScene.Build(countdown: true));
        yield return new SceneEntry(HudPreviewScene.FinishName, static _ => HudPreviewScene.Build(countdown: false, finish: true));
        yield return new SceneEntry(HudPreviewScene.PauseName, static _ => HudPreviewScene.Build(countdown: false, pause: true));
        yield return new SceneEntry(HudPreviewScene.ReviveName, static _ => HudPreviewScene.Build(countdown: false, revive: true));
        yield return new SceneEntry(SettingsPreviewScene.Name, static _ => SettingsPreviewScene.Build(SettingsTab.General));
        yield return new SceneEntry(SettingsPreviewScene.ControlsName, static _ => SettingsPreviewScene.Build(SettingsTab.Controls));
        yield return new SceneEntry(SettingsPreviewScene.GraphicsName, static _ => SettingsPreviewScene.Build(SettingsTab.Graphics));
        yield return new SceneEntry(SettingsPreviewScene.GamepadName, static _ => SettingsPreviewScene.Build(SettingsTab.Gamepad));
        yield return new SceneEntry(SettingsPreviewScene.LayoutWindowName, static _ => SettingsPreviewScene.BuildLayoutWindow());
    }

    /// <summary>Registers every scene that has no builder yet; a scene already registered keeps its own.</summary>
    public static void RegisterAll()
    {
        foreach (var entry in All())
            if (!SceneRegistry.Contains(entry.Name))
                SceneRegistry.Register(entry.Name, entry.Build);
    }

    /// <summary>Registers the named scenes (replacing what is under those names), for tests that want the real ones.</summary>
    public static void Register(params string[] names)
    {
        foreach (var entry in All())
        {
            if (Array.IndexOf(names, entry.Name) < 0)
                continue;
            SceneRegistry.Unregister(entry.Name);
            SceneRegistry.Register(entry.Name, entry.Build);
        }
    }
}
