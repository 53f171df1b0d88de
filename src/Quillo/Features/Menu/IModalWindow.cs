namespace Quillo.Features.Menu;

/// <summary>A screen or pop-up shown and hidden only through <see cref="ActiveWindow"/>.</summary>
public interface IModalWindow
{
    event Action? OnComebackPrevWindow;

    void Init();

    void OnBackClick();

    bool ActiveWindow { get; set; }
}
