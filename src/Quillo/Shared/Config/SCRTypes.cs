using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>Named type lists: one asset for car types, one for tournament types.</summary>
public class SCRTypes : ConfigAsset
{
    public const string CarTypesPath = "Config/CNFCarTypes";
    public const string TournamentTypesPath = "Config/CNFTournamentTypes";

    public List<TypeCar> carTypes = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRTypes? CarTypes => ConfigAssets.Load<SCRTypes>(CarTypesPath);

    /// <summary>Read afresh at every access.</summary>
    public static SCRTypes? TournamentTypes => ConfigAssets.Load<SCRTypes>(TournamentTypesPath);

    [JsonIgnore]
    public string[] TypeNames
    {
        get
        {
            var names = new string[carTypes.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = carTypes[i].name;
            }
            return names;
        }
    }

    public struct TypeCar
    {
        public string name;
        [Quillo.Shared.Core.Inspector.GameListComponent]
        public List<string> uniqueComponents;
    }
}
