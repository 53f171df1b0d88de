using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>The names of the game's scenes; code names a scene only through these (the list is <see cref="GameSceneList"/>).</summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Crossmenu = "Crossmenu";
    public const string Empty = "Empty";
    public const string HudWindows = "Hud_Windows_New";
    public const string ArenaHud = "Hud_Arena";
    public const string Preloader = "Preloader";
    public const string Garage = "Garage";
    public const string LevelDesert = "Level_Desert";
    public const string LevelCity = "Level_City";
    public const string LevelSnow = "Level_Snow";
    public const string LevelDragstrip = "Level_Dragstrip";
    public const string ArenaDesert = "Arena_Desert";
    public const string TestDrive = "TestDrive";
}
