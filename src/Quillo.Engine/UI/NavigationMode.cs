namespace Quillo.Engine.UI;

public enum NavigationMode
{
    /// <summary>Skipped by gamepad navigation.</summary>
    None,

    /// <summary>Reached by select next and previous, in draw order.</summary>
    Automatic,
}
