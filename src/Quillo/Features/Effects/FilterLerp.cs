using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Effects;

/// <summary>
/// Shows the slow-motion screen look while the race's filter value is not zero. The look goes out with the race:
/// when this object goes, and when the race's systems set the value back to zero.
/// </summary>
public sealed class FilterLerp : Behaviour, IAnyFilterUiListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    private UiEntity? _entity;

    protected override void Start()
    {
        _entity = Game.Contexts.ui.CreateEntity();
        _entity.AddAnyFilterUiListener(this);
    }

    public void OnAnyFilterUi(UiEntity entity, float val) =>
        PostEffectController.SetPostEffectType(PostEffectController.PostEffectType.SlowMo_Ram_ultimate, val != 0f);

    protected override void OnDestroy()
    {
        if (PostEffectController.IsInited)
            PostEffectController.SetPostEffectType(PostEffectController.PostEffectType.SlowMo_Ram_ultimate, false);
        _entity?.Destroy();
        _entity = null;
    }
}
