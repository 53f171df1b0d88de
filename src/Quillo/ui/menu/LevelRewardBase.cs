/*
 * Declares an abstract type without members, usable only through a subclass.
 */
namespace Quillo.Ui.Menu;

public abstract class LevelRewardBase
{
}
