using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>On the super-nitro aura: the screen distortion shown only for the player's own super nitro.</summary>
public sealed class SuperNitroEffectController : Behaviour
{
    public SceneObject? _postDistoration;

    protected override void Awake() => Disactivate();

    protected override void OnDisable() => Disactivate();

    public void Activate() => _postDistoration?.SetActive(true);

    public void Disactivate() => _postDistoration?.SetActive(false);
}
