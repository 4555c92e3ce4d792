namespace Lowtide.Game.Core;

/// <summary>The hub's developer button: money for trying things out.</summary>
public sealed partial class GameManager
{
    public void AddingTestingMoney(int money) => AddResource(ResourceType.Cash, money);
}
