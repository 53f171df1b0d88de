using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Features.Tournaments;

/// <summary>The pictures of the tournament and reward screens: the pictures the shop uses for the same things.</summary>
public static class TournamentArt
{
    /// <summary>A chest of kind <paramref name="typeBox"/> (wood, iron, gold), as the shop draws it.</summary>
    public static Texture2D Box(int typeBox) => ShopArt.Chest(typeBox);

    public static Texture2D Reward(ETypeRewards reward) => ShopArt.For(reward);

    private static readonly Dictionary<int, Texture2D> Cars = new();

    /// <summary>A car's picture: the car from the side in the colour of its class (A, B or C), drawn once per class.</summary>
    public static Texture2D Car(Quillo.Game.QuilloGame game, int idCar)
    {
        var carClass = ClassOf(game, idCar);
        lock (Cars)
        {
            if (!Cars.TryGetValue(carClass, out var picture))
            {
                picture = IconPainter.PaintCar(ClassColours[Math.Clamp(carClass, 0, ClassColours.Length - 1)]);
                Cars[carClass] = picture;
            }
            return picture;
        }
    }

    private static readonly Color[] ClassColours = { Palette.ClassA, Palette.ClassB, Palette.ClassC };

    private static int ClassOf(Quillo.Game.QuilloGame game, int idCar)
    {
        try
        {
            return Quillo.Shared.Config.SCRCars.Of(game)?.GetCarClassByCarId(idCar).Id ?? 0;
        }
        catch (KeyNotFoundException)
        {
            return 0;
        }
    }

    public static Texture2D Locked() => ShopArt.Glyph(IconGlyph.Lock);
}
