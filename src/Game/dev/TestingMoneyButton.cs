using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Dev;

/// <summary>A plain developer's button under the restart button that hands the player money for trying things out.</summary>
public sealed class TestingMoneyButton : Component
{
    static readonly PixelRect Place = new(50, 160, 100, 50);

    public required GameManager hub;
    public int money = 1000;

    protected override void OnLateUpdate()
    {
        if (Runtime.Ui.DrawButton(Place, "+$" + money.ToString(CultureInfo.InvariantCulture)))
            hub.AddingTestingMoney(money);
    }
}
