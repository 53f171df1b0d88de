using Quillo.Shared.Core.Addressables;
using Quillo.Engine;

namespace Quillo.Features.Vip;

/// <summary>The celebration after VIP is bought: shown over everything for a moment, then it releases itself.</summary>
public class VipUnlockEffect : Behaviour
{
    public const string EffectKey = "VIP_Unlock_Effect";

    /// <summary>Real seconds the effect stays.</summary>
    public float _duration = 2f;
    private float _shown;

    public static void Play()
    {
        var effect = AddressableController.Instance.Instantiate(EffectKey, null, instantiateInWorldSpace: true);
        if (effect is null)
            return;
        effect.transform.SetAsLastSibling();
        effect.SetActive(true);
    }

    protected override void Update()
    {
        _shown += Time.unscaledDeltaTime;
        if (_shown >= _duration)
            ReleaseObject();
    }

    public void ReleaseObject()
    {
        var root = transform.parent is null ? gameObject : transform.root.gameObject;
        AddressableController.Instance.ReleaseInstance(root);
    }
}
