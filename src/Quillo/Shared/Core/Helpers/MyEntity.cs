using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Shared.Core.Helpers;

/// <summary>
/// Where code outside the systems makes entities and ties them to scene objects: one create operation per context,
/// each optionally linking the new entity to an object (an object keeps one entity: a second is made unlinked, with
/// an error naming the object), the look-ups and releases of a linked entity, and the clearing of a group.
/// </summary>
public static class MyEntity
{
    private static global::Contexts Contexts => global::Contexts.sharedInstance;

    public static BackEndEntity CreateBackEndEntity(SceneObject? sceneObject = null) => Linked(Contexts.backEnd.CreateEntity(), sceneObject);

    public static GameEntity CreateGameEntity(SceneObject? sceneObject = null) => Linked(Contexts.game.CreateEntity(), sceneObject);

    public static GarageEntity CreateGarageEntity(SceneObject? sceneObject = null) => Linked(Contexts.garage.CreateEntity(), sceneObject);

    public static GlobalEntity CreateGlobalEntity(SceneObject? sceneObject = null) => Linked(Contexts.global.CreateEntity(), sceneObject);

    public static InputEntity CreateInputEntity(SceneObject? sceneObject = null) => Linked(Contexts.input.CreateEntity(), sceneObject);

    public static SoundEntity CreateSoundEntity(SceneObject? sceneObject = null) => Linked(Contexts.sound.CreateEntity(), sceneObject);

    public static TemporaryEntity CreateTemporaryEntity(SceneObject? sceneObject = null) => Linked(Contexts.temporary.CreateEntity(), sceneObject);

    public static UiEntity CreateUiEntity(SceneObject? sceneObject = null) => Linked(Contexts.ui.CreateEntity(), sceneObject);

    private static T Linked<T>(T entity, SceneObject? sceneObject) where T : Entity
    {
        if (sceneObject == null || !EngineObject.IsAlive(sceneObject)) return entity;
        if (HasEntity<Entity>(sceneObject))
        {
            Debug.LogError("The object \"" + sceneObject.name + "\" already has an entity; the new one is not linked to it.");
            return entity;
        }
        EntityLinkRegistry.Link(sceneObject, entity);
        return entity;
    }

    /// <summary>Whether the object holds an entity, and one of type <typeparamref name="T"/>.</summary>
    public static bool HasEntity<T>(SceneObject sceneObject) where T : Entity =>
        sceneObject.GetComponent<EntityLink>() is { isLinked: true } link && link.entity is T;

    /// <summary>The entity the object holds, or null; one of another type is an invalid-conversion error.</summary>
    public static T? GetEntity<T>(SceneObject? sceneObject) where T : Entity
    {
        var held = sceneObject == null ? null : sceneObject.GetComponent<EntityLink>()?.entity;
        return held == null ? null : (T)held;
    }

    public static bool TryGetEntity<T>(SceneObject? sceneObject, out T? entity) where T : Entity
    {
        entity = GetEntity<T>(sceneObject);
        return entity != null;
    }

    /// <summary>Lets go of the object's entity, which stays in its context.</summary>
    public static void UnlinkEntity(SceneObject? sceneObject)
    {
        if (sceneObject?.GetComponent<EntityLink>() is { isLinked: true } link && EngineObject.IsAlive(link)) link.Unlink();
    }

    /// <summary>Destroys the object's entity, then lets go of it.</summary>
    public static void DestroyEntityCompletely(SceneObject? sceneObject)
    {
        if (sceneObject?.GetComponent<EntityLink>() is not { isLinked: true } link || !EngineObject.IsAlive(link)) return;
        if (link.entity is Entity { isEnabled: true } entity) entity.Destroy();
        link.Unlink();
    }

    public static void Clear(IGroup<BackEndEntity> group) => Destroy(group);

    public static void Clear(IGroup<GameEntity> group) => Destroy(group);

    public static void Clear(IGroup<GarageEntity> group) => Destroy(group);

    public static void Clear(IGroup<GlobalEntity> group) => Destroy(group);

    public static void Clear(IGroup<InputEntity> group) => Destroy(group);

    public static void Clear(IGroup<SoundEntity> group) => Destroy(group);

    public static void Clear(IGroup<TemporaryEntity> group) => Destroy(group);

    public static void Clear(IGroup<UiEntity> group) => Destroy(group);

    // Over a copy: each destruction takes the entity out of the group.
    private static void Destroy<T>(IGroup<T> group) where T : Entity
    {
        if (group.count == 0) return;
        foreach (var entity in group.GetEntities(new List<T>(group.count))) entity.Destroy();
    }
}
