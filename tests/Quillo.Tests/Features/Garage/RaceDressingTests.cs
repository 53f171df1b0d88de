using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Garage;
using Quillo.Features.Arena;
using Quillo.Features.Race;

namespace Quillo.Tests.Features.Garage;

/// <summary>What the garage sets on a car, seen on the player's car of a race.</summary>
public sealed class RaceDressingTests : GameTest
{
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public RaceDressingTests()
    {
        Pool.References = static id => SCRPoolDataBaseConfig.Instance.GetObject(id) is { } item
            ? new PoolReference(item.Prefab, item.Types)
            : null;
    }

    protected override void OnDispose() => Pool.References = _references;

    private static global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race()
    {
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Frames(5);
        return Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj)).GetSingleEntity()!;
    }

    // A car's stored looks and upgrades as the garage leaves them: paint 3, a skin and a flag installed, upgrade
    // level 3, the ultimate (part 0) at level 2, the kit's part 1 at level 3, and the car set's first item bought.
    internal static (int skin, int flag) Dress(ProgressCokies.CarItem car)
    {
        var looks = SCRCustomizationConfig.Instance!;
        var skin = looks.GetCustomizations(SCRCustomizationItemsConfig.ETypeCustomizationConfig.Textures)[0].id;
        var flag = looks.GetCustomizations(SCRCustomizationItemsConfig.ETypeCustomizationConfig.Flags)[0].id;
        car.colorBody = 3;
        car.GetCarColorBody(3).isOpen = true;
        car.GetCustomizationTexture(skin).isOpen = true;
        car.textureInstall = skin;
        car.GetCustomizationFlag(flag).isOpen = true;
        car.flagInstall = flag;
        car.CurrentLevel = 3;
        car.CurrentBodyKit.GetObj(0).level = 2;
        car.CurrentBodyKit.GetObj(1).level = 3;
        car.CurrentCarSet.GetObj(0).level = 1;
        return (skin, flag);
    }

    [Fact]
    public void The_race_car_wears_its_paint_skin_flag_kit_and_set_pieces_and_carries_its_upgrades_and_ultimate()
    {
        StartGame();
        ProgressCokies.ResetProgress();
        var car = ProgressCokies.CarsData.GetCar(0);
        car.IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        var (skin, flag) = Dress(car);
        var config = SCRCars.Instance!.GetCar(0).Config!;

        var player = Race();
        var model = player.gameObj.go!;

        var paint = config.CarColors!.materialsType[0].colorItems[3];
        Assert.Contains(model.GetComponentsInChildren<PaintCarMesh>(true), mesh => mesh.carChangeMesh.Any(r => r != null && r.materials.Any(m => m.color == paint)));
        // The four wheels wear one set of the car's own copies between them, in its wheel colour, so they draw together.
        var wheels = model.GetComponentsInChildren<PaintCarMesh>(true).SelectMany(m => m.wheelsMaterials).OfType<Quillo.Engine.Rendering.MeshRenderer>().ToList();
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, w => Assert.Equal(wheels[0].sharedMaterials, w.sharedMaterials));
        var wheelColour = config.CarColors.wheelsColors.colorItems[car.colorWheels];
        Assert.Contains(wheels[0].sharedMaterials, m => m.color == wheelColour);
        var looks = model.GetComponent<CarCustomizationController>()!;
        var skinTexture = CarCustomizationController.FindSkin(Quillo.Game.QuilloGame.Current, skin)!.GetResourceSkin;
        Assert.Contains(looks._bodyMeshs, r => r != null && r.materials.Any(m => m.mainTexture == skinTexture));
        Assert.NotNull(looks.FlagObject);

        // Kit pieces come with the levels their parts reached (part 2, never raised, shows none of its own).
        var kit = config.bodyKitSet[0].bodySet.objectItem;
        var pieces = player.carBodyKit.controller!.Enabled;
        Assert.Contains(kit[0].bodykitLevelItem[1].visualUpgrade[0].id, pieces);
        Assert.Contains(kit[1].bodykitLevelItem[1].visualUpgrade[0].id, pieces);
        Assert.DoesNotContain(kit[2].bodykitLevelItem[1].visualUpgrade[0].id, pieces);
        var setPiece = model.GetComponent<CarUpgradeController>()!.Items.Single();
        Assert.True(setPiece.go!.activeInHierarchy);

        // Health: the base, three upgrade levels, the set item and two raised kit levels, each from the data.
        float Sum(int from, int to, ETypeAddUpgrade type) =>
            config.upgrades.Skip(from).Take(to - from + 1).SelectMany(l => l.upgradeValues).Where(u => u.TypeUpgrade == type).Sum(u => u.Values);
        var set = config.carSets[0].allItemsSet[0];
        Assert.Equal(ETypeAddUpgrade.Health, set.addType);
        var kitHealth = kit[0].bodykitLevelItem[1].upgradesValues.Values + kit[1].bodykitLevelItem[1].upgradesValues.Values
            + kit[1].bodykitLevelItem[2].upgradesValues.Values;
        Assert.Equal(config.health + Sum(0, 3, ETypeAddUpgrade.Health) + set.value + kitHealth, player.health.maxValue);
        Assert.Equal(config.maxSpeed + Sum(0, 3, ETypeAddUpgrade.MaxSpeed), player.vehicle.controller!.MaxSpeed, 3);

        // The ultimate is the kit's, one below its part's level (levels count from 0 in the race), with its rage.
        Assert.True(player.hasUltimate);
        Assert.Equal(config.bodyKitSet[0].bodySet.ultimate, player.ultimate.ultimate);
        Assert.Equal(1, player.ultimate.ultimateLevel);
        Assert.True(player.hasRage);
    }

    [Fact]
    public void A_car_fresh_from_the_shop_races_bare_without_an_ultimate()
    {
        StartGame();
        ProgressCokies.ResetProgress();
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        var config = SCRCars.Instance!.GetCar(0).Config!;

        var player = Race();

        Assert.Equal(config.health, player.health.maxValue);
        Assert.False(player.hasUltimate);
        var looks = player.gameObj.go!.GetComponent<CarCustomizationController>()!;
        Assert.Null(looks.FlagObject);
        Assert.DoesNotContain(looks._bodyMeshs, r => r != null && r.materials.Any(m => m.mainTexture != null));
        Assert.DoesNotContain(player.gameObj.go!.GetComponent<CarUpgradeController>()!.Items, i => i.go != null && i.go.activeInHierarchy);
    }
}
