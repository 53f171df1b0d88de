namespace Quillo.Gameplay.Vehicle;

public class LayeredEngineSound
{
}
