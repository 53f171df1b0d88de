using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>One record per car any code has asked about: ownership, upgrades, blueprints, kits, paint and offers.</summary>
    public sealed class PlayerCars
    {
        public List<CarItem> playerCars = new();
        public bool updateHalfCar;

        /// <summary>
        /// The records of every configured car that is open, in configuration order; creates missing records. It is
        /// written with the part and has no effect on reading: while a part is read it is an empty list, since the
        /// serialiser asks for it before the stored records are in place and would otherwise add a default record
        /// for every car ahead of them.
        /// </summary>
        public List<CarItem> OpenCar => ProgressXml.IsReading ? new List<CarItem>() : GetAllOpenCars();

        public int CountOpenCar
        {
            get
            {
                var count = 0;
                foreach (var car in playerCars)
                {
                    if (car.IsOpen)
                    {
                        count++;
                    }
                }
                return count;
            }
        }

        /// <summary>The record of a car; a missing one is created, owned only for car 0.</summary>
        public CarItem GetCar(int id)
        {
            CarItem? found = null;
            foreach (var car in playerCars)
            {
                if (car.idcar == id)
                {
                    found = car;
                    break;
                }
            }
            if (found is null)
            {
                found = new CarItem { idcar = id, IsOpen = id == 0 };
                playerCars.Add(found);
            }
            // Runs on every lookup, so a set the configuration pre-installs can never be taken off.
            var preInstalled = Config.PreInstalledSetItems(id);
            if (preInstalled is not null)
            {
                for (var i = 0; i < preInstalled.Count; i++)
                {
                    var item = preInstalled[i];
                    found.carCell.GetCell(item).open = true;
                    var part = found.GetCarSets(found.carInstallCarSet).GetObj(item);
                    if (part.level < 1)
                    {
                        part.level = 1;
                    }
                }
            }
            return found;
        }

        public List<CarItem> GetAllOpenCars()
        {
            var open = new List<CarItem>();
            foreach (var id in Config.CarIds)
            {
                var car = GetCar(id);
                if (car.IsOpen)
                {
                    open.Add(car);
                }
            }
            return open;
        }

        public List<CarItem> GetOpenClassCar(int classIndex)
        {
            var open = new List<CarItem>();
            var classes = Config.CarClasses;
            if (classIndex < 0 || classIndex >= classes.Count)
            {
                return open;
            }
            foreach (var id in classes[classIndex])
            {
                var car = GetCar(id);
                if (car.IsOpen)
                {
                    open.Add(car);
                }
            }
            return open;
        }

        public bool HasOpenClassCar(int classIndex) => GetOpenClassCar(classIndex).Count > 0;
    }

    public sealed class CarItem
    {
        public int idcar;
        public bool IsOpen;
        public int CurrentLevel;
        public int choosenBodyKit;
        public int carInstallCarSet;
        public int colorBody;
        public int colorWheels;
        public int carBlueprint;
        public int carCountKill;
        public bool showHaflCar;
        public int flagInstall;
        public int textureInstall;
        public DateTime endOfferHalfCar;
        public CarSetItemCell carCell = new();
        public List<BodyKitItem> bodyKitsUpgrade = new();
        public List<BodyKitItem> carSets = new();
        public List<CarCustomization> carColorBody = new();
        public List<CarCustomization> carColorWheel = new();
        public List<CarCustomization> customizationTexture = new();
        public List<CarCustomization> customizationFlag = new();

        public bool TimeCheck => Clock.LocalNow < endOfferHalfCar;

        public bool HalfCarAvailable => showHaflCar && TimeCheck;

        /// <summary><see cref="CurrentLevel"/> within the car's configured upgrades; a car the catalogue lacks has only level 0.</summary>
        public int GetCurrentUpgradeLevel => Math.Clamp(CurrentLevel, 0, Math.Max(0, Config.UpgradeCount(idcar) - 1));

        public BodyKitItem CurrentBodyKit => GetBodyKit(choosenBodyKit);

        public BodyKitItem CurrentCarSet => GetCarSets(carInstallCarSet);

        public BodyKitItem GetBodyKit(int index) => GrowTo(bodyKitsUpgrade, index);

        public BodyKitItem GetCarSets(int index) => GrowTo(carSets, index);

        public CarCustomization GetCarColorBody(int id) => FindOrAdd(carColorBody, id, id == 0);

        public CarCustomization GetCarColorWheel(int id) => FindOrAdd(carColorWheel, id, id == 0);

        public CarCustomization GetCustomizationTexture(int id) => FindOrAdd(customizationTexture, id, false);

        public CarCustomization GetCustomizationFlag(int id) => FindOrAdd(customizationFlag, id, false);

        private static BodyKitItem GrowTo(List<BodyKitItem> list, int index)
        {
            if (index < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "A kit index is never negative.");
            }
            while (list.Count <= index)
            {
                list.Add(new BodyKitItem());
            }
            return list[index];
        }

        private static CarCustomization FindOrAdd(List<CarCustomization> list, int id, bool open)
        {
            foreach (var entry in list)
            {
                if (entry.id == id)
                {
                    return entry;
                }
            }
            var added = new CarCustomization { id = id, isOpen = open };
            list.Add(added);
            return added;
        }
    }

    public sealed class BodyKitItem
    {
        public List<KitUpgrade> itemObjs = new();

        /// <summary>The lowest part level, each read as at least 1; 0 with no parts.</summary>
        public int Level
        {
            get
            {
                if (itemObjs.Count == 0)
                {
                    return 0;
                }
                var lowest = int.MaxValue;
                foreach (var part in itemObjs)
                {
                    lowest = Math.Min(lowest, part.Level);
                }
                return lowest;
            }
        }

        public int CountInstall
        {
            get
            {
                var count = 0;
                foreach (var part in itemObjs)
                {
                    if (part.level != 0)
                    {
                        count++;
                    }
                }
                return count;
            }
        }

        public KitUpgrade GetObj(int index)
        {
            if (index < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "A part index is never negative.");
            }
            while (itemObjs.Count <= index)
            {
                itemObjs.Add(new KitUpgrade());
            }
            return itemObjs[index];
        }
    }

    public sealed class KitUpgrade
    {
        public int level;
        public int cards;

        /// <summary><see cref="level"/>, with 0 (not mounted) read as 1.</summary>
        public int Level => level < 2 ? 1 : level;
    }

    public sealed class CarCustomization
    {
        public int id;
        public bool isOpen;
    }

    public sealed class CarSetItemCell
    {
        public List<CarSetCell> cellItems = new();

        /// <summary>The cell at <paramref name="index"/>; cells added on the way are open only when cell 0 is asked for.</summary>
        public CarSetCell GetCell(int index)
        {
            if (index < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "A cell index is never negative.");
            }
            var open = index == 0;
            while (cellItems.Count <= index)
            {
                cellItems.Add(new CarSetCell { open = open });
            }
            return cellItems[index];
        }
    }

    public sealed class CarSetCell
    {
        public bool open;
    }
}
