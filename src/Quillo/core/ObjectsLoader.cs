using Quillo.Engine;

namespace Quillo.Core;

public class ObjectsLoader : Behaviour
{
    public virtual void LoadObjects() { }
}
