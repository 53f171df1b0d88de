using Quillo.Engine.Scenes;

namespace Quillo.Core.Scenes;

/// <summary>Scene names the frame itself relies on.</summary>
public static class GameScenes
{
    public const string Crossmenu = "Crossmenu";
    public const string Empty = "Empty";
    public const string HudWindows = "Hud_Windows_New";
    public const string Preloader = "Preloader";
    public const string Splash = "Splash";

    /// <summary>The scene a normal load passes through to free the old one; it holds nothing.</summary>
    public static void RegisterEmpty()
    {
        if (!SceneRegistry.Contains(Empty))
            SceneRegistry.Register(Empty, static _ => { });
    }

    /// <summary>Every race level, built from its level file, loadable by its scene name.</summary>
    public static void RegisterLevels()
    {
        Quillo.Content.Levels.LevelScenes.Register();
        Quillo.Content.Arena.ArenaScene.Register();
    }

    /// <summary>The splash screen and the main menu.</summary>
    public static void RegisterMenu()
    {
        Quillo.Content.Menu.SplashScene.Register();
        Quillo.Content.Menu.CrossmenuScene.Register();
        Quillo.Content.Menu.MenuPreview.Register();
        Quillo.Content.Menu.CrossmenuScene.AddGalleryPage();
    }

    /// <summary>The garage, where the player chooses, looks at and upgrades cars.</summary>
    public static void RegisterGarage()
    {
        Quillo.Content.Garage.GarageScene.Register();
    }

    /// <summary>Scenes for trying one part of the game on its own, opened with --scene NAME.</summary>
    public static void RegisterDevelopmentScenes()
    {
        Quillo.Content.Scenes.TestDriveScene.Register();
        Quillo.Content.Shop.ShopPreviewScene.Register();
        // Until the menus open the garage, it opens on its own with --scene Garage.
        RegisterGarage();
    }
}
