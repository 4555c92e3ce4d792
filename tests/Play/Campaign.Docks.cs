using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

/// <summary>A player's part in the last jobs: the lawyer's fee, a guard taken from behind, a lock, and the raft.</summary>
static partial class Campaign
{
    /// <summary>The stars the HUD shows.</summary>
    public static float Stars(Driver game) => new Hands(game).Stars;

    /// <summary>With the police after him, in through the lawyer's door and his fee paid.</summary>
    public static void PayTheLawyer(Driver game)
    {
        Go(game, Places.LawyersDoor.Position, until: () => LawyersFee(game) is not null);
        game.WaitUntil(() => LawyersFee(game) is not null, "the lawyer's offer");
        game.Run(0.5f);
        game.Click(LawyersFee(game)!);
    }

    /// <summary>The lawyer's own Pay button: the police's bribe offer on the HUD has one of that name too.</summary>
    static Selectable? LawyersFee(Driver game) =>
        game.Runtime.FindAll<Selectable>().Find(s => s.Object.Name == "Pay" && s.Transform.Parent?.Object.Name == "LawyerPanel" && s.IsInteractable);
}
