namespace Quillo.Shared.Config;

/// <summary>An asset kind kept for old data; it holds nothing.</summary>
public class SCRGarageSelectedCarBlueprintConfig : ConfigAsset
{
}
