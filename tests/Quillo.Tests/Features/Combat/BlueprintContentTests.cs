/*
 * Guards the shipped ultimate templates against gaps. For each ETypeUltimate value it loads the
 * real templates, reads the upgrade figures through a body kit config, then installs the record of
 * each level on an entity. The enum drives the cases, so a new member without a matching template
 * fails here.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Engine.Logging;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Features.Combat;

/// <summary>The game's own levels templates, read from its resources as the garage and the rage use read them.</summary>
public sealed class BlueprintContentTests : UltimatesRig
{
    private const int Levels = 5;

    public static TheoryData<ETypeUltimate> Ultimates()
    {
        var data = new TheoryData<ETypeUltimate>();
        foreach (var ultimate in Enum.GetValues<ETypeUltimate>())
            data.Add(ultimate);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ultimates))]
    public void Every_ultimate_has_a_figure_pair_and_a_record_for_each_of_its_levels(ETypeUltimate ultimate)
    {
        var loader = new EntitySaveLoader(new TemplateLoader(Engine.Resources), Engine.Log);
        loader.LoadTemplates();
        var config = new SCRBodyKitConfig();
        // The same template is reached by two routes that must agree on its name: this path for
        // the figures and the bare "Ultimate_" name for the records.
        config.bodySet.blueprint = "Blueprints/Ultimate_" + ultimate;

        var figures = UltimateExtensions.GetUltimateDataFromUpdate(config, Contexts, loader);

        Assert.Equal(Levels, figures.Count);
        Assert.All(figures, f => Assert.True(f.FirstParameter.Value > 0f && f.SecondParameter.Value > 0f));
        var levels = loader.CreateComponentFromTemplateName("Ultimate_" + ultimate)!;
        for (var level = 0; level < Levels; level++)
        {
            // A fresh caster per level keeps one level's components from colliding with the next.
            var caster = Contexts.game.CreateEntity();
            caster.AddNitro(0f, 100f, 1f, false, 1f, 0f, 100f);
            Assert.True(UltimateInstaller.Install(caster, levels, level));
        }
        Assert.Equal(0, Sink.Count(LogLevel.Error, ""));
    }
}
