using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>
/// The hidden way in to the debug panel: a screen element that, tapped a dozen times in a row, unlocks the cheats
/// and shows the panel. Nothing tells a player it is there.
/// </summary>
public sealed class EnableCheats : Behaviour, IPointerClickHandler
{
    public const int DefaultTaps = 12;

    public int _clickCounter;
    public bool _isInitiated;

    public void OnPointerClick(PointerEventData eventData) => ClickToUnlockCheats();

    public void ClickToUnlockCheats()
    {
        _clickCounter++;
        if (_clickCounter < DebugSettings.Instance.tapsToUnlock) return;
        if (!_isInitiated)
        {
            GameController.EnableCheats();
            _isInitiated = true;
        }
        DebugFacade.Show();
        _clickCounter = 0;
    }
}
