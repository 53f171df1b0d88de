namespace Quillo.Shared.Config;

/// <summary>A list of text resources, by path; no code reads it in play.</summary>
public class SCRCompressionTextFiles : ConfigAsset
{
    public List<string> items = new();
}
