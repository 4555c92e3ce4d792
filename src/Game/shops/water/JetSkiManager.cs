/*
 * Switches the game between walking and riding the jet ski, and relays the on-screen buttons to
 * it. OtherTriggerScrp fills DriveCurrentWaterVehicle's two references when the player enters a
 * vehicle's zone and clears them when he leaves. The relay passes boarding and leaving to
 * JetSkiManager and sets the movement flags that JetskiController reads each frame. EnterJetSki
 * and ExitJetski mirror each other over the shared player, cameras, controls and radar, so a
 * change to one usually needs its counterpart in the other.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>Boards and leaves the jet ski: the rider shows, the cameras, controls and map follow the jet ski, and its body lightens.</summary>
public sealed class JetSkiManager : Component
{
    /// <summary>
    /// Thrust in JetskiController does not depend on mass, so before drag the same push accelerates
    /// the ridden body ten times as much as the moored one (10 against 100). Its buoyancy is
    /// multiplied by mass, so the floating level stays the same.
    /// </summary>
    const float RiddenMass = 10f, RiddenDrag = 1f, RiddenAngularDrag = 0.5f;
    const float MooredMass = 100f, MooredDrag = 5f, MooredAngularDrag = 1f;

    public GameManager? _gm;
    public SceneObject? _Jetski;
    public SceneObject? _JetskiCamera;
    public SceneObject? _jski_HelpTransformRadar;
    public JetskiController? _JetskiController;
    public SceneObject? _RiderJetski;
    public SceneObject[] EnableObjectsOnEnterJetski = [];
    public SceneObject[] DisableObjectsOnExitJetski = [];

    protected override void OnCreate() => _gm ??= GameManager.Instance;

    public void EnterJetSki()
    {
        // Without both the manager and the controller nothing is changed, so boarding never stops
        // halfway for want of either.
        if (_gm is not { } gm || _JetskiController is not { } ski)
            return;
        ski._b_CanDrive = true;
        GameManager.Show(_RiderJetski, true);
        // The camera is chosen by view type here and chosen afresh on leaving, so a view type
        // changed during the ride decides which one returns.
        GameManager.Show(gm.viewType == GameManager.ViewType.FPS ? gm.FPS_Cam : gm.player_Cam, false);
        GameManager.Show(gm.uicontroller?.InGameUI, false);
        GameManager.Show(gm.uicontroller?.jetskiControls, true);
        gm.playerObject?.SetActive(false);
        gm.playerObject?.Transform.SetParent(_Jetski?.Transform);
        GameManager.Show(_JetskiCamera, true);
        if (gm.radarTransformHelp is { } radar && _jski_HelpTransformRadar is { } anchor)
        {
            // Reparenting comes first because the zeroed position and rotation are relative to the
            // new parent; together they put the radar helper exactly on the anchor.
            radar.SetParent(anchor.Transform);
            (radar.LocalPosition, radar.LocalRotation) = (System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        }

        // Leaving goes through a separate list, so an object meant to show only during the ride
        // must be in both.
        foreach (var o in EnableObjectsOnEnterJetski)
            o.SetActive(true);
        Weigh(RiddenMass, RiddenDrag, RiddenAngularDrag);
    }

    public void ExitJetski()
    {
        if (_gm is not { } gm || _JetskiController is not { } ski)
            return;
        ski._b_CanDrive = false;
        GameManager.Show(_RiderJetski, false);
        GameManager.Show(gm.uicontroller?.InGameUI, true);
        GameManager.Show(gm.uicontroller?.jetskiControls, false);

        // The player is left where the jet ski is: in the water, beside it, not where he stood when he got on.
        gm.playerObject?.Transform.SetParent(null);
        // Moved after detaching and before being switched on, so he appears at the jet ski's
        // position.
        if (gm.playerObject is { } rider && _Jetski is not null)
            rider.Transform.Position = _Jetski.Transform.Position;
        gm.playerObject?.SetActive(true);
        GameManager.Show(gm.viewType == GameManager.ViewType.FPS ? gm.FPS_Cam : gm.player_Cam, true);
        GameManager.Show(_JetskiCamera, false);
        GameManager.Show(gm.car_Cam, false);
        if (gm.radarTransformHelp is { } radar && gm.playerObject is { } player)
        {
            radar.SetParent(player.Transform);
            (radar.LocalPosition, radar.LocalRotation) = (System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        }

        foreach (var o in DisableObjectsOnExitJetski)
            o.SetActive(false);
        Weigh(MooredMass, MooredDrag, MooredAngularDrag);
    }

    /// <summary>
    /// The body is the controller's _rb, which its OnStart looks up if none is assigned; without
    /// one the call does nothing.
    /// </summary>
    void Weigh(float mass, float drag, float angularDrag)
    {
        if (_JetskiController?._rb is not { } body)
            return;
        (body.Mass, body.Drag, body.AngularDrag) = (mass, drag, angularDrag);
    }
}

/// <summary>The jet ski's on-screen buttons: they reach whichever water vehicle is in range, and nothing when none is.</summary>
public sealed class DriveCurrentWaterVehicle : Component
{
    public JetskiController? _JC;
    public JetSkiManager? _JM;

    public void EnterCurrentJetski() => _JM?.EnterJetSki();

    public void ExitCurrentJetski() => _JM?.ExitJetski();

    /// <summary>
    /// The flag acts as a held button: JetskiController pushes on every frame until this is called
    /// with false.
    /// </summary>
    public void MoveAhead(bool val)
    {
        if (_JC is not null)
            _JC._b_MoveAhead = val;
    }

    public void MoveBack(bool val)
    {
        if (_JC is not null)
            _JC._b_MoveBack = val;
    }

    public void MoveLeft(bool val)
    {
        if (_JC is not null)
            _JC._b_MoveLeft = val;
    }

    public void MoveRight(bool val)
    {
        if (_JC is not null)
            _JC._b_MoveRight = val;
    }
}
