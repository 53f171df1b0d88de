namespace Quillo.Shared.Core.Entities;

/// <summary>The content of a save file of entities.</summary>
public sealed class EntitiesSaveData
{
    public List<EntityTemplate> EntityInfos = new();
}
