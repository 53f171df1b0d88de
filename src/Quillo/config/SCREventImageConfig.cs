/*
 * Maps an event's config id to its picture key and background colour, through a list scan on the
 * shared Instance, which can be null.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Config;

/// <summary>The picture and background colour of each event.</summary>
public class SCREventImageConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFEventImageConfig";

    private static readonly HeldConfig<SCREventImageConfig> Held = new(ResourcePath);

    public List<EventImageItem> items = new();

    public static SCREventImageConfig? Instance => Held.Get();

    /// <summary>
    /// Returns the first entry with the id, or null when there is none; the entry is the shared
    /// object, so changes to it reach other readers.
    /// </summary>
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

    public class EventImageItem
    {
        public int idConfig;

        /// <summary>Asset key of the event's picture.</summary>
        public string resourceNameTexture = string.Empty;

        public Color backgroundColor;
    }
}
