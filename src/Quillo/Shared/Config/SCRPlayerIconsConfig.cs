using System.Text.Json.Serialization;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>The player avatars: standard ones, and battle-pass ones that belong to a season. Pictures are stored as texture keys and loaded through the keyed assets.</summary>
public class SCRPlayerIconsConfig : ConfigAsset
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ISeasonState? Season;
    }

    public const string ResourcePath = "Config/CNFPlayerIconsConfig";
    public const int DefaultBattlePassPrice = 50;

    private static readonly HeldConfig<SCRPlayerIconsConfig> s_instance = new(ResourcePath);

    public List<IconItems> items = new();
    public List<IconBattlePass> itemsBattlePass = new();

    public static SCRPlayerIconsConfig? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPlayerIconsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The season data set, else the stored progress when open; without either the current season is 0.</summary>
    public static ISeasonState? Season
    {
        get => Held.Season ?? StoredProgressView.IfOpen;
        set => Held.Season = value;
    }

    [JsonIgnore]
    public Texture2D? DefaultTexture => GetTexture(0);

    [JsonIgnore]
    public List<IconItems> StandardAvatars => new(items);

    [JsonIgnore]
    public List<IconBattlePass> BattlePassAvatars => new(itemsBattlePass);

    /// <summary>Battle-pass avatars of seasons up to the one after the current season.</summary>
    [JsonIgnore]
    public List<IconBattlePass> AvailableBattlePassAvatars
    {
        get
        {
            var limit = (Season?.CurrentSeasonId ?? 0) + 1;
            var available = new List<IconBattlePass>();
            foreach (var item in itemsBattlePass)
            {
                if (item.season <= limit)
                {
                    available.Add(item);
                }
            }
            return available;
        }
    }

    public Texture2D? GetTexture(int idTexture)
    {
        foreach (var item in items)
        {
            if (item.idIcon == idTexture)
            {
                return ConfigKeyedAssets.LoadTexture(item.texture);
            }
        }
        return GetBattlePassTexture(idTexture);
    }

    public Texture2D? GetBattlePassTexture(int idTexture)
    {
        foreach (var item in itemsBattlePass)
        {
            if (item.idIcon == idTexture)
            {
                return ConfigKeyedAssets.LoadTexture(item.texture);
            }
        }
        return null;
    }

    public int GetBattlePassAvatarPrice(int id)
    {
        foreach (var item in itemsBattlePass)
        {
            if (item.idIcon == id)
            {
                return item.price;
            }
        }
        return DefaultBattlePassPrice;
    }

    public class IconItems
    {
        public int idIcon;
        public string texture = string.Empty;
    }

    public class IconBattlePass : IconItems
    {
        public string nameTexture = string.Empty;
        public int season;
        public int price;
    }
}
