/*
 * Gives static access to the running engine's keyed assets, scenes and downloads, so callers need
 * no reference to a store. It keeps no state: each member forwards its arguments to the store of
 * the engine current at that moment and returns the store's result unchanged.
 */
using System.Numerics;
using Quillo.Engine.Scenes;

namespace Quillo.Engine.Assets;

/// <summary>The current engine's keyed assets (see <see cref="KeyedAssetStore"/>).</summary>
public static class KeyedAssets
{
    /// <summary>
    /// Looked up again on each call, not cached, so a change of current engine takes effect at
    /// once. An asset or handle obtained under one engine must therefore be released while that
    /// engine is still current, or the release goes to another store.
    /// </summary>
    private static KeyedAssetStore Store => Engine.Current.Assets;

    public static bool Exists(string key) => Store.Exists(key);
    public static T? LoadAsset<T>(string key) where T : class => Store.LoadAsset<T>(key);
    public static AssetHandle<T> LoadAssetAsync<T>(string key) where T : class => Store.LoadAssetAsync<T>(key);

    public static SceneObject? Instantiate(string key, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Store.Instantiate(key, parent, instantiateInWorldSpace);

    public static SceneObject? Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Store.Instantiate(key, position, rotation, parent);

    /// <summary>
    /// The defaults are passed on explicitly, so any defaults on the store's own method have no
    /// effect here.
    /// </summary>
    public static AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null,
        bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        Store.InstantiateAsync(key, parent, instantiateInWorldSpace, trackHandle);

    public static bool ReleaseInstance(SceneObject? instance) => Store.ReleaseInstance(instance);
    public static bool ReleaseInstance(AssetHandle<SceneObject>? handle) => Store.ReleaseInstance(handle);
    public static void Release(AssetHandle? handle) => Store.Release(handle);
    /// <summary>
    /// The overload is chosen by the argument's compile-time type: a handle held in an object
    /// variable comes here, not to the handle overload.
    /// </summary>
    public static void Release(object? asset) => Store.Release(asset);
    public static long GetDownloadSize(string key) => Store.GetDownloadSize(key);
    public static AssetHandle<object> GetDownloadSizeAsync(string key) => Store.GetDownloadSizeAsync(key);
    public static AssetHandle<object> DownloadDependenciesAsync(string key) => Store.DownloadDependenciesAsync(key);
    public static bool ClearDependencyCache() => Store.ClearDependencyCache();

    public static bool LoadScene(string key, LoadSceneMode mode = LoadSceneMode.Single) => Store.LoadScene(key, mode);

    public static AssetHandle<Scene> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single,
        bool activateOnLoad = true) => Store.LoadSceneAsync(key, mode, activateOnLoad);

    public static AssetHandle<Scene> UnloadSceneAsync(Scene scene) => Store.UnloadSceneAsync(scene);
}
