/*
 * Carries four car statistics, set together by the constructor and still writable afterwards; the
 * outer class merely encloses that type and runs nothing itself.
 */
namespace Quillo.Features.Garage;

public class ChangeGarageCarSystem
{
    /// <summary>A car's statistics bar values.</summary>
    public sealed class ValuesItems
    {
        public float hp;
        public float damage;
        public float speed;
        public float nitro;

        public ValuesItems(float hp, float damage, float speed, float nitro)
        {
            this.hp = hp;
            this.damage = damage;
            this.speed = speed;
            this.nitro = nitro;
        }
    }
}
