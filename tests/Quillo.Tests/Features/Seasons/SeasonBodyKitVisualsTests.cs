/*
 * Checks that SeasonBodyKitSetVisualsSystem adds the materials of a car's body-kit pieces to the
 * car's outline materials and colours them from the season race settings. The test builds a car
 * with one piece and a kit controller, runs the system's Initialize once, and reads the fresnel
 * component and the piece's material.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using Quillo.Features.Garage;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Tests.Shared.Rules.Boosters;

namespace Quillo.Tests.Features.Seasons;

/// <summary>A season car's body-kit pieces take the season outline with the rest of the car.</summary>
public sealed class SeasonBodyKitVisualsTests : BoosterTest
{
    /// <summary>
    /// Hangs the piece under the car's graphics and registers its renderer with FresnelMaterials.
    /// It returns the renderer's own material, the one the test later expects in the car's list.
    /// </summary>
    private static Material Piece(SceneObject graphics)
    {
        var piece = new SceneObject("Spoiler");
        piece.transform.SetParent(graphics.transform, false);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Spoiler");
        piece.AddComponent<FresnelMaterials>()._meshRenderers.Add(renderer);
        return renderer.material!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kits_pieces_join_an_outlined_cars_materials_in_the_season_colours(bool outlined)
    {
        var car = Car(Vector3.Zero, player: false);
        var graphics = car.gameObj.go!;
        // The piece is attached before the kit controller is created, so it is already there when
        // the controller receives the graphics.
        var piece = Piece(graphics);
        var id = Quillo.Shared.Config.SCRCars.Instance!.Cars[0]._id;
        car.AddCarBodyKit(id, new CarBodyKitController(null, graphics, Quillo.Game.QuilloGame.Current));
        var own = new Material("Body");
        if (outlined)
            car.AddFresnel(new List<Material> { own });

        new SeasonBodyKitSetVisualsSystem(Contexts, Quillo.Game.QuilloGame.Current).Initialize();

        // A car without an outline must not be given one by the system; that case ends here
        // because there are no materials to compare.
        Assert.Equal(outlined, car.hasFresnel);
        if (!outlined)
            return;
        // The body's material keeps its place at the front and the piece is appended after it.
        Assert.Equal(new[] { own, piece }, car.fresnel.materials);
        var settings = SCRSeasonRaceSettings.Instance!;
        Assert.Equal(settings.fresnelContrast, piece.GetFloat(Material.OutlineContrastProperty));
        Assert.Equal(settings.fresnelColor, piece.GetColor(Material.OutlineColorProperty));
    }
}
