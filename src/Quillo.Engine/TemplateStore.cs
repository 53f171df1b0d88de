using System.Numerics;

namespace Quillo.Engine;

/// <summary>One engine's built object templates: each is built on first use from its registered builder.</summary>
public sealed class TemplateStore
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);

    internal TemplateStore(Engine engine) => _engine = engine;

    /// <summary>The template of <paramref name="key"/> (built now if needed); null when no builder is registered.</summary>
    public SceneObject? Get(string key)
    {
        if (_built.TryGetValue(key, out var template) && !template._destroyed) return template;
        if (!TemplateRegistry.TryGet(_engine, key, out var builder)) return null;
        var scenes = _engine.Scenes;
        var slash = key.LastIndexOf('/');
        template = new SceneObject(slash >= 0 ? key[(slash + 1)..] : key, scenes.TemplateScene);
        scenes.PushCreation(scenes.TemplateScene);
        try
        {
            builder(template);
        }
        catch (Exception e)
        {
            _engine.Report(e, template);
        }
        finally
        {
            scenes.PopCreation();
        }
        _built[key] = template;
        return template;
    }

    public bool Contains(string key) => TemplateRegistry.Contains(_engine, key);

    /// <summary>A clone of the template under <paramref name="parent"/>; null when the key has no template.</summary>
    public SceneObject? Instantiate(string key, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        var template = Get(key);
        return template == null ? null : EngineObject.Instantiate(template, parent, instantiateInWorldSpace);
    }

    /// <summary>A clone of the template at a world position and rotation; null when the key has no template.</summary>
    public SceneObject? Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var template = Get(key);
        return template == null ? null : EngineObject.Instantiate(template, position, rotation, parent);
    }

    /// <summary>
    /// Every template is built afresh at its next use (after a change of language, the built ones hold the old
    /// words); those built before stay whole for anyone still holding one.
    /// </summary>
    public void RebuildAll() => _built.Clear();

    /// <summary>Drops the built template so the next use builds it afresh.</summary>
    public void Forget(string key)
    {
        if (_built.Remove(key, out var template)) _engine.DestroyNow(template);
    }
}
