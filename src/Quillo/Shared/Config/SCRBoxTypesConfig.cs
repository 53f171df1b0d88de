using System.Text.Json.Serialization;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>Every chest type: name, picture, colour and drop table.</summary>
public class SCRBoxTypesConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFChestConfig";

    private static readonly HeldConfig<SCRBoxTypesConfig> s_instance = new(ResourcePath);

    public List<ChestTypeItem> typeBox = new();

    /// <summary>Texture key of the weekly shop box.</summary>
    public string textureWeekShop = string.Empty;

    public static SCRBoxTypesConfig? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRBoxTypesConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore]
    public List<string> BoxNames
    {
        get
        {
            var names = new List<string>(typeBox.Count);
            foreach (var box in typeBox)
            {
                names.Add(box.name);
            }
            return names;
        }
    }

    public SCRChestDrop? GetDropConfig(int type) => GetBox(type)?.chest;

    public ChestTypeItem? GetBox(int id)
    {
        foreach (var box in typeBox)
        {
            if (box.id == id)
            {
                return box;
            }
        }
        return null;
    }

    /// <summary>The chest's colour; the chest must exist.</summary>
    public Color GetColor(int type) => (GetBox(type) ?? throw new KeyNotFoundException("No chest type " + type)).color;

    /// <summary>Starts loading the chest's picture; the caller releases the handle. The chest must exist.</summary>
    public AssetHandle<Texture2D>? GetTextureAsync(int id) =>
        ConfigKeyedAssets.LoadTextureAsync((GetBox(id) ?? throw new KeyNotFoundException("No chest type " + id)).resourceNameImage);

    /// <summary>The weekly shop box's picture; none when it is not there.</summary>
    [JsonIgnore]
    public Texture2D? TextureWeekShop => ConfigKeyedAssets.LoadTexture(textureWeekShop);

    public enum ETypeBox
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
    }

    public class ChestTypeItem
    {
        public int id;
        public string name = string.Empty;
        public string rewardName = string.Empty;
        public int boxType;
        public string resourceNameImage = string.Empty;
        public Color color;
        public SCRChestDrop? chest;
    }
}
