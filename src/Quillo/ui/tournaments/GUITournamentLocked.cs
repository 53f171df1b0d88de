using Quillo.Engine;

namespace Quillo.Ui.Tournaments;

/// <summary>The lock laid over a tournament card the player cannot enter yet.</summary>
public class GUITournamentLocked : Behaviour
{
    public SceneObject? _classParent;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public virtual void Initialization(int idClass) { }
}
