using System.Text.Json.Serialization;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>The picture and background colour of each event.</summary>
public class SCREventImageConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFEventImageConfig";

    private static readonly HeldConfig<SCREventImageConfig> Held = new(ResourcePath);

    public List<EventImageItem> items = new();

    public static SCREventImageConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCREventImageConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public EventImageItem? GetItem(int id)
    {
        foreach (var item in items)
        {
            if (item.idConfig == id)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The event's picture loaded by its key; none when no item has the id or no picture is there.</summary>
    public Texture2D? GetImageById(int id) => GetItem(id)?.GetTexture;

    public class EventImageItem
    {
        public int idConfig;

        /// <summary>Asset key of the event's picture.</summary>
        public string resourceNameTexture = string.Empty;

        public Color backgroundColor;

        [JsonIgnore] public Texture2D? GetTexture => ConfigKeyedAssets.LoadTexture(resourceNameTexture);
    }
}
