using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using GameManager = Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Shops;

/// <summary>A gun-shop weapon on its stand: picking it brings the shop camera close while the weapon slides forward.</summary>
public sealed partial class vHealthItem
{
    public const string HoverRoutine = "waitForGunToHover";
    const float HoverDelaySeconds = 0.5f;

    static vHealthItem() => StaticState.Register(static () => isAllowedToClick = true);

    /// <summary>Shared by every point: no other weapon may take the focus while one has it.</summary>
    public static bool isAllowedToClick = true;

    public SceneObject? shopCamera;
    public SceneObject? backToWeaponsBtn;
    public SceneObject? wholeShopClose;
    public Attributes[] attributes = [];
    public Image? nameOfWeapon;
    public string nameSprite = "";

    /// <summary>The weapon was picked on the shop's screen.</summary>
    public void TapItem()
    {
        if (!isAllowedToClick || Item_Type is not (ItemType.ThrowWeapon or ItemType.RangedWeapon))
            return;
        if (shopCamera?.Get<CameraMoveShop>() is { } camera)
        {
            camera.Target = Transform;
            camera.LookAtTarget();
        }

        GameManager.Show(backToWeaponsBtn, true);
        OpenBuyInfoPanel();
        GameManager.Show(wholeShopClose, false);
        StartRoutine(HoverRoutine, WaitForGunToHover());
        isAllowedToClick = false;
    }

    IEnumerable<Wait> WaitForGunToHover()
    {
        yield return Wait.Seconds(HoverDelaySeconds);
        moveForward();
    }

    /// <summary>Shows the weapon's picture, bars and name.</summary>
    public void AssignAttributesWeapon()
    {
        if (itemImage is not null)
        {
            itemImage.Object.SetActive(true);
            itemImage.Icon = itemSprite;
        }

        foreach (var attribute in attributes)
            attribute.SetValues();
        if (nameOfWeapon is not null)
        {
            nameOfWeapon.Object.SetActive(true);
            if (nameOfWeapon.Object.GetInChildren<Text>() is { } name)
                name.Value = nameSprite;
        }
    }

    public void moveForward() => Object.Get<PositionTween>()?.PlayForward();

    public void moveReverse()
    {
        Object.Get<PositionTween>()?.PlayReverse();
        GameManager.Show(wholeShopClose, true);
    }
}

/// <summary>One bar of a weapon's qualities, 0 to 100.</summary>
public sealed class Attributes
{
    public string name = "";
    public float value;
    public Text? attributeText;
    public Image? barImage;

    public void SetValues()
    {
        if (attributeText is not null)
            attributeText.Value = name;
        if (barImage is not null)
            barImage.FillAmount = value / 100f;
    }
}
