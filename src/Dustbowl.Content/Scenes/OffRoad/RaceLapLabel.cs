using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>"LAP 1/2": the lap the player's bike is on, from its race position; never past the last lap.</summary>
public sealed class RaceLapLabel : Behaviour
{
    private string[] _texts = Array.Empty<string>();
    private GameObject? _car;
    private RacePosition? _racer;
    private int _shown = -1;

    public Gameplay_Script_Handler_Stunt? race { get; set; }
    public Text? label { get; set; }
    /// <summary>Laps in the race; the label's texts are made when it is set, so following the bike allocates nothing.</summary>
    public int laps
    {
        get => _texts.Length;
        set
        {
            int count = Math.Max(1, value);
            _texts = new string[count];
            for (int i = 0; i < count; i++) _texts[i] = TextFor(i + 1, count);
            _shown = -1;
        }
    }

    /// <summary>The lap on the label now, 1-based (-1 before the first frame).</summary>
    public int shown => _shown;

    public static string TextFor(int lap, int laps) =>
        "LAP " + lap.ToString(CultureInfo.InvariantCulture) + "/" + laps.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (_texts.Length == 0) laps = 1;
    }

    protected override void LateUpdate()
    {
        GameObject? player = race.Alive() ? race.player : null;
        if (!ReferenceEquals(player, _car))
        {
            _car = player;
            _racer = player.Alive() ? player.GetComponent<RacePosition>() : null;
        }
        int finished = _racer.Alive() && _car.Alive() ? _racer.lap : 0;
        int lap = Math.Clamp(finished + 1, 1, _texts.Length);
        if (lap == _shown) return;
        _shown = lap;
        if (label != null) label.text = _texts[lap - 1];
    }
}
