using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Shops;

/// <summary>One item's button in the clothes shop's lists: its slot, its number and its price; it goes once the item is owned.</summary>
public sealed class Clothprice : Component
{
    public ClothManager? _clothManager;
    public ClothManager.ClothType TypeOfItem;
    public int IDOfItem;
    public int CostOfItem;

    protected override void OnStart() => SetMeFalseIfAlreadyBuy();

    public void SetMeFalseIfAlreadyBuy()
    {
        if (Runtime.Preferences.GetInt(ClothManager.OwnershipKeys(TypeOfItem)[IDOfItem]) == 1)
            Object.SetActive(false);
    }

    public void SetPriceOfCurrentCloth()
    {
        if (_clothManager is not null)
            _clothManager._i_CostOfCurrentPurchasingItem = CostOfItem;
    }
}

/// <summary>A model of the player outside the shop, on foot or at a car's wheel: whenever it comes into view it wears the outfit.</summary>
public sealed class ClothsForCarsVosi : Component
{
    public SceneObject[] AvailableHeads = [];
    public SceneObject[] AvailableShirts = [];
    public SceneObject[] AvailableTrousers = [];
    public SceneObject[] AvailableShoes = [];

    protected override void OnEnable() => GetCurrentDressCode();

    public void GetCurrentDressCode() =>
        ClothManager.Dress(Runtime.Preferences, [AvailableHeads, AvailableShirts, AvailableTrousers, AvailableShoes]);
}
