/*
 * Stores cars grouped into classes and finds them by car id or class id. Lookups walk the classes
 * and their cars in list order and take the first match, so list order decides between duplicate
 * ids. A missing id throws KeyNotFoundException instead of giving null, so callers need an id that
 * is in the catalogue. The underscored fields hold the data, and the JsonIgnore properties are
 * views of it.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>The car catalogue: car classes in display order, each with its cars, each car with its configuration.</summary>
public class SCRCars : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCars";

    private static readonly HeldConfig<SCRCars> Held = new(ResourcePath);

    /// <summary>
    /// Held apart from the classes: GetCar and GetCarList look only in _carClasses and do not
    /// consult this field.
    /// </summary>
    public SCRPlayerCarConfig? _tutorialCarConfig;
    [Quillo.Shared.Core.Inspector.TitleFromMember("_name")]
    public List<CarClass> _carClasses = new();

    public static SCRCars? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCars? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore]
    public SCRPlayerCarConfig? TutorialCarConfig => _tutorialCarConfig;

    /// <summary>
    /// Builds a new list at each access, so keep the result in a local when looping by index.
    /// </summary>
    [JsonIgnore]
    public List<Car> Cars => GetCarList();

    /// <summary>
    /// A shallow copy: adding or removing classes here leaves the catalogue alone, but the CarClass
    /// objects are shared, so editing one edits the catalogue.
    /// </summary>
    [JsonIgnore]
    public List<CarClass> CarClasses => new(_carClasses);

    /// <summary>The first car with <paramref name="carId"/>, classes in order; an error when there is none.</summary>
    public Car GetCar(int carId)
    {
        foreach (var carClass in _carClasses)
        {
            foreach (var car in carClass._cars)
            {
                if (car._id == carId)
                {
                    return car;
                }
            }
        }
        throw new KeyNotFoundException(MissingCar(carId));
    }

    public List<Car> GetCarList()
    {
        var cars = new List<Car>();
        foreach (var carClass in _carClasses)
        {
            cars.AddRange(carClass._cars);
        }
        return cars;
    }

    public CarClass GetCarClass(int classId)
    {
        foreach (var carClass in _carClasses)
        {
            if (carClass._id == classId)
            {
                return carClass;
            }
        }
        throw new KeyNotFoundException("Car class with id \"" + classId.ToString(CultureInfo.InvariantCulture) + "\" does not exist!");
    }

    /// <summary>
    /// Walks in the same order as GetCar, so for a duplicated car id both settle on the same entry.
    /// </summary>
    public CarClass GetCarClassByCarId(int carId)
    {
        foreach (var carClass in _carClasses)
        {
            foreach (var car in carClass._cars)
            {
                if (car._id == carId)
                {
                    return carClass;
                }
            }
        }
        throw new KeyNotFoundException(MissingCar(carId));
    }

    /// <summary>
    /// Gives prefab names, not display names. A car without a configuration, or whose prefab name
    /// is null, adds an empty string instead of being skipped, so index i here matches index i of
    /// GetCarList.
    /// </summary>
    public List<string> GetCarsNames()
    {
        var names = new List<string>();
        foreach (var carClass in _carClasses)
        {
            foreach (var car in carClass._cars)
            {
                names.Add(car._config?.carPrefabName ?? string.Empty);
            }
        }
        return names;
    }

    /// <summary>
    /// The default is the class's first car, so reordering _cars changes it. An unknown class
    /// already throws in GetCarClass.
    /// </summary>
    public Car GetDefaultCarInClass(int classId)
    {
        var carClass = GetCarClass(classId);
        // Checked before indexing so that an empty class fails with an error naming it, not a bare
        // index error.
        if (carClass._cars.Count == 0)
        {
            throw new InvalidOperationException("Class \"" + carClass._name + "\" does not contain any car");
        }
        return carClass._cars[0];
    }

    private static string MissingCar(int carId) =>
        "Car with id \"" + carId.ToString(CultureInfo.InvariantCulture) + "\" does not exist!";

    // Enumerable by its GetEnumerator alone: declaring IEnumerable would make the stored form a bare list.
    public class CarClass
    {
        public int _id;
        public string _name = string.Empty;
        public List<Car> _cars = new();

        /// <summary>
        /// Left out of the JSON because _id already carries the value; the same holds for the other
        /// read-only properties here.
        /// </summary>
        [JsonIgnore]
        public int Id => _id;

        [JsonIgnore]
        public string Name => _name;

        /// <summary>
        /// Returns the live list, unlike SCRCars.CarClasses, so changes made through it reach the
        /// catalogue.
        /// </summary>
        [JsonIgnore]
        public List<Car> Cars => _cars;

        /// <summary>
        /// Lets foreach run directly over a class. Adding or removing cars during such a loop makes
        /// the enumerator throw on its next step.
        /// </summary>
        public List<Car>.Enumerator GetEnumerator() => _cars.GetEnumerator();
    }

    public class Car
    {
        public int _id;
        public SCRPlayerCarConfig? _config;
        public int _rarity;
        public bool _showInDailyRewards;

        [JsonIgnore]
        public int Id => _id;

        [JsonIgnore]
        public SCRPlayerCarConfig? Config => _config;

        [JsonIgnore]
        public int Rarity => _rarity;

        [JsonIgnore]
        public bool ShowInDailyRewards => _showInDailyRewards;
    }
}
