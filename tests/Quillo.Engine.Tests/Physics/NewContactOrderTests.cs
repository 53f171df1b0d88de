using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillo.Engine.Physics;

namespace Quillo.Engine.Tests.Physics;

/// <summary>
/// The contacts a step makes anew are taken up in the order of their pairs of shapes. The library meets them in the
/// order of its table of touching pairs, which a hash seeded anew in every process lays out; taken up in that order,
/// they joined bodies into islands, woke and slept them and grew the broad phase's tree otherwise in every run, and a
/// blast, which pushes each body by the first of its colliders listed, pushed the same car another way.
/// </summary>
public sealed class NewContactOrderTests
{
    [Theory]
    [InlineData(4, 2)]   // two rows of four crates standing on the ground, touching
    [InlineData(6, 3)]
    public void The_contacts_a_step_makes_are_taken_up_in_the_order_of_their_pairs(int perRow, int rows)
    {
        var world = new World();
        try
        {
            _ = new NewContactOrder(world);
            var ground = world.CreateRigidBody();
            ground.AddShape(new BoxShape(40f, 1f, 40f));
            ground.Position = new JVector(0f, -0.5f, 0f);
            ground.MotionType = MotionType.Static;
            var taken = new List<(ulong, ulong)>();
            for (var row = 0; row < rows; row++)
            {
                for (var i = 0; i < perRow; i++)
                {
                    var crate = world.CreateRigidBody();
                    crate.AddShape(new BoxShape(1f));
                    // A hair into each other and into the ground: every neighbour touches from the first step.
                    crate.Position = new JVector(i * 0.98f, 0.49f, row * 0.98f);
                    crate.BeginCollide += arbiter =>
                    {
                        if (arbiter.Body1 == crate)
                            taken.Add((arbiter.Handle.Data.Key.Key1, arbiter.Handle.Data.Key.Key2));
                    };
                }
            }

            world.Step(0.02f, multiThread: false);

            // Each crate on the ground, and crates beside each other.
            Assert.True(taken.Count > perRow * rows, "only " + taken.Count + " contacts were made");
            Assert.Equal(taken.Order(), taken);
        }
        finally
        {
            world.Dispose();
        }
    }
}
