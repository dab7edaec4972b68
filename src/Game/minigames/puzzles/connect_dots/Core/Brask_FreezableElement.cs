/*
 * Enters its body in the manager's freezableElementList on enable and takes it out on disable, so
 * that list is how the manager reaches it. Freeze saves both velocities before locking the body,
 * and Unfreeze writes the saved values back, so it relies on an earlier Freeze.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Skarnel;

/// <summary>A body that can be held still and let go again with the motion it had.</summary>
public sealed class Brask_FreezableElement : Behaviour
{
    public Rigidbody2D? _rigidbody2;
    public Vector2 _velocity;
    public float _angularVelocity;

    protected override void Awake() => _rigidbody2 = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        var manager = Brask_DrawingManager.Instance;
        // The object holding drawingTemplate stays out of the list, as does an element enabled
        // while no manager is found.
        if (manager == null || manager.drawingTemplate?.GameObject == GameObject) return;
        if (!manager.freezableElementList.Contains(this)) manager.freezableElementList.Add(this);
    }

    protected override void OnDisable() => Brask_DrawingManager.Instance?.freezableElementList.Remove(this);

    public void Freeze()
    {
        if (_rigidbody2 == null) return;
        _velocity = _rigidbody2.Velocity;
        _angularVelocity = _rigidbody2.AngularVelocity;
        _rigidbody2.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    public void Unfreeze()
    {
        // A static body returns here with its constraints untouched.
        if (_rigidbody2 == null || _rigidbody2.BodyType == RigidbodyType2D.Static) return;
        _rigidbody2.Constraints = RigidbodyConstraints2D.None;
        _rigidbody2.Velocity = _velocity;
        _rigidbody2.AngularVelocity = _angularVelocity;
        _rigidbody2.WakeUp();
    }
}
