using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Game.Scenes;

/// <summary>
/// Sits in the scene the game passes through between two scenes and, when it starts, leaves nothing of the old
/// scene behind: the back-key stack is emptied, links still held by objects of its own scene are broken (there
/// should be none, so finding any is an error worth a log line), and every entity of the Ui, Input, Garage, Game,
/// Temporary and BackEnd contexts is destroyed, in that order. The Global and Sound contexts carry what outlives a
/// scene and are left alone. A step that fails is logged and the others still run; after a failure unused assets
/// are let go.
/// </summary>
public sealed class ClearAllContexts : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    private const string LogPrefix = "[ClearAllContexts]: ";

    protected override void Start() => Clear(Game.Contexts);

    public void Clear(global::Contexts contexts)
    {
        var failed = false;
        failed |= !Step("back stack", InputBackManager.Reset);
        failed |= !Step("entity links", UnlinkSceneLinks);
        failed |= !Step("contexts", () =>
        {
            IContext[] order = [contexts.ui, contexts.input, contexts.garage, contexts.game, contexts.temporary, contexts.backEnd];
            foreach (var context in order)
                context.DestroyAllEntities();
        });
        if (failed)
            Resources.UnloadUnusedAssets();
    }

    private void UnlinkSceneLinks()
    {
        var links = new List<EntityLink>();
        foreach (var link in FindObjectsOfType<EntityLink>(includeInactive: true))
            if (link.gameObject.scene == gameObject.scene)
                links.Add(link);
        if (links.Count == 0)
            return;
        Debug.LogError(LogPrefix + "Clear all context found " + links.Count + " entities links");
        foreach (var link in links)
        {
            if (!link.isLinked) continue;
            try { link.Unlink(); }
            catch (Exception e) { Debug.LogError(LogPrefix + "a link of \"" + link.gameObject.name + "\" could not be broken: " + e.Message); }
        }
    }

    private static bool Step(string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError(LogPrefix + "clearing the " + what + " failed: " + e.Message);
            return false;
        }
    }
}
