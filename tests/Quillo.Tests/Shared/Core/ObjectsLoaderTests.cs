using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Timers;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Scenes;

namespace Quillo.Tests.Shared.Core;

public sealed class ObjectsLoaderTests : GameTest
{
    private static readonly string Folder = MakeResources();

    public ObjectsLoaderTests() : base(Folder)
    {
        SceneRegistry.Register("Loader_Level1", static _ => { });
        Engine.Scenes.LoadScene("Loader_Level1");
        Frames(1);
    }

    private static string MakeResources()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-loader-" + Guid.NewGuid().ToString("N"));
        var level = Path.Combine(folder, "Json", "LoadedObjectsData", "Loader_Level1");
        Directory.CreateDirectory(level);
        File.WriteAllText(Path.Combine(level, "Rocks_Stone.json"),
            """[ { "P": { "X": 1, "Y": 0, "Z": 2 }, "R": { "X": 0, "Y": 90, "Z": 0 } }, { "P": { "X": -4, "Y": 1, "Z": 0 }, "R": { "X": 0, "Y": 0, "Z": 0 } } ]""");
        File.WriteAllText(Path.Combine(level, "Empty_Stone.json"), "[]");
        foreach (var list in new[] { "AddressableData", "Json/LocalScenes", "Json/LocalPatterns" })
            File.WriteAllText(Path.Combine(folder, list + ".json"), "[]");
        return folder;
    }

    private ObjectsLoader Loader(string name)
    {
        var stone = new SceneObject("Stone");
        stone.SetActive(false);
        var host = new SceneObject(name);
        host.SetActive(false);
        var loader = host.AddComponent<ObjectsLoader>();
        loader._prefab = stone;
        host.SetActive(true);
        return loader;
    }

    [Fact]
    public void A_loader_asks_to_run_and_places_its_copies_once()
    {
        var loader = Loader("Rocks");
        var system = new LoadObjectsSystem(GameController.Contexts);
        system.Execute();
        system.Execute();

        Assert.Equal(2, loader.transform.childCount);
        var first = loader.transform.GetChild(0);
        Assert.Equal(new Vector3(1, 0, 2), first.position);
        Assert.Equal(0, Sink.Count(LogLevel.Error, "LoadedObjectsData"));
    }

    [Fact]
    public void An_empty_or_missing_placement_file_makes_nothing()
    {
        var empty = Loader("Empty");
        empty.LoadObjects();
        Assert.Equal(0, empty.transform.childCount);
        Assert.Equal(0, Sink.Count(LogLevel.Error, "LoadedObjectsData"));

        var missing = Loader("Lamps");
        missing.LoadObjects();
        Assert.Equal(1, Sink.Count(LogLevel.Error, "File Json/LoadedObjectsData/Loader_Level1/Lamps_Stone does not exist!"));
    }
}
