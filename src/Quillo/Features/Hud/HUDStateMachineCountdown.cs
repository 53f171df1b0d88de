using Quillo.Shared.Core;
using Quillo.Shared.Records.Sound;
using Quillo.Engine.Animation;
using Quillo.Shared.Platform;

namespace Quillo.Features.Hud;

/// <summary>The tick of one countdown number, or the end sound of the final state.</summary>
public sealed class HUDStateMachineCountdown : AnimatorStateBehaviour
{
    public bool _isGo;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) =>
        GameController.Contexts.sound.CreateEntity().AddAudioManager(_isGo ? Audio.Action.CoundDownEnd : Audio.Action.CoundDown,
            AudioManagerComponent.ETypePlaySound.Play, false, false);
}
