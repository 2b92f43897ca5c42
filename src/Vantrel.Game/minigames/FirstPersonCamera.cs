using Vantrel.Engine;
using Vantrel.Engine.Inputs;

namespace Vantrel.Game.Minigames;

/// <summary>
/// Looking around in a first-person walk. The walker's own object turns left and right (yaw); its child
/// camera tilts up and down (pitch), which never passes straight up or straight down. On the desktop the mouse
/// looks while its left button is held, otherwise the controller's right stick; on phones a finger dragged on
/// the right half of the screen looks.
/// </summary>
public sealed class FirstPersonCamera : Behaviour
{
    public const float Y_ANGLE_MIN = -90f;
    public const float Y_ANGLE_MAX = 90f;

    /// <summary>The mouse's axes move a tenth of a pixel per unit; this turns that into a comfortable turn.</summary>
    public const float MouseScale = 20f;

    public Transform? player;
    public Transform? camTransform;

    /// <summary>Look yaw in degrees.</summary>
    public float currentX;

    /// <summary>Look pitch in degrees, always within [-90, 90]; positive looks down.</summary>
    public float currentY;

    public float sensitivityX = 6f;
    public float sensitivityY = 6f;
    public float sensitivityMouseX = 6f;
    public float sensitivityMouseY = 6f;

    /// <summary>
    /// Degrees per second per unit of sensitivity for a full push of the right stick. Scenes tune it down from
    /// the original 200, which spins a whole turn in a third of a second at the default sensitivity.
    /// </summary>
    public float stickScale = 200f;

    public bool canLook = true;
    public bool invertY;

    protected override void Awake()
    {
        player = Transform;
        currentX = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        if (!canLook)
            return;
        if (WalkControls.IsTouchPlatform())
        {
            if (Input.TouchCount > 0)
                CheckLook();
            return;
        }
        // With the accessibility choice the mouse looks around without a button held.
        if (Input.GetMouseButton(0) || Menus.Accessibility.FreeMouseLook)
        {
            MouseLook();
            return;
        }
        var rawX = Input.GetAxisRaw(WalkControls.LookX);
        var rawY = Input.GetAxisRaw(WalkControls.LookY);
        if (rawX == 0f && rawY == 0f)
            return;
        var dt = Time.DeltaTime;
        currentX += dt * (Input.GetAxis(WalkControls.LookX) * sensitivityMouseX * stickScale);
        // Our sticks report up as positive, so pushing up has to lower the pitch (look up), like the mouse.
        currentY -= dt * (Input.GetAxis(WalkControls.LookY) * sensitivityMouseY * stickScale);
        ClampPitch();
    }

    protected override void LateUpdate()
    {
        ApplyLook();
        // A field of view the player chose on the accessibility page overrides the scene's.
        if (Menus.Accessibility.FieldOfViewChosen is int fov && (camTransform ?? Transform).GetComponentInChildren<Engine.Rendering.Camera>() is { } cam)
            cam.fieldOfView = fov;
    }

    /// <summary>One look pass for every finger down that is not the joystick's (two such fingers turn twice).</summary>
    public void CheckLook()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (!Touch_Control_Manager.isMoving || touches[i].FingerId != Touch_Control_Manager.moveTouchID)
                TouchLook();
        }
    }

    public void TouchLook()
    {
        var half = (int)Engine.Rendering.Camera.ReferenceScreen.X / 2;
        var dt = Time.DeltaTime;
        foreach (var t in Input.Touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (!Touch_Control_Manager.islooking)
                    {
                        Touch_Control_Manager.lookTouchID = t.FingerId;
                        Touch_Control_Manager.islooking = true;
                    }
                    break;
                case TouchPhase.Moved:
                    if (t.FingerId != Touch_Control_Manager.lookTouchID || t.Position.X <= half)
                        break;
                    currentX += t.DeltaPosition.X * sensitivityX * dt;
                    // Touch rows grow downwards: a drag up is a negative delta and should look up.
                    var up = -t.DeltaPosition.Y;
                    currentY += (invertY ? up : -up) * sensitivityY * dt;
                    ClampPitch();
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (t.FingerId == Touch_Control_Manager.lookTouchID)
                        Touch_Control_Manager.islooking = false;
                    break;
            }
        }
    }

    public void MouseLook()
    {
        var dt = Time.DeltaTime;
        currentX += dt * (Input.GetAxis(WalkControls.MouseX) * sensitivityMouseX * MouseScale);
        currentY -= dt * (Input.GetAxis(WalkControls.MouseY) * sensitivityMouseY * MouseScale);
        ClampPitch();
    }

    /// <summary>Puts the look on the objects: pitch on the camera, yaw on the walker (the camera follows it).</summary>
    public void ApplyLook()
    {
        if (camTransform is { } cam)
        {
            // The right vector keeps the yaw even when the camera looks straight up or down.
            var right = cam.Right;
            var yaw = MathF.Atan2(-right.Z, right.X) * Mathf.Rad2Deg;
            cam.Rotation = Mathf.Euler(currentY, yaw, 0f);
        }
        // The walker stands upright (its pitch lives on the camera). Reading its Euler angles back would not do:
        // a half turn comes back as pitch 180 and roll 180, which would undo the yaw set here.
        if (player is { } p)
            p.Rotation = Mathf.Euler(0f, currentX, 0f);
    }

    private void ClampPitch() => currentY = Math.Clamp(currentY, Y_ANGLE_MIN, Y_ANGLE_MAX);
}
