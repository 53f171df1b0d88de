/*
 * Checks lookups that turn an effect, a damage type or a quality level into an asset or a colour.
 * Templates are registered under the names used in the hand-built configs, so a returned object's
 * name shows which entry was picked.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Features.Effects;

namespace Quillo.Tests.Shared.Config;

public sealed class PresentationAssetTests
{
    [Fact]
    public void Effect_objects_go_to_the_player_or_the_enemies_as_marked()
    {
        using var data = ConfigFixture.Empty();
        data.Template("flame");
        data.Template("screen");
        data.Template("car");
        var effects = new SCREffects
        {
            _effects =
            {
                new SCREffects.EffectData
                {
                    // "screen" is marked for the player alone and "car" for both sides, so the
                    // player gets two assets and the enemies one. The second Flame entry must be
                    // ignored: its icon "other" has no template.
                    _type = ETypeEffect.Flame, _icon = "flame",
                    _effects = { new() { _forPlayer = true, _asset = "screen" }, new() { _forPlayer = true, _forEnemy = true, _asset = "car" } },
                },
                new SCREffects.EffectData { _type = ETypeEffect.Flame, _icon = "other" },
            },
        };
        Assert.Equal(new[] { "screen", "car" }, effects.GetEffectAssets(ETypeEffect.Flame, forPlayer: true)!.ConvertAll(o => o!.name));
        Assert.Equal(new[] { "car" }, effects.GetEffectAssets(ETypeEffect.Flame, forPlayer: false)!.ConvertAll(o => o!.name));
        Assert.Null(effects.GetEffectAssets(ETypeEffect.Poison, forPlayer: true));
        Assert.Same(data.Engine.Templates.Get("flame"), effects.GetIconAsset(ETypeEffect.Flame));
        Assert.Null(effects.GetIconAsset(ETypeEffect.Frostbite));
    }

    [Fact]
    public void Damage_colours_fall_back_to_the_default_and_presets_to_none()
    {
        using var data = ConfigFixture.Empty();
        data.Template("tree_high");
        // Only Ram has a colour of its own, so Laser shows the default.
        var colors = new SCRDamageColor { DefaultColor = Color.white, DamageColors = { new() { _damageType = ETypeDamage.Ram, _color = Color.red } } };
        Assert.Equal(Color.red, colors.GetColor(ETypeDamage.Ram));
        Assert.Equal(Color.white, colors.GetColor(ETypeDamage.Laser));

        var groups = new SCRObjectsPresetsGroups
        {
            _presetsGroups = { new() { _id = 1, _presets = { new() { _preset = Quality.High, _prefab = "tree_high" } } } },
        };
        // Null comes back both for a quality missing from a known group and for an unknown group;
        // no other preset is substituted.
        Assert.Equal("tree_high", groups.GetPrefab(1, Quality.High)!.name);
        Assert.Null(groups.GetPrefab(1, Quality.Low));
        Assert.Null(groups.GetPrefab(2, Quality.High));
    }
}
