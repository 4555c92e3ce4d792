/*
 * Moves the player between the street and a building when a collider with an accepted tag enters
 * the door's trigger. OnTriggerEnter clears the controller's sprint flag and starts the routine,
 * which toggles the fade panel, waits, places the player by door type, switches pedestrians and
 * traffic, then toggles the fade again. MovePlayerTowardsShop is a separate path that sets a fixed
 * position at once, with no fade or events.
 */
using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Torvanix.CharacterController;

namespace Lowtide.Game.Shops;

/// <summary>A door between the street and the inside of a building: it moves the player through behind a fade.</summary>
public sealed class WantedPlaceSpawner : Component
{
    public enum DoorType
    {
        In = 0,
        Out = 1,
    }

    public enum ShopType
    {
        GunShop = 0,
        CarShowroom = 1,
        ClothShop = 2,
        ManualPlaces = 3,
    }

    public const string DoorRoutine = "Gettinginhshop";
    public const string ClothPurchaseKey = "isPurchasedAnyThingYet";
    public const string ClothShopPlace = "clothshop";
    public const string GunShopPlace = "gunshop";
    public static readonly System.Numerics.Vector3 ClothShopSpot = new(39.11f, 0f, -47.94f);
    public static readonly System.Numerics.Vector3 GunShopSpot = new(-138.64f, 0.03f, -14.26f);
    const float FadeSeconds = 1f;

    public GameManager? _gm;
    public DoorType _doorType;
    public ShopType _shopType;
    public Transform? _go_exitposForThisDoor;
    public Transform? _tr_GunShop;
    public Transform? _tr_CarShowroom;
    public Transform? _tr_ClothShop;
    public Transform[] _tr_Manualplaces = [];
    public List<string> activatorTags = ["Player"];
    public SceneObject? _go_Pedestrain;
    public SceneObject? _go_Traffic;
    public bool _b_StoptPeds;
    public bool _b_StopTrafic;
    public bool _b_OnPedsOnExit;
    public bool _b_OnTraficOnExit;
    public readonly DesignerEvent _InEvents = new();
    public readonly DesignerEvent _outEvents = new();

    protected override void OnCreate()
    {
        _gm ??= GameManager.Instance;
        // A stored 1 turns the cloth shop door's collider on; with another value the collider
        // stays as it was set up.
        if (_shopType == ShopType.ClothShop && Runtime.Preferences.GetInt(ClothPurchaseKey) == 1 && Object.Get<Collider>() is { } door)
            door.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        if (_gm?.playerObject?.Get<vTopDownController>() is { } controller)
        {
            controller._boooTaiz = false;
            controller.canSprint = false;
        }

        GetIntoTheShop();
    }

    public void GetIntoTheShop() => StartRoutine(DoorRoutine, Gettinginhshop());

    IEnumerable<Wait> Gettinginhshop()
    {
        // Held for the whole routine, so both toggles act on the same panel.
        var fade = _gm?.uicontroller?.FadePanel;
        GameManager.Toggle(fade);
        // Raised for In and Out doors alike, before the wait, so listeners run while the player
        // has not yet been moved.
        _InEvents.Invoke();
        yield return Wait.Seconds(FadeSeconds);
        if (_doorType == DoorType.In)
        {
            // ManualPlaces uses the first entry of its array. An empty array gives null, which
            // Place ignores, so the player stays put while the rest of the routine still runs.
            Place(_shopType switch
            {
                ShopType.GunShop => _tr_GunShop,
                ShopType.CarShowroom => _tr_CarShowroom,
                ShopType.ClothShop => _tr_ClothShop,
                _ => _tr_Manualplaces.Length > 0 ? _tr_Manualplaces[0] : null,
            });
        }
        else
        {
            Place(_go_exitposForThisDoor);
            if (_b_OnPedsOnExit)
                _go_Pedestrain?.SetActive(true);
            if (_b_OnTraficOnExit)
                _go_Traffic?.SetActive(true);
            _outEvents.Invoke();
        }

        // The stop flags are read after the exit flags and for both door types, so they win: an
        // Out door with _b_OnPedsOnExit and _b_StoptPeds both true ends with the pedestrians
        // inactive.
        if (_b_StoptPeds)
            _go_Pedestrain?.SetActive(false);
        if (_b_StopTrafic)
            _go_Traffic?.SetActive(false);
        GameManager.Toggle(fade);
    }

    // Only the position: the player keeps the way it faces.
    void Place(Transform? spot)
    {
        if (spot is not null && _gm?.playerObject is { } player)
            player.Transform.Position = spot.Position;
    }

    public void MovePlayerTowardsShop(string place)
    {
        // The match is exact: "gunshop" gives (-138.64, 0.03, -14.26), while an unknown name gives
        // null and moves nobody.
        var at = place switch
        {
            ClothShopPlace => ClothShopSpot,
            GunShopPlace => GunShopSpot,
            _ => (System.Numerics.Vector3?)null,
        };
        if (at is { } spot && _gm?.playerObject is { } player)
            player.Transform.Position = spot;
    }
}
