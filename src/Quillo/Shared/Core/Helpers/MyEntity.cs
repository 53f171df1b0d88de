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
    /// <summary>A new entity of <paramref name="contexts"/>'s context of that kind, linked to <paramref name="sceneObject"/> when one is given.</summary>
    public static BackEndEntity CreateBackEndEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.backEnd.CreateEntity(), sceneObject);

    public static GameEntity CreateGameEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.game.CreateEntity(), sceneObject);

    public static GarageEntity CreateGarageEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.garage.CreateEntity(), sceneObject);

    public static GlobalEntity CreateGlobalEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.global.CreateEntity(), sceneObject);

    public static InputEntity CreateInputEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.input.CreateEntity(), sceneObject);

    public static SoundEntity CreateSoundEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.sound.CreateEntity(), sceneObject);

    public static TemporaryEntity CreateTemporaryEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.temporary.CreateEntity(), sceneObject);

    public static UiEntity CreateUiEntity(global::Contexts contexts, SceneObject? sceneObject = null) => Linked(contexts.ui.CreateEntity(), sceneObject);

    // The forms below make the entity in the contexts of the game current on the thread.

    public static BackEndEntity CreateBackEndEntity(SceneObject? sceneObject = null) => CreateBackEndEntity(global::Contexts.sharedInstance, sceneObject);

    public static GameEntity CreateGameEntity(SceneObject? sceneObject = null) => CreateGameEntity(global::Contexts.sharedInstance, sceneObject);

    public static GarageEntity CreateGarageEntity(SceneObject? sceneObject = null) => CreateGarageEntity(global::Contexts.sharedInstance, sceneObject);

    public static GlobalEntity CreateGlobalEntity(SceneObject? sceneObject = null) => CreateGlobalEntity(global::Contexts.sharedInstance, sceneObject);

    public static InputEntity CreateInputEntity(SceneObject? sceneObject = null) => CreateInputEntity(global::Contexts.sharedInstance, sceneObject);

    public static SoundEntity CreateSoundEntity(SceneObject? sceneObject = null) => CreateSoundEntity(global::Contexts.sharedInstance, sceneObject);

    public static TemporaryEntity CreateTemporaryEntity(SceneObject? sceneObject = null) => CreateTemporaryEntity(global::Contexts.sharedInstance, sceneObject);

    public static UiEntity CreateUiEntity(SceneObject? sceneObject = null) => CreateUiEntity(global::Contexts.sharedInstance, sceneObject);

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
