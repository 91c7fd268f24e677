using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>The speed readout: the player's bike's speed in whole km/h, written only when the number changes.</summary>
public sealed class RaceSpeedometer : Behaviour
{
    /// <summary>Faster than this reads as this (no bike gets there; the readout has three digits).</summary>
    public const int MaxShown = 999;

    private string[] _numbers = Array.Empty<string>();
    private GameObject? _car;
    private CarController? _controller;
    private int _shown = -1;

    public Gameplay_Script_Handler_Stunt? race { get; set; }
    public Text? label { get; set; }

    /// <summary>The km/h on the readout now (-1 before the first frame).</summary>
    public int shown => _shown;

    protected override void Awake()
    {
        // The numbers are made once, so the readout allocates nothing while it follows the bike.
        _numbers = new string[MaxShown + 1];
        for (int i = 0; i <= MaxShown; i++) _numbers[i] = i.ToString(CultureInfo.InvariantCulture);
    }

    protected override void LateUpdate()
    {
        GameObject? player = race.Alive() ? race.player : null;
        if (!ReferenceEquals(player, _car))
        {
            _car = player;
            _controller = player.Alive() ? player.GetComponent<CarController>() : null;
        }
        float kmh = _controller.Alive() && _car.Alive() ? MathF.Abs(_controller.speed) : 0f;
        int value = float.IsFinite(kmh) ? (int)MathF.Min(MathF.Round(kmh), MaxShown) : 0;
        if (value == _shown) return;
        _shown = value;
        if (label != null) label.text = _numbers[value];
    }
}
