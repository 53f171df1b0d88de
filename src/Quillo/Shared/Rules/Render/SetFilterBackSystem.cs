using Quillo.Ecs;

namespace Quillo.Shared.Rules.Render;

/// <summary>When a race's systems are torn down, the slow-motion screen filter goes off with them.</summary>
public sealed class SetFilterBackSystem : ITearDownSystem
{
    private readonly UiContext _ui;

    public SetFilterBackSystem(Contexts contexts) => _ui = contexts.ui;

    public void TearDown() => _ui.ReplaceFilterUi(0f);
}
