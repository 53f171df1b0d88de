/*
 * Turns text assets from a resource store into path-and-text pairs without parsing them; both
 * folder loads share one helper, while a save is looked up singly and may be absent.
 */
using Quillo.Engine.Assets;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Core.Entities;

/// <summary>Templates from the resources folder: "Blueprints", "EntityTemplate/GroupEntity", "EntityTemplate/SaveFile".</summary>
public sealed class TemplateLoader : ITemplateLoader
{
    public const string SingleFolder = "Blueprints";
    public const string GroupFolder = "EntityTemplate/GroupEntity";
    /// <summary>
    /// Ends in a slash because the file name is appended directly: "slot1" becomes
    /// "EntityTemplate/SaveFile/slot1".
    /// </summary>
    public const string SaveFolder = "EntityTemplate/SaveFile/";

    private readonly ResourceStore? _store;

    public TemplateLoader(ResourceStore? store = null) => _store = store;

    /// <summary>
    /// Resolved on each access, so a loader built without a store needs no current engine until its
    /// first load, and follows whichever engine is current then.
    /// </summary>
    private ResourceStore Store => _store ?? GameEngine.Current.Resources;

    public IReadOnlyList<TemplateText> LoadSingleTemplateFile() => Read(SingleFolder);

    public IReadOnlyList<TemplateText> LoadGroupTemplateFiles() => Read(GroupFolder);

    public TemplateText? LoadSavedEntityFile(string saveFileName)
    {
        var asset = Store.LoadText(SaveFolder + saveFileName);
        return asset == null ? null : new TemplateText(asset.path, asset.text);
    }

    private IReadOnlyList<TemplateText> Read(string folder)
    {
        var assets = Store.LoadAll(folder);
        var texts = new List<TemplateText>(assets.Count);
        foreach (var asset in assets)
            texts.Add(new TemplateText(asset.path, asset.text));
        return texts;
    }
}
