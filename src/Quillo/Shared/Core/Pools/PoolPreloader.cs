using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// Fills the pool ahead of a race from "Json/PoolPreloadDatabase" and the chosen car's own list, and, for a race that
/// says how many cars it has, "Json/PoolPreloadDatabasePerCar": what each car may show at once (a pick-up's glow, a
/// shield, its rockets' blasts), times the cars.
/// </summary>
public static class PoolPreloader
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<int?> ChosenCar = NoCar;
    }

    public const string BaseList = "Json/PoolPreloadDatabase";
    public const string CarListFormat = "Json/PoolPreloadDatabaseFromCarId{0}";
    public const string PerCarList = "Json/PoolPreloadDatabasePerCar";

    /// <summary>The car whose own list is read as well; the stored progress plugs in here.</summary>
    public static Func<int?> ChosenCar
    {
        get => Held.ChosenCar;
        set => Held.ChosenCar = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static int? NoCar() => null;

    /// <param name="cars">The race's cars, the player's among them; with none the per-car list is not read.</param>
    public static void PreloadPool(int cars = 0)
    {
        if (!LoadList(BaseList, Pool.Load))
            Debug.LogError("File \"" + BaseList + "\" not found!");
        if (ChosenCar() is { } car)
            LoadList(string.Format(System.Globalization.CultureInfo.InvariantCulture, CarListFormat, car), Pool.Load);
        // On top of the lists above: a kind they already made enough of for these cars gets no more.
        if (cars > 0 && !LoadList(PerCarList, (kind, count) => Pool.LoadUpTo(kind.ToString(), count * cars)))
            Debug.LogError("File \"" + PerCarList + "\" not found!");
    }

    // An entry that does not name a kind, or a cluster that cannot be made, is logged and skipped.
    private static bool LoadList(string path, Action<ETypePoolElement, int> load)
    {
        var asset = Resources.LoadText(path);
        if (asset == null)
            return false;
        Dictionary<string, int>? counts;
        try
        {
            counts = GameJson.Read<Dictionary<string, int>>(asset.text);
        }
        catch (JsonException e)
        {
            Debug.LogError("File \"" + path + "\" cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message);
            return true;
        }
        if (counts == null)
            return true;
        foreach (var (name, count) in counts)
        {
            if (!Enum.TryParse<ETypePoolElement>(name, out var kind) || !Enum.IsDefined(kind))
            {
                Debug.LogError("File \"" + path + "\": \"" + name + "\" is not a pool element");
                continue;
            }
            try
            {
                load(kind, count);
            }
            catch (PoolException e)
            {
                Debug.LogError(e.Message);
            }
        }
        return true;
    }
}
