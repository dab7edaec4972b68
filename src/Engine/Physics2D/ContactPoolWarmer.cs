using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// Aether makes a contact object whenever more shapes touch at once than ever before in the world,
/// and keeps ended ones for reuse. Touching a batch of throwaway shapes once, before anything else
/// lives in the world, fills that store, so a game reaching a new number of touches mid-play
/// allocates nothing.
/// </summary>
internal static class ContactPoolWarmer
{
    /// <summary>More shapes than the busiest scenes have touching at once.</summary>
    public const int Contacts = 64;

    public static void Warm(World world, int contacts = Contacts)
    {
        var hub = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        var hubFixture = hub.CreateFixture(new CircleShape(1f, 1f));
        hubFixture.CollisionCategories = Category.Cat30;
        hubFixture.CollidesWith = Category.Cat31;
        var spokes = new Body[contacts];
        for (var i = 0; i < contacts; i++)
        {
            // Spokes touch the hub only, so there is one contact each.
            var body = world.CreateBody(AVector2.Zero, 0f, BodyType.Dynamic);
            var f = body.CreateFixture(new CircleShape(0.5f, 1f));
            f.CollisionCategories = Category.Cat31;
            f.CollidesWith = Category.Cat30;
            f.IsSensor = true;
            spokes[i] = body;
        }
        world.Step(1f / 60f);
        foreach (var body in spokes) world.Remove(body);
        world.Remove(hub);
    }
}
