namespace Tovarin.Engine;

/// <summary>Throws its node: a point of mass 1 under gravity and drag, which nothing stops. Disable it to hold it still.</summary>
public sealed class Body : Component
{
    const float Gravity = 9.81f;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1;
    public float Drag { get; set; }
    public float AngularDrag { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    /// <summary>A force that acts for one fixed step.</summary>
    public void AddForce(Vector2 force) => Velocity += force * Time.FixedDeltaTime;

    protected internal override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        Velocity = (Velocity - new Vector2(0, Gravity * GravityScale * step)) / (1 + Drag * step);
        AngularVelocity /= 1 + AngularDrag * step;
        Node.Position += Velocity * step;
        Node.LocalRotation += AngularVelocity * step;
    }
}
