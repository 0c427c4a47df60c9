namespace Kelvarin.Game.Tools;

/// <summary>Flies a rigid body, with a camera below it, by W, A, S, D and the mouse.</summary>
public sealed class Player_Controller : Component
{
    /// <summary>Metres per second.</summary>
    public float _moveSpeed = 1f;
    public float _rotationSpeed = 1f;

    /// <summary>The first one on or below the object, unless set.</summary>
    public RigidBody? _rigidbody;
    public Camera? _camera;

    private Vector2 look;

    protected override void Start()
    {
        _rigidbody = _rigidbody ? _rigidbody : GetInChildren<RigidBody>();
        _camera = _camera ? _camera : GetInChildren<Camera>();
        Enabled = _rigidbody && _camera;
    }

    // Gathered in every frame, since not every frame has a physics step.
    protected override void Update() => look += SampleMouse.Movement;

    protected override void PhysicsUpdate()
    {
        static float Along(Key more, Key less) => (Keyboard.IsHeld(more) ? 1f : 0f) - (Keyboard.IsHeld(less) ? 1f : 0f);
        _rigidbody!.Velocity = (Transform.Forward * Along(Key.W, Key.S) + Transform.Right * Along(Key.D, Key.A)).Normalized * _moveSpeed;
        _rigidbody.AngularVelocity = Vector3.Zero;
        Transform.EulerAngles += new Vector3(-look.Y, look.X, 0f) * _rotationSpeed;
        look = Vector2.Zero;
    }
}
