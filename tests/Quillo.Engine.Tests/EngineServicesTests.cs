/*
 * Checks the services reached through static classes, which work on the current engine:
 * preferences, log, resources and scenes. The first test runs two engines one after the other on
 * the same data folder, the second points one engine at a folder of resources.
 */
using Quillo.Engine.Logging;
using Quillo.Engine.Tests.Logging;

namespace Quillo.Engine.Tests;

public sealed class EngineServicesTests
{
    [Fact]
    public void Preferences_are_saved_on_quit_and_read_by_the_next_engine()
    {
        // Declared first and so disposed last, after the second engine has let go of its files.
        using var folder = new TempFolder();
        var options = new EngineOptions { DataPath = folder.Path, LogToConsole = false };
        // The end of this block disposes the engine, which writes prefs.json; the second engine
        // reads the values from there.
        using (var first = new Engine(options))
        {
            Prefs.SetInt("Coins", 250);
            Prefs.SetString("Name", "driver");
            Debug.Log("first run");
        }
        Assert.True(File.Exists(folder.File("prefs.json")));
        Assert.Contains("first run", File.ReadAllText(folder.File(Log.FileName)));

        using var second = new Engine(options);
        Assert.Equal(250, Prefs.GetInt("Coins"));
        Assert.Equal("driver", Prefs.GetString("Name"));
        Assert.False(Prefs.HasKey("Missing"));
    }

    [Fact]
    public void Resources_and_engine_warnings_go_through_the_current_engine()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Config"));
        File.WriteAllText(Path.Combine(folder.Path, "Config", "Test.json"), "{\"a\":1}");
        // Templates are registered by path without an engine, and the object loaded later is named
        // after the last part of that path.
        TemplateRegistry.Register("Props/ResourceCone", _ => { });
        using var engine = new Engine(new EngineOptions { ResourcesPath = folder.Path, LogToConsole = false });
        var logged = new List<string>();
        engine.Log.MessageLogged += entry => logged.Add(entry.Message);

        Assert.Equal("{\"a\":1}", Resources.LoadText("Config/Test")!.text);
        // A path that leads out of the resource folder gives null and does not throw.
        Assert.Null(Resources.LoadText("../outside"));
        Assert.Equal("ResourceCone", Resources.Load<SceneObject>("Props/ResourceCone")!.name);

        // Unloading a scene that is not loaded is reported as a log message that names it, not as
        // an exception.
        engine.Scenes.UnloadSceneAsync("Nowhere");
        Assert.Contains(logged, m => m.Contains("Nowhere"));
    }
}
