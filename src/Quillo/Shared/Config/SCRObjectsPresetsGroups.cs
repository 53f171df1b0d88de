/*
 * Picks the scene object for a group id and a graphics quality. GetPrefab finds the group, the
 * group finds its preset for that quality, and the preset loads the template from its stored key.
 */
using System.Text.Json.Serialization;
using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>Scene objects with a variant per graphics quality; variants are stored as object template keys and loaded through the keyed assets.</summary>
public class SCRObjectsPresetsGroups : ConfigAsset
{
    public const string ResourcePath = "Config/CNFObjectsPresetsGroups";

    private static readonly HeldConfig<SCRObjectsPresetsGroups> Held = new(ResourcePath);

    public List<ObjectPresetsGroup> _presetsGroups = new();

    public static SCRObjectsPresetsGroups? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRObjectsPresetsGroups? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The first group with the id settles the answer: if it lacks the quality, the result is null,
    /// with no search of later groups and no fallback to another quality.
    /// </summary>
    public SceneObject? GetPrefab(int groupId, Quality quality)
    {
        foreach (var group in _presetsGroups)
        {
            if (group._id == groupId)
            {
                return group.GetPreset(quality)?.Prefab;
            }
        }
        return null;
    }

    public class ObjectPresetsGroup
    {
        public int _id;
        public List<ObjectPreset> _presets = new();

        [JsonIgnore] public int Id => _id;

        /// <summary>
        /// Matches the quality exactly; with duplicates the first preset in the list wins.
        /// </summary>
        public ObjectPreset? GetPreset(Quality quality)
        {
            foreach (var preset in _presets)
            {
                if (preset._preset == quality)
                {
                    return preset;
                }
            }
            return null;
        }
    }

    public class ObjectPreset
    {
        public Quality _preset;
        public string _prefab = string.Empty;

        [JsonIgnore] public Quality Preset => _preset;
        /// <summary>
        /// Goes to the keyed assets on each read, so nothing is loaded until a preset is actually
        /// chosen.
        /// </summary>
        [JsonIgnore] public SceneObject? Prefab => ConfigKeyedAssets.LoadTemplate(_prefab);
    }
}
