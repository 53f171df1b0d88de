/*
 * Checks that a start with restDuringSplash leaves the object templates and drawn pictures for
 * later, and that they are ready by the time they are needed. One test lets the splash do this
 * work; the other asks for the cross menu before the splash is loaded. Both first assert that the
 * player car's template is missing, since otherwise finding it later would prove nothing.
 */
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Shared.Config;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

/// <summary>What a start from the splash leaves for the splash: the object templates and the data's drawn pictures.</summary>
public sealed class StartupRestTests : GameTest
{
    private const string PlayerCar = "Car_A1";

    private void StartFromSplash() => GameStartup.Start(Engine, TestServices(), restDuringSplash: true);

    // A picture key the data names and that no other art stands behind.
    private static string DrawnPictureKey()
    {
        // The ordinal sort makes the chosen key the same on every run. The second set only
        // satisfies the call and is dropped; First throws if no key starts with "Previews/".
        var textures = new SortedSet<string>(StringComparer.Ordinal);
        ConfigPictures.CollectKeys(textures, new SortedSet<string>(StringComparer.Ordinal));
        return textures.First(key => key.StartsWith("Previews/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_splash_does_the_rest_behind_its_logo()
    {
        StartFromSplash();
        Assert.False(TemplateRegistry.Contains(PlayerCar));

        Engine.Scenes.LoadScene(GameScenes.Splash);
        Frames(2);

        Assert.True(StartupRest.Of(Quillo.Game.QuilloGame.Of(Engine)).IsDone);
        Assert.True(TemplateRegistry.Contains(PlayerCar));
        Assert.True(AssetRegistry.Contains(DrawnPictureKey()));
    }

    [Fact]
    public void A_scene_asked_for_before_the_splash_has_done_the_rest_still_finds_it_done()
    {
        StartFromSplash();
        Frames(1);
        Assert.False(TemplateRegistry.Contains(PlayerCar));

        Quillo.Shared.Core.GameController.SceneLoader(GameScenes.Crossmenu, false);
        // Waits for the scene change with a limit of 600, so a change that never comes fails the
        // test instead of hanging it.
        Assert.True(RunUntil(() => Quillo.Engine.Scenes.SceneManager.GetActiveScene().name == GameScenes.Crossmenu, 600));

        Assert.True(TemplateRegistry.Contains(PlayerCar));
        Assert.True(AssetRegistry.Contains(DrawnPictureKey()));
    }
}
