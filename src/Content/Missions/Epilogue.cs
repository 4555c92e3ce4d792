using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>
/// The story's ending: the first time the town opens in free roam after the last job, the closing film plays once the
/// player has stepped out of the opening card; then the town is his, with the side jobs still to do.
/// </summary>
public sealed class Epilogue : Component
{
    public const string SeenKey = "EndingSeen";

    public required GameManager hub;
    public required SceneObject film;
    public required Func<LevelManager> last;

    bool waiting;
    bool cardShown;

    protected override void OnStart()
    {
        var mission = last();
        waiting = GameManager.currentActiveLevel == 0
            && Runtime.Preferences.GetInt(MissionKeys.Completed(mission.levelType, mission.LevelNo)) == 1
            && Runtime.Preferences.GetInt(SeenKey) != 1;
        if (film.Get<FilmFrame>() is { } frame)
            frame.closed.Add(Closed);
    }

    protected override void OnUpdate()
    {
        if (!waiting || hub.uicontroller?.Tutorial_Intro_Panel is not { } card)
            return;
        if (card.ActiveInHierarchy)
        {
            cardShown = true;
            return;
        }

        if (!cardShown)
            return;
        waiting = false;
        hub.LockUnlockPlayerMovement(true);
        film.SetActive(true);
    }

    void Closed()
    {
        Runtime.Preferences.SetInt(SeenKey, 1);
        hub.LockUnlockPlayerMovement(false);
    }
}

/// <summary>The figures of a mission's film stand and breathe at the film's speed while it plays.</summary>
public sealed class FilmCast : Component, IIntroAnimation
{
    public void Play(float speed)
    {
        foreach (var animator in Object.GetAllInChildren<Animator>())
            animator.Speed = speed;
    }
}
