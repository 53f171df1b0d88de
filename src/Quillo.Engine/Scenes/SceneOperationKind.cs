/*
 * Tells SceneState.RunOperations whether a queued operation opens a scene or closes one.
 */
namespace Quillo.Engine.Scenes;

internal enum SceneOperationKind
{
    Load,
    Unload,
}
