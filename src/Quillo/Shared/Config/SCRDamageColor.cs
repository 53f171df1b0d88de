/*
 * Maps each damage kind to a colour through a list searched at every call, with one default colour
 * for kinds the list leaves out.
 */
using System.Text.Json.Serialization;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>The colour of damage numbers by damage kind.</summary>
public class SCRDamageColor : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDamageColor";

    private static readonly HeldConfig<SCRDamageColor> Held = new(ResourcePath);

    public Color DefaultColor;
    public List<DamageColor> DamageColors = new();

    public static SCRDamageColor? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDamageColor? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The first entry of the kind wins, so a later duplicate has no effect; an empty list gives
    /// DefaultColor for every kind.
    /// </summary>
    public Color GetColor(ETypeDamage damageType)
    {
        foreach (var item in DamageColors)
        {
            if (item._damageType == damageType)
            {
                return item._color;
            }
        }
        return DefaultColor;
    }

    public class DamageColor
    {
        public ETypeDamage _damageType;
        public Color _color;

        /// <summary>
        /// Both properties only mirror the fields, and JsonIgnore keeps the same values from being
        /// serialised twice.
        /// </summary>
        [JsonIgnore] public ETypeDamage DamageType => _damageType;
        [JsonIgnore] public Color Color => _color;
    }
}
