using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Rivals picked for the next season race.</summary>
[Global]
[Unique]
public sealed class ListOfRivalsComponent : IComponent
{
    public List<ListOfRivalsComponent.Rival> list = new();

    /// <summary>One rival of a season race: name, icon, car, car and ultimate levels, battle-pass state.</summary>
    public sealed class Rival
    {
        public string name;
        public int iconId;
        public int carId;
        public int carLevel;
        public int ultimateLevel;
        public bool hasPremiumBattlePass;

        public Rival(string name, int iconId, int carId, int carLevel, int ultimateLevel, bool hasPremiumBattlePass)
        {
            this.name = name;
            this.iconId = iconId;
            this.carId = carId;
            this.carLevel = carLevel;
            this.ultimateLevel = ultimateLevel;
            this.hasPremiumBattlePass = hasPremiumBattlePass;
        }
    }
}
