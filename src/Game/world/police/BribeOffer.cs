using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>Offers the bribe while the police are after the player, and takes the offer and its refusal away once they are not.</summary>
public sealed class BribeOffer : Component
{
    public required FelonySystem fs;

    bool wanted;

    protected override void OnLateUpdate()
    {
        var now = fs.current_heatLevel > 0f && !fs.InConversation;
        if (now == wanted)
            return;
        wanted = now;
        GameManager.Show(fs.PoliceBribePanel, now);
        if (!now)
            GameManager.Show(fs.NoMoneyPanel, false);
    }
}
