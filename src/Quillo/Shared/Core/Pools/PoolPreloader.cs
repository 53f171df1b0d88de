using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>Fills the pool ahead of a race from "Json/PoolPreloadDatabase" and the chosen car's own list.</summary>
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

    /// <summary>The car whose own list is read as well; the stored progress plugs in here.</summary>
    public static Func<int?> ChosenCar
    {
        get => Held.ChosenCar;
        set => Held.ChosenCar = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static int? NoCar() => null;

    public static void PreloadPool()
    {
        if (!LoadList(BaseList))
            Debug.LogError("File \"" + BaseList + "\" not found!");
        if (ChosenCar() is { } car)
            LoadList(string.Format(System.Globalization.CultureInfo.InvariantCulture, CarListFormat, car));
    }

    // An entry that does not name a kind, or a cluster that cannot be made, is logged and skipped.
    private static bool LoadList(string path)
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
                Pool.Load(kind, count);
            }
            catch (PoolException e)
            {
                Debug.LogError(e.Message);
            }
        }
        return true;
    }
}
