// The stored progress keys are built from the full type names of its parts, which carry no namespace.
public class ProgressCokies
{
    public class LevelMission
    {
        public class Level
        {
        }
    }
}
