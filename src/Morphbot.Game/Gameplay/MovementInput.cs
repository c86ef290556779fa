using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The robot's walking controller: moves and turns it relative to the camera, 3 units a second at full input, and lets it fall back to the ground.</summary>
public class MovementInput : Behaviour
{
    public float InputX;
    public float InputZ;
    public Vector3 desiredMoveDirection;
    public bool blockRotationPlayer;
    public float desiredRotationSpeed = 0.1f;
    public Animator? anim;
    public float Speed;
    public float allowPlayerRotation = 0.1f;
    public Camera? cam;
    public CharacterMover? controller;
    public bool isGrounded;
    public float HorizontalAnimSmoothTime = 0.2f;
    public float VerticalAnimTime = 0.2f;
    public float StartAnimTime = 0.3f;
    public float StopAnimTime = 0.15f;
    public float verticalVel;
    public Vector3 moveVector;

    [NonSerialized] ThrowController? thrower;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        cam = Camera.Main;
        controller = GetComponent<CharacterMover>();
        thrower = GetComponent<ThrowController>();
    }

    protected override void Update()
    {
        InputMagnitude();
        Fall();
    }

    /// <summary>
    /// The walk itself is flat, so whatever lifts the robot (a shot it slid over, an edge) would leave it
    /// hanging in the air: it comes down again, and stands still on the ground.
    /// </summary>
    void Fall()
    {
        if (controller == null || !controller.Enabled) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        verticalVel = isGrounded ? -1f : MathF.Max(verticalVel - 25f * dt, -30f);
        controller.Move(new Vector3(0f, verticalVel * dt, 0f));
        isGrounded = controller.IsGrounded;
    }

    public void InputMagnitude()
    {
        InputX = Input.GetAxis("Horizontal");
        InputZ = Input.GetAxis("Vertical");
        Speed = InputX * InputX + InputZ * InputZ;
        if (Speed > allowPlayerRotation) PlayerMoveAndRotation();
    }

    public void PlayerMoveAndRotation()
    {
        InputX = Input.GetAxis("Horizontal");
        InputZ = Input.GetAxis("Vertical");
        var view = cam!.Transform;
        var forward = Flat(view.Forward);
        var right = Flat(view.Right);
        desiredMoveDirection = forward * InputZ + right * InputX;
        if ((thrower != null && thrower.aiming) || blockRotationPlayer) return;
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookRotation(desiredMoveDirection, Vector3.UnitY), desiredRotationSpeed);
        controller!.Move(desiredMoveDirection * Time.DeltaTime * 3f);
    }

    /// <summary>Turns a transform towards the camera's forward by the turn fraction.</summary>
    public void RotateToCamera(Transform t)
    {
        var forward = Flat(cam!.Transform.Forward);
        t.Rotation = Mathx.Slerp(t.Rotation, Mathx.LookRotation(forward, Vector3.UnitY), desiredRotationSpeed);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return Mathx.NormalizeSafe(v);
    }
}
