namespace Lowtide.Game.World;

/// <summary>A police brain as the heat system sees it: it can be told to give up the chase or to take it up again.</summary>
public interface IPoliceChaser
{
    /// <summary>Gives up a chase that was bought off or paused.</summary>
    void FelonyBribePaid();

    /// <summary>Takes the chase up again.</summary>
    void PlayerDetected();
}
