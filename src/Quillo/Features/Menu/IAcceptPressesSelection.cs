namespace Quillo.Features.Menu;

/// <summary>
/// A window whose accept key (Enter, the pad's west button) has no meaning of its own: while it has the focus the
/// key presses the selected control, as the click key does, so a keyboard player's Enter is never lost there.
/// </summary>
public interface IAcceptPressesSelection
{
}
