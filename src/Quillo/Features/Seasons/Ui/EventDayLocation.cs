using Quillo.Shared.Config;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Seasons.Ui;

/// <summary>The location picture of a season-event day: the location most of its stages are raced in.</summary>
public static class EventDayLocation
{
    private const int PrefixLength = 3;

    /// <summary>
    /// The first three characters of the scene names, the one that most stages share; on a tie the one that first
    /// reached that count, in stage order. Empty for a day without stages.
    /// </summary>
    public static string Key(IReadOnlyList<SCRLevelConfig> stages)
    {
        var order = new List<string>();
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var stage in stages)
        {
            var prefix = Prefix(stage);
            if (counts.TryGetValue(prefix, out var count))
            {
                counts[prefix] = count + 1;
            }
            else
            {
                counts[prefix] = 1;
                order.Add(prefix);
            }
        }
        var key = string.Empty;
        var best = 0;
        foreach (var prefix in order)
        {
            if (counts[prefix] > best)
            {
                best = counts[prefix];
                key = prefix;
            }
        }
        return key;
    }

    /// <summary>
    /// Starts loading the day's location picture; none when no location or picture is configured. The background
    /// table names locations by the full scene name, so a key that is only a prefix is read through the first
    /// stage that carries it.
    /// </summary>
    public static AssetHandle<Texture2D>? LoadBackground(QuilloGame game, IReadOnlyList<SCRLevelConfig> stages)
    {
        var key = Key(stages);
        var icons = SCRPatternIconsConfig.Of(game);
        if (icons is null)
            return null;
        var back = icons.GetLocationBack(key);
        if (back is null)
        {
            foreach (var stage in stages)
            {
                if (Prefix(stage) == key)
                {
                    back = icons.GetLocationBack(stage.sceneName);
                    break;
                }
            }
        }
        return back is null ? null : SCRTextureNameConfig.Of(game)?.GetItem(back.imageId)?.TextureAsync;
    }

    private static string Prefix(SCRLevelConfig stage)
    {
        var scene = stage.sceneName ?? string.Empty;
        return scene.Length > PrefixLength ? scene[..PrefixLength] : scene;
    }
}
