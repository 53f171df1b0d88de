using Quillo.Features.Combat.Ultimates;

namespace Quillo.Shared.Config;

/// <summary>A body-kit set: visual parts upgraded with blueprint cards, and the ultimate ability they carry.</summary>
public class SCRBodyKitConfig : ConfigAsset
{
    public BodyKitSet bodySet = new();

    public class BodyKitSet
    {
        public ETypeUltimate ultimate;
        public int idSet;
        public string nameSet = string.Empty;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string valueSkuUltimateUpgrade = string.Empty;
        public int ultimateName;
        public int ultimateDescription;

        /// <summary>Resource path of the ultimate's entity template; its name is the rage skill template's name.</summary>
        public string blueprint = string.Empty;

        /// <summary>Resource path of the entity template added to the car for rage regeneration.</summary>
        public string rageRegenSettings = string.Empty;

        public int idTexture;
        public int countLvl;
        public List<BodyKitObjectItem> objectItem = new();

        /// <summary>Cards part 0 needs for <paramref name="level"/>; −1 past its last level.</summary>
        public int NeedCarNoNextUpdate(int level)
        {
            var levels = objectItem[0].bodykitLevelItem;
            return level < levels.Count ? levels[level].needCard : -1;
        }
    }

    public class BodyKitObjectItem
    {
        public int idItem;
        public string name = string.Empty;
        public List<BodyKitLevelItem> bodykitLevelItem = new();

        /// <summary>Cards needed from level <paramref name="ultimate"/> to the last level, inclusive.</summary>
        public int NeedCarToEnd(int ultimate)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(ultimate);
            var sum = 0;
            for (var i = ultimate; i < bodykitLevelItem.Count; i++)
            {
                sum += bodykitLevelItem[i].needCard;
            }
            return sum;
        }
    }

    public class BodyKitLevelItem
    {
        public int needCard;
        public SCRPlayerCarConfig.VisualUpgradeItem[] visualUpgrade = Array.Empty<SCRPlayerCarConfig.VisualUpgradeItem>();
        public SCRPlayerCarConfig.UpgradeItem upgradesValues = new();
    }
}
