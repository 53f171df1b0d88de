using System.Text.Json.Serialization;
using Quillo.Engine;
using Quillo.Shared.Config;

namespace Quillo.Features.Effects;

/// <summary>The objects spawned on a car while a status effect lasts, and the HUD icon of each effect. Objects are stored by asset key and loaded through the keyed assets.</summary>
public class SCREffects : ConfigAsset
{
    public const string ResourcePath = "Config/CNFEffects";

    private static readonly HeldConfig<SCREffects> Held = new(ResourcePath);

    [Quillo.Shared.Core.Inspector.TitleFromMember("_type")]
    public List<EffectData> _effects = new();

    public static SCREffects? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCREffects? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The effect objects for the player's car or an enemy's; none when the effect has no entry.</summary>
    public List<SceneObject?>? GetEffectAssets(ETypeEffect type, bool forPlayer)
    {
        foreach (var data in _effects)
        {
            if (data._type != type)
            {
                continue;
            }
            var assets = new List<SceneObject?>();
            foreach (var effect in data._effects)
            {
                if (forPlayer ? effect.ForPlayer : effect.ForEnemy)
                {
                    assets.Add(effect.Asset);
                }
            }
            return assets;
        }
        return null;
    }

    public SceneObject? GetIconAsset(ETypeEffect type)
    {
        foreach (var data in _effects)
        {
            if (data._type == type)
            {
                return data.Icon;
            }
        }
        return null;
    }

    public class EffectData
    {
        public ETypeEffect _type;
        public string _icon = string.Empty;
        public List<Effect> _effects = new();

        [JsonIgnore] public ETypeEffect Type => _type;
        [JsonIgnore] public SceneObject? Icon => ConfigKeyedAssets.LoadTemplate(_icon);
    }

    public class Effect
    {
        public bool _forPlayer;
        public bool _forEnemy;
        public string _asset = string.Empty;

        [JsonIgnore] public bool ForPlayer => _forPlayer;
        [JsonIgnore] public bool ForEnemy => _forEnemy;
        [JsonIgnore] public SceneObject? Asset => ConfigKeyedAssets.LoadTemplate(_asset);
    }
}
