/*
 * Turns component JSON held in memory into a loader for tests: Add gathers templates and returns
 * the same object for chaining, and Loader reads what has been gathered by then.
 */
using Quillo.Shared.Core.Entities;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Features.Combat;

/// <summary>Entity templates held in memory, read by a loader of their own.</summary>
public sealed class Templates : ITemplateLoader
{
    private readonly List<TemplateText> _single = new();

    public Templates Add(string name, string components)
    {
        // The components text goes in as it is, so it must be a JSON object.
        _single.Add(new TemplateText("Blueprints/" + name, "{ \"Name\": \"" + name + "\", \"Components\": " + components + " }"));
        return this;
    }

    public EntitySaveLoader Loader(Log log)
    {
        var loader = new EntitySaveLoader(this, log);
        loader.LoadTemplates();
        return loader;
    }

    public IReadOnlyList<TemplateText> LoadSingleTemplateFile() => _single;
    public IReadOnlyList<TemplateText> LoadGroupTemplateFiles() => Array.Empty<TemplateText>();
    public TemplateText? LoadSavedEntityFile(string saveFileName) => null;
}
