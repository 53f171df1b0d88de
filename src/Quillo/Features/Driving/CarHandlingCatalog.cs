using System.Text.Json;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Json;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Reads the cars' handling data once; a missing or broken file is logged and leaves an empty table.</summary>
public static class CarHandlingCatalog
{
    // Each game reads the table once: its loading makes the shared constants that game's current ones.
    private sealed class Holder
    {
        public CarHandlingTable? Table;
    }

    public const string FileName = "Resources/Vehicle/CarHandling.json";

    public static CarHandlingTable Table => TableOf(Quillo.Game.QuilloGame.Current);

    /// <summary>The table <paramref name="game"/> drives by, read at its first use.</summary>
    public static CarHandlingTable TableOf(Quillo.Game.QuilloGame game) =>
        game.State<Holder>().Table ??= Load(game, Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>
    /// Reads a table from <paramref name="path"/> and makes its shared constants, with the configuration's stabiliser
    /// values in their place, the ones <paramref name="game"/>'s cars drive with.
    /// </summary>
    public static CarHandlingTable Load(Quillo.Game.QuilloGame game, string path)
    {
        CarHandlingTable? table = null;
        try
        {
            table = GameJson.Read<CarHandlingTable>(File.ReadAllText(path));
        }
        catch (IOException e)
        {
            Debug.LogError("Car handling data " + path + " could not be read: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogError("Car handling data " + path + " could not be read: " + e.Message);
        }
        catch (JsonException e)
        {
            Debug.LogError("Car handling data " + path + " is not valid at " + GameJson.DescribePosition(e) + ": " + e.Message);
        }
        table ??= new CarHandlingTable();
        CarControlsSettings.Use(game, table.controls.WithConfig(SCRCarControllsConfig.Of(game)));
        return table;
    }

    /// <summary>
    /// The handling of <paramref name="car"/> (as "Car_A_1"), with the values its car configuration holds taken from
    /// there; a car without an entry drives on the defaults, logged.
    /// </summary>
    public static CarHandling Get(string car)
    {
        var entry = Table.Find(car);
        if (entry == null)
        {
            Debug.LogError("No handling data for car " + car + " in " + FileName + "; using the defaults.");
            entry = new CarHandling { car = car };
        }
        var config = ConfigPath(car) is { } path ? ConfigAssets.Load<SCRPlayerCarConfig>(path) : null;
        return config != null ? entry.WithCarConfig(config) : entry;
    }

    /// <summary>"Config/Cars/CNFCar_A1" for "Car_A_1"; null for a name of another form.</summary>
    public static string? ConfigPath(string car) =>
        car.Length == 7 && car.StartsWith("Car_", StringComparison.Ordinal) && car[5] == '_'
            ? "Config/Cars/CNFCar_" + car[4] + car[6]
            : null;
}
