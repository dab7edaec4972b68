using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Pushes its body with the arrow keys: up first, else right, else left, one push a frame.</summary>
public sealed class AddForce : Behaviour
{
    public Rigidbody2D? rb;
    public float jumpForce = 20f;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (rb == null) return;
        if (Input.GetKey(Key.Up)) rb.AddForce(new Vector2(0, jumpForce));
        else if (Input.GetKey(Key.Right)) rb.AddForce(new Vector2(jumpForce, 0));
        else if (Input.GetKey(Key.Left)) rb.AddForce(new Vector2(-jumpForce, 0));
    }
}
