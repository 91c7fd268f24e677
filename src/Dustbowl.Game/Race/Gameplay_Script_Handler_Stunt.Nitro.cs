using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

// The nitro gauge: it mirrors the bike's nitro while the nitro is used, and after running low it refills itself.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    public const float NosLow = 0.1f;
    public const float NosRefillDelay = 5f;
    public const float NosRefillStep = 0.7f;
    public const float NosRefillAmount = 0.2f;

    private bool _nosButtonHeld;
    private Button? _listenedButton;
    private Action? _nosDown, _nosUp;

    /// <summary>The gauge is refilling after running low; it does not follow the bike meanwhile.</summary>
    public bool nosRefilling => _refill != null;

    /// <summary>The nitro was used (the button or the nitro key): the gauge shows the bike's nitro.</summary>
    public void nosFiller_Decreased()
    {
        Debug.LogError("NosTruueee");
        MirrorNitro();
    }

    // Each frame: the gauge follows the bike while its nitro is held, whether from the HUD button (which drives
    // the bike's input) or from the keyboard or a pad.
    private void FollowNitro()
    {
        CarController? car = PlayerCar;
        bool inUse = car != null && (car.nitroInput || _nosButtonHeld) && _goReached && !level_complete_or_fail_event;
        if (!inUse || _refill != null)
        {
            _nitroWasInUse = inUse;
            return;
        }
        if (!_nitroWasInUse) nosFiller_Decreased();
        else MirrorNitro();
        _nitroWasInUse = true;
    }

    // The button's own press and release, whatever else the scene binds to it.
    private void ListenToNosButton()
    {
        if (!NosButton.Alive()) return;
        _nosDown ??= () => _nosButtonHeld = true;
        _nosUp ??= () => _nosButtonHeld = false;
        _listenedButton = NosButton;
        NosButton.onPointerDown.AddListener(_nosDown);
        NosButton.onPointerUp.AddListener(_nosUp);
    }

    private void StopListeningToNosButton()
    {
        if (_listenedButton == null || _nosDown == null || _nosUp == null) return;
        _listenedButton.onPointerDown.RemoveListener(_nosDown);
        _listenedButton.onPointerUp.RemoveListener(_nosUp);
        _listenedButton = null;
    }

    private void MirrorNitro()
    {
        CarController? car = PlayerCar;
        if (!nosFiller.Alive() || car == null || _refill != null) return;
        nosFiller.fillAmount = car.nitroAmount / 100f;
        if (nosFiller.fillAmount >= NosLow) return;
        if (NosButton.Alive()) NosButton.interactable = false;
        Show(MyNos, false);
        Debug.Log("NosImageFalsee");
        Show(nosImage, false);
        _refill = Run(NosDelay());
    }

    /// <summary>The refill: 5 s with the button off, then +0.2 every 0.7 s until the gauge is full.</summary>
    public IEnumerator NosDelay()
    {
        yield return new WaitForSeconds(NosRefillDelay);
        if (NosButton.Alive()) NosButton.interactable = true;
        var step = new WaitForSeconds(NosRefillStep);
        while (nosFiller.Alive() && nosFiller.fillAmount != 1f)
        {
            yield return step;
            if (nosFiller.Alive()) nosFiller.fillAmount = Math.Clamp(nosFiller.fillAmount + NosRefillAmount, 0f, 1f);
        }
        // Full again: the nitro icon that went with the empty gauge comes back.
        Show(nosImage, true);
        _refill = null;
    }
}
