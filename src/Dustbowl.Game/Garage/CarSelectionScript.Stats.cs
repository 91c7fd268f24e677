using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Garage;

/// <summary>The three stat bars of the car selection screen and the numbers beside them.</summary>
public sealed partial class CarSelectionScript
{
    public const float StatTweenSeconds = 0.5f;
    public const float AccelerationScale = 120f;
    public const float HealthScale = 220f;
    public const float TopSpeedScale = 350f;

    private Action? _setText;
    // The whole numbers on the labels, so a tween step that changes none of them writes no new text.
    private readonly int[] _shownNumbers = { int.MinValue, int.MinValue, int.MinValue };

    /// <summary>Fills the bars towards the displayed vehicle's summed stats; the numbers follow each step.</summary>
    public void setStats()
    {
        Vehicle? v = Vehicle.currentVehicle;
        if (!v.Alive()) return;
        _setText ??= SetText;
        FillTo(acclFiller, v.Acceleration);
        FillTo(Healthfiller, v.Health);
        FillTo(speedFiller, v.TopSpeed);
    }

    public void SetText()
    {
        acvalue = Fill(acclFiller) * AccelerationScale;
        healthvalue = Fill(Healthfiller) * HealthScale;
        speedvalue = Fill(speedFiller) * TopSpeedScale;
        SetNumber(accText, acvalue, 0);
        SetNumber(healthText, healthvalue, 1);
        SetNumber(speedText, speedvalue, 2);
    }

    private void FillTo(Image? bar, float value)
    {
        if (!bar.Alive()) return;
        // Browsing quickly must not leave an older tween pulling the bar the other way.
        Tweens.Kill(bar);
        bar.TweenFillAmount(value, StatTweenSeconds).OnUpdate(_setText!);
    }

    private static float Fill(Image? bar) => bar.Alive() ? bar.fillAmount : 0f;

    private void SetNumber(Text? label, float value, int slot)
    {
        if (!label.Alive()) return;
        int number = (int)MathF.Round(value, MidpointRounding.AwayFromZero);
        if (number == _shownNumbers[slot]) return;
        _shownNumbers[slot] = number;
        label.text = Decimal(number);
    }
}
