using System.Text.Json;
using Quillo.Core.Json;
using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Reads the cars' handling data once; a missing or broken file is logged and leaves an empty table.</summary>
public static class CarHandlingCatalog
{
    public const string FileName = "Resources/Vehicle/CarHandling.json";

    private static CarHandlingTable? _table;

    public static CarHandlingTable Table => _table ??= Load(Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>Reads a table from <paramref name="path"/> and makes its shared constants the current ones.</summary>
    public static CarHandlingTable Load(string path)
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
        CarControlsSettings.Current = table.controls;
        return table;
    }

    /// <summary>The handling of <paramref name="car"/>; a car without an entry drives on the defaults, logged once per call.</summary>
    public static CarHandling Get(string car)
    {
        var entry = Table.Find(car);
        if (entry != null)
            return entry;
        Debug.LogError("No handling data for car " + car + " in " + FileName + "; using the defaults.");
        return new CarHandling { car = car };
    }
}
