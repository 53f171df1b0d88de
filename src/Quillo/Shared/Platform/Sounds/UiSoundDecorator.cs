using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// Gives every control the shared builders make its sound: buttons click, toggles (and the settings' switches)
/// click when switched on, and a dropdown sounds its list opening. Installed once per engine at start-up, so every screen gets them.
/// </summary>
public sealed class UiSoundDecorator : IUiDecorator
{
    private readonly Contexts? _contexts;

    /// <param name="contexts">Where the requests go; the shared contexts when null.</param>
    public UiSoundDecorator(Contexts? contexts = null) => _contexts = contexts;

    /// <summary>Makes the engine's shared builders give their controls this decorator's sounds.</summary>
    public static void Install(Quillo.Engine.Engine engine, Contexts? contexts = null) =>
        UiModule.For(engine).decorator = new UiSoundDecorator(contexts);

    public void Control(Selectable control)
    {
        switch (control)
        {
            case Button button when button.GetComponent<ButtonClickSound>() == null:
                var click = button.gameObject.AddComponent<ButtonClickSound>();
                click.Setup(button);
                click.Setup(_contexts);
                break;
            case Toggle toggle when toggle.GetComponent<ToggleClickSound>() == null:
                var sound = toggle.gameObject.AddComponent<ToggleClickSound>();
                sound.Setup(toggle);
                sound.Setup(_contexts);
                break;
            case Quillo.Features.Settings.AnimatedToggle animated when animated.GetComponent<ToggleClickSound>() == null:
                var switchSound = animated.gameObject.AddComponent<ToggleClickSound>();
                switchSound.SetupAnimatedToggle(animated);
                switchSound.Setup(_contexts);
                break;
        }
    }

    public void DropdownOpened(Dropdown dropdown) => SoundRequest.Play(_contexts, Audio.Action.DropDownWindow);
}
