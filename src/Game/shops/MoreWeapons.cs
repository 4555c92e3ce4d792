using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Shops;

/// <summary>The gun shop's display groups, one shown at a time, and the back step out of a weapon's focus.</summary>
public sealed class MoreWeapons : Component
{
    public SceneObject[] weaponsGroup = [];
    public int temp;
    public SceneObject? shopCamera;
    public List<SceneObject> totalWeapons = [];

    protected override void OnStart()
    {
        totalWeapons = [];
        OnClickChange();
    }

    /// <summary>Shows the next group, wrapping round after the last.</summary>
    public void OnClickChange()
    {
        for (var i = 0; i < weaponsGroup.Length; i++)
            weaponsGroup[i].SetActive(i == temp);
        temp++;
        if (temp >= weaponsGroup.Length)
            temp = 0;
    }

    public void BackToWeapons()
    {
        var camera = shopCamera?.Get<CameraMoveShop>();
        if (camera?.Target?.Object.Get<vHealthItem>() is not { } item)
        {
            Runtime.Log.Warning($"{Object.Path}: back was pressed with no weapon in focus.");
            return;
        }

        item.moveReverse();
        Core.GameManager.Show(item.buyButton, false);
        camera.zoomOutCam();
        vHealthItem.isAllowedToClick = true;
    }
}
