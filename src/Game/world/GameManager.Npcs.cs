namespace Lowtide.Game.Core;

/// <summary>What the NPC brains chase: the player on foot, or the car the player sits in.</summary>
public sealed partial class GameManager
{
    /// <summary>The player sits in a car.</summary>
    public bool inCar;
}
