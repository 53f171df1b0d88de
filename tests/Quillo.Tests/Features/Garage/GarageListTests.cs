/*
 * Checks the system list that GarageListFixture builds, first by the type names of its members in
 * order, then by running frames over one entity in the garage context. Both tests hold the fixture
 * in a using declaration, so its Dispose, which closes the progress and replaces the shared
 * contexts, runs even when an assertion fails.
 */
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage's list as the menu scene builds it.</summary>
public sealed class GarageListTests
{
    [Fact]
    public void The_garage_list_runs_its_systems_in_their_order_with_the_menus_audio_last()
    {
        using var garage = new GarageListFixture();
        var names = new List<string>();
        foreach (var system in garage.List.Members)
            names.Add(system.GetType().Name);
        // Sequence equality compares length, order and content, so a system added, dropped or
        // moved fails here until this list is changed the same way.
        Assert.Equal(new[]
        {
            "PhysicsSettingsSystem", "BuyCarRequesSystem", "BuyCarSystem", "UpgradeCheckPriceSystem", "GarageBuyUpdateAchievementSystem",
            "BodyKitRequestSystem", "CarUpgradeSystem", "BodyKitInstallSystem", "BodyKitChangedSystem", "CarBodykitVisualSystem",
            "UpdateBodyKitSystem", "GarageShowNewKitsSystem", "CarCustomizationRequestSystem", "GarageBlickSystem", "ColorBuySystem",
            "GarageBuyCarSetRequestSystem", "ChangeColorCarSystem", "GarageInstallUpgradeSystem", "GarageBuyCellSystem",
            "GarageCompleteInstallUpgradeSystem", "UpgradeCarAdsSystem", "LogBuyCarSystem", "LogUpgradeSystem", "GarageTearDownSystem",
            "GarageEventSystems", "LoadObjectsSystem", "WhereAmINowSystem", "ShowGamepadLayoutInCrossmenuSystem", "EventsSeasonDateSystem",
            "SeasonEvent_CheckProgressSkillSystem", "SeasonEvent_CheckPossibleActiveSkillsSystem", "SeasonEvents_TicketSystem",
            "CrossmenuAudioToCameraSystem",
        }, names);
    }

    [Fact]
    public void A_newly_shown_kit_piece_lights_up_in_the_flash_colour_and_fades_back_to_its_own_emission()
    {
        using var garage = new GarageListFixture();
        var blick = Quillo.Shared.Config.SCRAnimationSettings.Instance!.blickUpgrade;
        var material = new Quillo.Engine.Rendering.Material("piece");
        garage.Contexts.garage.CreateEntity().AddBodyKitUpAnim(material);
        var peak = 0f;
        // Flash length in frames at the fixture's default step of 1/60 s, plus two spare: a time
        // of 0.5 gives 30 + 2 = 32.
        var frames = (int)MathF.Ceiling(blick.time * 60f) + 2;
        for (var i = 0; i < frames; i++)
        {
            garage.Frame();
            if (i == 0)
                Assert.True(material.IsKeywordEnabled(Quillo.Engine.Rendering.Material.EmissionKeyword));
            // The colour is sampled once a frame and can step over the exact top, hence the tenth
            // of slack below the flash colour and none above it.
            peak = MathF.Max(peak, material.emissionColor.r);
        }
        // It rose to the flash colour on the way, and ends as it began: black, its emission off.
        Assert.InRange(peak, blick.color.r * 0.9f, blick.color.r);
        Assert.Equal(Quillo.Engine.Mathematics.Color.black, material.emissionColor);
        Assert.False(material.IsKeywordEnabled(Quillo.Engine.Rendering.Material.EmissionKeyword));
    }
}
