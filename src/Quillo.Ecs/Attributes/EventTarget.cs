namespace Quillo.Ecs;

/// <summary>Whose listeners an event calls: those hung on any entity, or those on the entity that changed.</summary>
public enum EventTarget
{
    Any,
    Self,
}
