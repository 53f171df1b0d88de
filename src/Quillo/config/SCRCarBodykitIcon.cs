/*
 * Finds garage body-kit picture keys from a car id and a set index. Both getters go through Find,
 * which returns an entry or throws, so a caller never receives null for an unknown car or set.
 */
namespace Quillo.Config;

/// <summary>The garage's body-kit pictures per car and set: one of the whole set and one per part, by texture key.</summary>
public class SCRCarBodykitIcon : ConfigAsset
{
    public const string ResourcePath = "Config/CNFGarageBodykit";

    public List<CarBodyKitsIcon> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRCarBodykitIcon? Instance => ConfigAssets.Load<SCRCarBodykitIcon>(ResourcePath);

    public List<string> GetTextures(int idCar, int idBodyKit) => Find(idCar, idBodyKit).textures;

    public string GetPresentationTexture(int idCar, int idBodyKit) => Find(idCar, idBodyKit).presentationSet;

    /// <summary>
    /// The car is matched by its id but the set by its position in the list: with two sets, 0 and 1
    /// are found and 2 throws. The first entry with the car's id decides; a later duplicate is not
    /// consulted.
    /// </summary>
    private CarBodyKitItem Find(int idCar, int idBodyKit)
    {
        foreach (var item in items)
        {
            if (item.idCar != idCar)
            {
                continue;
            }
            // Checked only after the car is matched, so an unknown car with a negative set reports
            // the missing car.
            ArgumentOutOfRangeException.ThrowIfNegative(idBodyKit);
            if (idBodyKit < item.bodykit.Count)
            {
                return item.bodykit[idBodyKit];
            }
            throw new KeyNotFoundException("Car " + idCar + " has no body-kit pictures for set " + idBodyKit + " in CNFGarageBodykit.");
        }
        throw new KeyNotFoundException("Ну що, вітаю. Ти лох. Ладно ладно, в тебе просто нема машинки в конфізі картінок бодікіту. Добав бодікіт в CNFGarageBodykit");
    }

    public class CarBodyKitsIcon
    {
        public int idCar;
        public List<CarBodyKitItem> bodykit = new();
    }

    public class CarBodyKitItem
    {
        public string presentationSet = string.Empty;
        public List<string> textures = new();
    }
}
