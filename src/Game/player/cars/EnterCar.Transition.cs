/*
 * Runs getting in and getting out as timed routines that EnterExitCar starts. Each hides the
 * interface, fades, swaps the object lists, fades again and calls DriveMode, so the hand-over
 * follows the first fade. With DoNotUseFade set, getting in plays SeatedDriver instead, which does
 * its own fading, and getting out runs without any wait.
 */
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The fades and waits of getting in and out; the real-time waits go on while the game is paused.</summary>
public sealed partial class EnterCar
{
    const float FadeSeconds = 0.5f;
    const float SeatedDriverSeconds = 4f;
    const string EnteringCarTrigger = "EnteringCar";

    IEnumerable<Wait> GettingIn()
    {
        var ui = gm?.uicontroller;
        PlayerVehicleRoot.Transform.SetParent(null);
        gm?.ShowMinimap(false);
        GameManager.Show(ui?.InGameUI, false);
        if (!DoNotUseFade)
        {
            Fade();
            yield return Wait.RealSeconds(FadeSeconds);
        }
        else
        {
            // Passes on each wait of the nested routine, so the hand-over below starts about 4.5
            // seconds later: 4 for the climb and 0.5 for the fade.
            foreach (var step in SeatedDriver())
                yield return step;
        }

        GameManager.Show(ui?.vehicleControls, true);
        gm?.ShowMinimap(true);
        // Objects with a PanelTween play their open-close animation whatever value is passed; the
        // others are set active or inactive.
        Apply(enabledObjects_Enter, true);
        Apply(disabledObjects_Enter, false);
        EnterCar_Events.Invoke();
        if (!DoNotUseFade)
            Fade();
        DriveMode(PlayerVehicleRoot, true);
        if (!DoNotUseFade)
            yield return Wait.RealSeconds(FadeSeconds);
        gm?.wm?.PlayRadioSong();
    }

    /// <summary>A copy of the player climbs in on screen before the picture fades.</summary>
    IEnumerable<Wait> SeatedDriver()
    {
        _PlayerWhoSitIn?.SetActive(true);
        gm?.playerObject?.SetActive(false);
        if (_PlayerWhoSitIn is not null && _playerPosBeforeGettingInCar is not null)
        {
            _PlayerWhoSitIn.Transform.LocalPosition = _playerPosBeforeGettingInCar.LocalPosition;
            _PlayerWhoSitIn.Transform.Rotation = _playerPosBeforeGettingInCar.Rotation;
        }

        _AnimatorOfPlayerWhoSitIn?.SetTrigger(EnteringCarTrigger);
        // Game time, unlike the fades, so the wait keeps step with a paused game.
        yield return Wait.Seconds(SeatedDriverSeconds);
        Fade();
        yield return Wait.RealSeconds(FadeSeconds);
        _PlayerWhoSitIn?.SetActive(false);
        // Switch sets the objects directly and, unlike Apply, bypasses any PanelTween.
        Switch(enabledObjects_WhileSitting, true);
        Switch(disabledObjects_WhileSitting, false);
        Fade();
    }

    IEnumerable<Wait> GettingOut()
    {
        var ui = gm?.uicontroller;
        PlayerVehicleRoot.Transform.SetParent(PlayerVehicles_Holder?.Transform);
        GameManager.Show(ui?.vehicleControls, false);
        gm?.ShowMinimap(false);
        if (!DoNotUseFade)
        {
            Fade();
            yield return Wait.RealSeconds(FadeSeconds);
        }

        gm?.ShowMinimap(true);
        GameManager.Show(ui?.InGameUI, true);
        Apply(enabledObjects_Exit, true);
        Apply(disabledObjects_Exit, false);
        if (!DoNotUseFade)
            Fade();
        DriveMode(PlayerVehicleRoot, false);
        if (!DoNotUseFade)
            yield return Wait.RealSeconds(FadeSeconds);
        // The radio stops before the background music may resume, which happens only when the
        // music setting reads 1.
        gm?.wm?.RadioSource?.Stop();
        if (PlayersUtilities.GetMusicOnOff(Runtime) == 1)
            gm?.wm?.BG_Music?.Play();
    }

    /// <summary>
    /// Carries no direction, so calls must come in pairs: the first covers the picture and the
    /// second clears it.
    /// </summary>
    void Fade() => GameManager.Toggle(gm?.uicontroller?.FadePanel);
}
