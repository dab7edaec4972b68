/*
 * Builds a repeatable load for the physics budget tests: an open-topped box, a grid of alternating
 * circles and squares that falls into a pile, and an optional moving paddle that keeps the pile
 * stirred.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

/// <summary>A walled box with 300 mixed bodies dropped into it, the load the step budget is set for.</summary>
internal static class SettlingPile
{
    public static List<Rigidbody2D> Build(int count = 300)
    {
        // The floor's top is at y = 0 and the side walls' inner faces are at x = -6 and 6, rising
        // to y = 17.
        Wall(new Vector2(0, -0.5f), new Vector2(12, 1));
        Wall(new Vector2(-6.5f, 8), new Vector2(1, 18));
        Wall(new Vector2(6.5f, 8), new Vector2(1, 18));
        var bodies = new List<Rigidbody2D>(count);
        for (var i = 0; i < count; i++)
        {
            // Rows of 20, built upwards: body 45 has column 5 and row 2, so it starts at (-2.5,
            // 1.6). The spacing of 0.5 by 0.55 exceeds both shapes' sizes, so no two bodies
            // overlap at the start.
            var at = new Vector2(-5f + (i % 20 * 0.5f), 0.5f + (i / 20 * 0.55f));
            var go = new GameObject("Body" + i);
            go.Transform.Position = new Vector3(at, 0);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.22f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.42f, 0.42f);
            go.AddComponent<CountingHandler>();
            bodies.Add(go.AddComponent<Rigidbody2D>());
        }
        return bodies;
    }

    /// <summary>A kinematic paddle that sweeps through the pile for ever, so contacts keep beginning and ending.</summary>
    public static Rigidbody2D Stirrer()
    {
        var go = new GameObject("Stirrer");
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 2.5f);
        var rb = go.AddComponent<Rigidbody2D>();
        // Kinematic, so the pile cannot push the paddle off its path.
        rb.BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<Sweep>();
        return rb;
    }

    private sealed class Sweep : Behaviour
    {
        private float t;

        protected override void FixedUpdate()
        {
            t += Time.DeltaTime;
            var rb = GetComponent<Rigidbody2D>()!;
            // Swings between x = -4.5 and 4.5, short of the walls, once in 2π / 1.5, about 4.2 s.
            rb.MovePosition(new Vector2(4.5f * MathF.Sin(t * 1.5f), 1.5f));
        }
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>Takes every contact call, so delivery is part of what is measured.</summary>
    internal sealed class CountingHandler : Behaviour, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
    {
        /// <summary>
        /// Shared by all handlers and never reset here, so compare it with an earlier reading.
        /// </summary>
        public static long Calls;

        public void OnCollisionEnter2D(Collision2D collision) => Calls += collision.ContactCount;
        public void OnCollisionStay2D(Collision2D collision) => Calls += collision.ContactCount;
        /// <summary>
        /// An exit counts as one call whatever its contact count.
        /// </summary>
        public void OnCollisionExit2D(Collision2D collision) => Calls++;
    }
}
