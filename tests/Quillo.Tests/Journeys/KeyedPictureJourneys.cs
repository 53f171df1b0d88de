using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Pictures the data names by key, each loaded by its own object as it starts: the map's road in the first race, the
/// chapter card's state on the career screen, the blueprint in the garage's upgrade tab.
/// </summary>
public sealed class KeyedPictureJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    [Fact]
    public void The_race_map_the_chapter_cards_and_the_garage_show_the_pictures_their_data_names()
    {
        StartGame();
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        var road = EngineObject.FindObjectsOfType<AddressablesMaterialLoader>(true);
        Assert.NotEmpty(road);
        Assert.All(road, loader =>
        {
            Assert.True(loader.IsLoaded, loader.name + " never loaded");
            Assert.Equal(Quillo.Shared.Config.SCRGameConfig.Instance!.minimapMaterial, loader._asset);
            Assert.NotNull(loader._mesh!.sharedMaterial);
        });
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        Click("Career");
        Frames(30);
        var packs = Quillo.Shared.Config.SCRPatternIconsConfig.Instance!;
        var shown = EngineObject.FindObjectsOfType<AddressablesImageLoader>().Where(l => l.gameObject.activeInHierarchy).ToList();
        Assert.True(shown.Count > 0, "no chapter state picture on the career screen: " + Screen);
        Assert.All(shown, loader =>
        {
            Assert.Contains(loader._strLoad, new[] { packs.packOpenName, packs.packCompleteName, packs.packClosedName });
            Assert.True(loader.IsLoaded && loader._image!.sprite != null, "no picture under " + loader._strLoad);
        });
        Tap(Quillo.Engine.Input.Key.Escape);
        AnswerTheMenu(home: true);

        // The blueprints row shows from the level that asks for them: the first levels are bought with coins alone.
        ProgressCokies.ShopData.Money = 20000; // the coins of a few races
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        var car = ProgressCokies.CarsData.GetCar(0);
        AddressablesRawImageLoader? Shown() =>
            EngineObject.FindObjectsOfType<AddressablesRawImageLoader>().SingleOrDefault(l => l.gameObject.activeInHierarchy);
        for (var level = car.CurrentLevel; level < 4 && Shown() == null; level++)
        {
            Click("Upgrade");
            Assert.True(RunUntil(() => car.CurrentLevel > level, 64 * 8), "the upgrade never installed: " + Screen);
            Frames(80);
        }
        var blueprint = Shown();
        Assert.True(blueprint != null, "no blueprint row in the upgrade tab: " + Screen);
        Assert.Equal(Quillo.Shared.Config.SCRGameConfig.Instance!.blueprintIco, blueprint!._strLoad);
        Assert.True(blueprint.IsLoaded && blueprint._rawImage!.texture != null, "no blueprint picture in the upgrade tab: " + Screen);
    }
}
