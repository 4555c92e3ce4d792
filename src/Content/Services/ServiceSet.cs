using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Content.Services;

/// <summary>
/// The game's services in a scene: the ad facade and the prompts, made by whichever scene comes first and kept from
/// then on, with the consent question and the analytics start-up beside them; and, in the open world, the rewarded offers.
/// </summary>
public static class ServiceSet
{
    /// <summary>For the menu scene: the services, the question and the analytics start-up; the banners come through the returned caller.</summary>
    public static AdsCall Menu(SceneBuilder s)
    {
        Start(s, asks: true);
        return s.Create("AdsCall").Add(new AdsCall());
    }

    /// <summary>For the open world: the rewarded offers, and the services themselves when the game began here.</summary>
    public static void OpenWorld(SceneBuilder s, GameManager hub)
    {
        if (AdsManager.Instance is null)
            Start(s, asks: false);
        OfferSet.Build(s, hub);
    }

    /// <param name="asks">Whether the consent question is asked here; where it is not, the facade starts with the stored answer.</param>
    static void Start(SceneBuilder s, bool asks)
    {
        if (AdsManager.Instance is null)
            AdSet.Build(s).initializeOnStart = !asks;
        if (SC_Manager.SC_Instance is null)
            PromptSet.Build(s);
        if (asks)
            ConsentSet.Build(s);
        s.Create("Analytics").Add(new checkdepedency());
    }
}
