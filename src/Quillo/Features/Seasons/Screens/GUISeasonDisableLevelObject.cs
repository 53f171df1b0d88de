/*
 * Compares the player's level with the configured season level once, in Awake. A player below it
 * gets the object hidden and a listener entity registered, and the level-change callback later
 * shows the object and destroys that entity. No entity is made when the level is already reached.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// Hides its object until the player reaches the level the season opens at, and shows it from then on.
/// </summary>
public sealed class GUISeasonDisableLevelObject : Behaviour, IAnyPlayerStarChangeValueListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public int _needLevel;

    private UiEntity? _listener;

    public int NeedLevel => _needLevel;

    protected override void Awake()
    {
        // Without a config the needed level is 0, so the object stays visible.
        _needLevel = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        var level = Game.Progress.IsOpen ? Game.Progress.ProgressData.PlayerLvl : 0;
        if (level >= _needLevel)
            return;
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyPlayerStarChangeValueListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress)
    {
        if (playerLevel < _needLevel || !EngineObject.IsAlive(this))
            return;
        gameObject.SetActive(true);
        DropListener();
    }

    protected override void OnDestroy() => DropListener();

    private void DropListener()
    {
        // An entity already destroyed is skipped, and clearing the field lets OnDestroy call this
        // again after the callback did.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }
}
