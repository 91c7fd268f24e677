using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Drives the player's vehicle from three sources at once: on-screen buttons (whose press and release the UI
/// forwards to <see cref="Press"/>/<see cref="Release"/> or the named methods), the keyboard (arrows or WASD,
/// Space handbrake, Shift nitro) and a gamepad (left stick steers, right trigger gas, left trigger brake, South
/// handbrake, East nitro). The strongest source wins per control. C switches the camera view and R rights the
/// bike. <see cref="CollectVehicles"/> picks up the vehicle tagged "Player" after a new one is placed.
/// A control nobody touches is left alone, so other game code can hold the vehicle's inputs (a finish skid,
/// a mud patch) while the player keeps driving with the rest.
/// </summary>
public sealed class DrivingButtons : Behaviour
{
    private const int ControlCount = 6;
    private const float StickDeadZone = 0.15f;

    private readonly bool[] _pointer = new bool[ControlCount];
    private readonly float[] _written = new float[ControlCount];
    private CarController? _vehicle;
    private CameraConfiguration? _views;
    private float _steer;

    /// <summary>The vehicle the buttons drive.</summary>
    public CarController? vehicle => _vehicle.Alive() ? _vehicle : null;

    public bool useKeyboard { get; set; } = true;
    public bool useGamepad { get; set; } = true;
    /// <summary>C switches the player's camera view; off where the game binds the key itself.</summary>
    public bool cameraKey { get; set; } = true;
    /// <summary>R rights the player's vehicle; off where the game binds the key itself.</summary>
    public bool resetKey { get; set; } = true;
    /// <summary>How fast digital steering (keys, buttons) swings towards full lock, per second.</summary>
    public float steerSpeed { get; set; } = 4.5f;
    /// <summary>How fast it returns to centre once let go, per second.</summary>
    public float steerReturnSpeed { get; set; } = 7f;

    /// <summary>Finds the vehicle tagged "Player" and drives it from now on; says whether there was one.</summary>
    public bool CollectVehicles()
    {
        GameObject? player = GameObject.FindWithTag("Player");
        SetVehicle(player?.GetComponent<CarController>());
        return _vehicle != null;
    }

    public void SetVehicle(CarController? car)
    {
        _vehicle = car.Alive() ? car : null;
        _views = _vehicle?.GetComponent<CameraConfiguration>();
        _steer = 0f;
        Array.Clear(_written);
    }

    public void Press(DrivingControl control)
    {
        if ((uint)control < ControlCount) _pointer[(int)control] = true;
    }

    public void Release(DrivingControl control)
    {
        if ((uint)control < ControlCount) _pointer[(int)control] = false;
    }

    public bool IsPressed(DrivingControl control) => (uint)control < ControlCount && _pointer[(int)control];

    public void PressGas() => Press(DrivingControl.Gas);
    public void ReleaseGas() => Release(DrivingControl.Gas);
    public void PressBrake() => Press(DrivingControl.Brake);
    public void ReleaseBrake() => Release(DrivingControl.Brake);
    public void PressLeft() => Press(DrivingControl.Left);
    public void ReleaseLeft() => Release(DrivingControl.Left);
    public void PressRight() => Press(DrivingControl.Right);
    public void ReleaseRight() => Release(DrivingControl.Right);
    public void PressHandbrake() => Press(DrivingControl.Handbrake);
    public void ReleaseHandbrake() => Release(DrivingControl.Handbrake);
    public void PressNitro() => Press(DrivingControl.Nitro);
    public void ReleaseNitro() => Release(DrivingControl.Nitro);

    /// <summary>Lets go of every on-screen button (the controls were hidden, the game paused).</summary>
    public void ReleaseAll() => Array.Clear(_pointer);

    protected override void Start()
    {
        if (_vehicle == null) CollectVehicles();
    }

    protected override void OnDisable() => ReleaseAll();

    protected override void Update()
    {
        CarController? car = vehicle;
        if (car == null) return;
        bool keys = useKeyboard, pad = useGamepad && Input.gamepadConnected;

        float gas = Held(DrivingControl.Gas, keys && (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W)));
        float brake = Held(DrivingControl.Brake, keys && (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S)));
        float left = Held(DrivingControl.Left, keys && (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)));
        float right = Held(DrivingControl.Right, keys && (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)));
        float handbrake = Held(DrivingControl.Handbrake, keys && Input.GetKey(KeyCode.Space));
        float nitro = Held(DrivingControl.Nitro, keys && (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift)));

        float stick = 0f;
        if (pad)
        {
            gas = MathF.Max(gas, Mathf.Clamp01(Input.GetGamepadAxis(GamepadAxis.RightTrigger)));
            brake = MathF.Max(brake, Mathf.Clamp01(Input.GetGamepadAxis(GamepadAxis.LeftTrigger)));
            if (Input.GetGamepadButton(GamepadButton.South)) handbrake = 1f;
            if (Input.GetGamepadButton(GamepadButton.East)) nitro = 1f;
            stick = Input.GetGamepadAxis(GamepadAxis.LeftX);
            if (MathF.Abs(stick) < StickDeadZone) stick = 0f;
            else stick = MathF.Sign(stick) * (MathF.Abs(stick) - StickDeadZone) / (1f - StickDeadZone);
        }

        // Digital steering eases in and snaps back; the stick steers directly.
        float digital = right - left;
        float dt = Time.deltaTime;
        if (stick != 0f && MathF.Abs(stick) >= MathF.Abs(digital)) _steer = stick;
        else
        {
            bool returning = digital == 0f || MathF.Sign(digital) != MathF.Sign(_steer);
            _steer = Mathf.MoveTowards(_steer, digital, (returning ? steerReturnSpeed : steerSpeed) * dt);
        }

        if (Write(DrivingControl.Gas, gas)) car.gasInput = gas;
        if (Write(DrivingControl.Brake, brake)) car.brakeInput = brake;
        if (Write(DrivingControl.Left, _steer)) car.steerInput = _steer;
        if (Write(DrivingControl.Handbrake, handbrake)) car.handbrakeInput = handbrake;
        if (Write(DrivingControl.Nitro, nitro)) car.nitroInput = nitro > 0.5f;

        bool nextView = (keys && Input.GetKeyDown(KeyCode.C)) || (pad && Input.GetGamepadButtonDown(GamepadButton.North));
        bool recover = (keys && Input.GetKeyDown(KeyCode.R)) || (pad && Input.GetGamepadButtonDown(GamepadButton.West));
        if (cameraKey && nextView) _views?.NextView();
        if (resetKey && recover) car.Recover();
    }

    private float Held(DrivingControl control, bool key) => _pointer[(int)control] || key ? 1f : 0f;

    /// <summary>A control is written while it is held and once more when it is let go.</summary>
    private bool Write(DrivingControl control, float value)
    {
        int i = (int)control;
        if (value == 0f && _written[i] == 0f) return false;
        _written[i] = value;
        return true;
    }
}
