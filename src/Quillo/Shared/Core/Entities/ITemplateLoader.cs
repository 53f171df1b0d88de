namespace Quillo.Shared.Core.Entities;

/// <summary>Where template texts come from.</summary>
public interface ITemplateLoader
{
    /// <summary>Files that each hold one template, registered under its <c>Name</c>.</summary>
    IReadOnlyList<TemplateText> LoadSingleTemplateFile();

    /// <summary>Files that each hold an object of templates, registered under their member names.</summary>
    IReadOnlyList<TemplateText> LoadGroupTemplateFiles();

    /// <summary>A save file of entities, or null when there is none.</summary>
    TemplateText? LoadSavedEntityFile(string saveFileName);
}
