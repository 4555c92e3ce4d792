using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// Every button of the open world's screens clicks when pressed. The controls that play the game (the on-foot and
/// driving buttons, which stand for keys held down) stay silent: a click on every punch would drown the street.
/// </summary>
public sealed class ButtonClicks : Component
{
    public required UIController ui;

    protected override void OnStart()
    {
        SceneObject?[] play = [ui.controls, ui.vehicleControls, ui.jetskiControls, Lowtide.Game.Player.PlayerWeaponButtonManager.PWBM_Instance?.Object];
        foreach (var root in Object.Scene?.Roots ?? [])
        {
            if (root.Get<Canvas>() is null)
                continue;
            foreach (var button in root.GetAllInChildren<Button>(includeInactive: true))
                if (button.VirtualButton is null && !play.Any(c => c is not null && Within(button.Object, c)))
                    button.onClick.Add(ui.Click);
        }
    }

    static bool Within(SceneObject o, SceneObject container)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.Object == container)
                return true;
        return false;
    }
}
