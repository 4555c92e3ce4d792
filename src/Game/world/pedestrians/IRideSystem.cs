namespace Lowtide.Game.World;

/// <summary>The passenger rides, as a boarding passenger sees them.</summary>
public interface IRideSystem
{
    /// <summary>A called passenger has sat down in the player's car.</summary>
    void OnSittingInsideEvents();
}
