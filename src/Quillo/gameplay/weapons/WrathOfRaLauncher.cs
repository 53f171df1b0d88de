namespace Quillo.Gameplay.Weapons;

public class WrathOfRaLauncher
{
}
