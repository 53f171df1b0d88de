/*
 * Uses reflection to check that config fields carry the attributes meant for them. A table names
 * known fields with their expected marker, and one theory runs through it; a second test scans the
 * config types for store product ids that nobody marked. The first catches a marker that was lost
 * or moved, the second a new field that was added without one.
 */
using System.Reflection;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Inspector;
using SeasonEvents.Skills.Configs;
using Quillo.Features.Effects;

namespace Quillo.Tests.Shared.Config;

/// <summary>The designers' field markers sit on the fields they describe, and a titled list names a member its entries have.</summary>
public sealed class InspectorMarkerTests
{
    /// <summary>
    /// Non-public fields are included because many of the marked ones are private. Static fields
    /// are not searched.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>
    /// Each row gives the owning type, the field's name and the marker. Names are plain strings, so
    /// renaming a field compiles and then fails here until its row is changed too.
    /// </summary>
    public static TheoryData<Type, string, Type> Marked => new()
    {
        { typeof(SCRAISettingsConfig), "coefRotationRearWheel", typeof(ReadOnlyAttribute) },
        { typeof(SCRAISettingsConfig), "speedOptRearWheel", typeof(ReadOnlyAttribute) },
        { typeof(SCRSuperLevel), "_nameParentCnf", typeof(ReadOnlyAttribute) },
        { typeof(Quillo.Features.Combat.Ultimates.Bombs.SlowmoExplosionController), "_deactivationTime", typeof(ReadOnlyAttribute) },
        { typeof(Quillo.Features.Combat.Ultimates.Bombs.SlowmoExplosionController), "_explosionDamage", typeof(ReadOnlyAttribute) },
        { typeof(Quillo.Features.Combat.Ultimates.Bombs.SlowmoExplosionController), "_extraRamDamage", typeof(ReadOnlyAttribute) },
        { typeof(Quillo.Features.Combat.Ultimates.Bombs.SlowmoExplosionController), "_slowmoCoff", typeof(ReadOnlyAttribute) },
        { typeof(Quillo.Shared.Rules.Boosters.StartBoosterItem), "_boosterInfo", typeof(ReadOnlyAttribute) },
        { typeof(SCRGameConfig), "skuBuyCrystal", typeof(SkuPropertyAttribute) },
        { typeof(SCRShopIAPConfig.ShopIAPItem), "sku", typeof(SkuPropertyAttribute) },
        { typeof(SCRTypes.TypeCar), "uniqueComponents", typeof(GameListComponentAttribute) },
        { typeof(SCRCars), "_carClasses", typeof(TitleFromMemberAttribute) },
        { typeof(SCREffects), "_effects", typeof(TitleFromMemberAttribute) },
        { typeof(SCRSkillsArtPresetFromType), "pressets", typeof(TitleFromMemberAttribute) },
        { typeof(SCRSkillsArtPresetFromType), "pressetsDescription", typeof(TitleFromMemberAttribute) },
        { typeof(SCRSkillsArtPresetFromType.Presets), "objects", typeof(TitleFromMemberAttribute) },
    };

    [Theory]
    [MemberData(nameof(Marked))]
    public void The_field_carries_its_marker(Type owner, string field, Type marker)
    {
        // GetField does not return private fields of a base class, so a row must name the type
        // that declares the field.
        var info = owner.GetField(field, Fields);
        Assert.True(info != null, owner.Name + " has no field " + field);
        var attribute = info!.GetCustomAttribute(marker);
        Assert.NotNull(attribute);
        // A titled list's entries have the member it names.
        if (attribute is TitleFromMemberAttribute title)
        {
            // Single requires a field type with exactly one type argument, such as List<T>; an
            // array has none and would throw here.
            var entry = info.FieldType.GetGenericArguments().Single();
            // The title may come from a field or a property, public or not, so both are tried.
            Assert.True(entry.GetField(title.MemberName, Fields) != null || entry.GetProperty(title.MemberName, Fields) != null,
                entry.Name + " has no member " + title.MemberName);
        }
    }

    [Fact]
    public void Every_store_product_id_of_the_shop_and_offer_data_is_marked()
    {
        // Covers both config namespaces and whatever lies beneath Quillo.Shared.Config.
        // DeclaredOnly makes a field count for the type that declares it and not again for each
        // subclass. A string or list of strings counts as a product id when its name contains
        // "sku" in any casing; names that begin with '<' are backing fields of auto-properties and
        // are passed over.
        var unmarked = typeof(SCRGameConfig).Assembly.GetTypes()
            .Where(t => t.Namespace is "Quillo.Shared.Config" or "Quillo.Seasons.Config" || t.FullName?.StartsWith("Quillo.Shared.Config.", StringComparison.Ordinal) == true)
            .SelectMany(t => t.GetFields(Fields | BindingFlags.DeclaredOnly).Select(f => (t, f)))
            .Where(p => (p.f.FieldType == typeof(string) || p.f.FieldType == typeof(List<string>))
                && p.f.Name.Contains("sku", StringComparison.OrdinalIgnoreCase) && !p.f.Name.StartsWith('<'))
            .Where(p => p.f.GetCustomAttribute<SkuPropertyAttribute>() == null)
            .Select(p => p.t.Name + "." + p.f.Name)
            .ToList();
        Assert.Empty(unmarked);
    }
}
