using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Shops;

/// <summary>The jet ski: it bobs on the water by its own buoyancy, is pushed by its hold buttons and steers while ridden.</summary>
public sealed class JetskiController : Component
{
    const float ThrustScale = 10f;
    const float StickDeadZone = 0.3f;

    public float waterLevel;
    public float floatHeight = 1f;
    public Vector3 buoyancyCentreOffset;
    public float bounceDamp = 0.05f;
    public float rotationFactor = 60f;
    public float jetSkiSpeed = 100f;

    /// <summary>Read by nothing: reversing uses <see cref="jetSkiSpeed"/>.</summary>
    public float jetSkiReverseSpeed;

    public SceneObject? jetskiMesh;
    public VirtualStick? leftController;
    public bool _b_MoveLeft;
    public bool _b_MoveRight;
    public bool _b_MoveAhead;
    public bool _b_MoveBack;
    public bool _b_CanDrive;
    public Rigidbody? _rb;

    protected override void OnStart() => _rb ??= Object.Get<Rigidbody>();

    public void ToggleCanDrive(bool bol) => _b_CanDrive = bol;

    // Raw keys reach the jet ski only in developer runs; players steer by its buttons, which W, A, S and D press.
    bool Key(Engine.Input.Key key) => Runtime.Input.GetKey(key);

    protected override void OnUpdate()
    {
        if (_rb is not { } body)
            return;
        var dt = Time.DeltaTime;
        var stick = leftController?.Horizontal ?? 0f;
        if (Key(Engine.Input.Key.W) || _b_MoveAhead)
            body.AddRelativeForce(new Vector3(0, 0, jetSkiSpeed * ThrustScale * dt));
        if (Key(Engine.Input.Key.S) || _b_MoveBack)
            body.AddRelativeForce(new Vector3(0, 0, -jetSkiSpeed * ThrustScale * dt));
        if ((stick < -StickDeadZone || Key(Engine.Input.Key.A) || _b_MoveLeft) && _b_CanDrive)
            body.AddTorque(new Vector3(0, -rotationFactor * dt, 0));
        if ((stick > StickDeadZone || Key(Engine.Input.Key.D) || _b_MoveRight) && _b_CanDrive)
            body.AddTorque(new Vector3(0, rotationFactor * dt, 0));
    }

    protected override void OnPhysicsStep()
    {
        if (_rb is not { } body)
            return;
        var at = Transform.Position + Vector3.Transform(buoyancyCentreOffset, Transform.Rotation);
        var f = 1f - ((at.Y - waterLevel) / floatHeight);
        if (f <= 0f)
            return;
        var gravity = Runtime.Physics.Gravity;
        body.AddForceAtPosition(-gravity * body.Mass * (f - (body.Velocity.Y * bounceDamp)), at);
    }
}
