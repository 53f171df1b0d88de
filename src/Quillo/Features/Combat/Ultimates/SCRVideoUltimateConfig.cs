/*
 * Maps a car id to a video name by scanning a list, with the table itself reached through one
 * static HeldConfig.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The video of each car's ultimate, by file name without extension.</summary>
public class SCRVideoUltimateConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFUltimateVideoConfig";

    private static readonly HeldConfig<SCRVideoUltimateConfig> _instance = new(ResourcePath);

    public List<VideoItem> items = new();

    public static SCRVideoUltimateConfig? Instance => _instance.Get();

    public string? GetVideoName(int idCar)
    {
        // The first match wins, so a later item with the same idCar has no effect.
        foreach (var item in items)
        {
            if (item.idCar == idCar)
            {
                return item.videoName;
            }
        }
        return null;
    }

    public class VideoItem
    {
        public int idCar;
        public string videoName = string.Empty;
    }
}
