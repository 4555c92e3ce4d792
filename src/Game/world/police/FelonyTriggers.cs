using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>The lawyer's point: a zone where a wanted player stops the game and can pay to be left alone.</summary>
public sealed class FelonyTriggers : Component
{
    public const string UnlockLawyerKey = "UnlockLawyer";
    const string PlayerTag = "Player";
    const int LevelCompleteDelay = 2;

    public GameManager? _gm;
    public SceneObject? felonypanel;

    /// <summary>A mission waits for the payment here.</summary>
    public bool _b_CompleteLevelOnAvailFelony;

    FelonySystem? Heat => _gm?.fs;

    protected override void OnCreate()
    {
        if (Runtime.Preferences.GetInt(UnlockLawyerKey) != 1)
            return;
        if (Object.Get<Collider>() is { } zone)
            zone.Enabled = true;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Object.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != PlayerTag || _gm is null || Heat is not { current_heatLevel: > 0f } heat)
            return;
        Runtime.Log.Info("curent heat level : " + heat.current_heatLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _gm.LockUnlockPlayerMovement(true);
        _gm.PauseGame(0);
        GameManager.Show(felonypanel, true);
        heat.StopPoliceForAMeanTime();
        GameManager.Show(_gm.uicontroller?.InGameUI, false);
    }

    /// <summary>The panel's cancel: the game and the chase go on.</summary>
    public void CancelBuyFelony()
    {
        Resume();
        Heat?.StartTheAttackAgain();
        GameManager.Show(_gm?.uicontroller?.controls, true);
    }

    /// <summary>After a payment: the conversation is over, so detection is allowed again.</summary>
    public void AvailFelony()
    {
        Resume();
        // The conversation ends with the payment as well as with the cancel; left set, nobody could detect the player again.
        if (Heat is { } heat)
            heat.InConversation = false;
        if (!_b_CompleteLevelOnAvailFelony)
            return;
        _gm?.LevelComplete_Direct(LevelCompleteDelay);
        UnlockLawyer();
    }

    public void CompleteLevelOnAvailFelony() => _b_CompleteLevelOnAvailFelony = true;

    public void UnlockLawyer() => Runtime.Preferences.SetInt(UnlockLawyerKey, 1);

    void Resume()
    {
        _gm?.LockUnlockPlayerMovement(false);
        _gm?.PauseGame(1);
        GameManager.Show(felonypanel, false);
        GameManager.Show(_gm?.uicontroller?.InGameUI, true);
    }
}
