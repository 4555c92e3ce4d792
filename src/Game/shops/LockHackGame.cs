using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>
/// The lock-hacking game: a pick sweeps along the lock and the player sets each pin while the pick is over it.
/// A pin missed breaks one of the player's lock picks; every pin set opens the lock, the last pick broken fails it.
/// </summary>
public sealed class LockHackGame : Component
{
    /// <summary>How far the sweet spot's centre keeps from either end of the lock.</summary>
    const float SpotMargin = 0.15f;

    /// <summary>Each pin set makes the pick sweep this much quicker.</summary>
    const float Quickening = 0.8f;

    const float OutcomeSeconds = 0.8f;

    public GameManager? gameManager;
    public SceneObject? screen;
    public UiRect? pick;
    public UiRect? sweetSpot;
    public Image[] pinLights = [];
    public Text? picksText;
    public Text? statusText;

    /// <summary>What the lock opens or reveals; shown by either hook before the hub's sequence starts.</summary>
    public SceneObject[] GUIToEnable = [];

    public int pins = 3;

    /// <summary>Seconds for the pick to cross the lock once at the first pin.</summary>
    public float sweepSeconds = 1.1f;

    /// <summary>Share of the lock that the sweet spot covers.</summary>
    public float spotWidth = 0.2f;

    public readonly DesignerEvent onSuccess = new();
    public readonly DesignerEvent onFailure = new();

    public int pinsSet;
    public bool playing;

    /// <summary>Where the pick is along the lock, 0 to 1.</summary>
    public float PickAt { get; private set; }

    public float SpotCentre { get; private set; } = 0.5f;

    float sweep;
    float crossing;

    int PicksLeft => (int)(gameManager?.CheckResourceValue(GameManager.ResourceType.LockPicks) ?? 0f);

    protected override void OnCreate() => gameManager ??= GameManager.Instance;

    /// <summary>Starts a game, if the player has a pick to work with.</summary>
    public void Open()
    {
        if (PicksLeft < 1)
        {
            Say("You need a lock pick. The locksmith sells them.");
            return;
        }

        gameManager?.LockUnlockPlayerMovement(true);
        GameManager.Show(screen, true);
        (pinsSet, sweep, crossing, playing) = (0, 0f, sweepSeconds, true);
        foreach (var light in pinLights)
            light.FillAmount = 0f;
        NewSpot();
        Say("Set each pin while the pick is over the gold.");
        ShowPicks();
    }

    protected override void OnUpdate()
    {
        if (!playing || crossing <= 0f)
            return;
        sweep += Time.DeltaTime / crossing;
        PickAt = 1f - MathF.Abs((sweep % 2f) - 1f);
        Place(pick, PickAt, 0f);
    }

    /// <summary>The pick button: sets the pin under the pick, or breaks a pick.</summary>
    public void Pick()
    {
        if (!playing)
            return;
        if (MathF.Abs(PickAt - SpotCentre) <= spotWidth * 0.5f)
        {
            if (pinsSet < pinLights.Length)
                pinLights[pinsSet].FillAmount = 1f;
            pinsSet++;
            if (pinsSet >= pins)
            {
                End("The lock gives.");
                onSuccess.Invoke();
                return;
            }

            crossing *= Quickening;
            NewSpot();
            Say("Click. Next pin.");
            return;
        }

        gameManager?.UseResource(GameManager.ResourceType.LockPicks, 1f);
        ShowPicks();
        if (PicksLeft < 1)
        {
            End("The last pick snapped.");
            onFailure.Invoke();
            return;
        }

        Say("Snap. A pick broke.");
    }

    /// <summary>Walks away from the lock; nothing is won or lost.</summary>
    public void Quit()
    {
        playing = false;
        GameManager.Show(screen, false);
        gameManager?.LockUnlockPlayerMovement(false);
    }

    /// <summary>The success hook: what the lock guarded shows, and the hub's completion starts a second later.</summary>
    public void Succeeded()
    {
        ShowGuarded();
        gameManager?.StartLevelComplete(1);
    }

    /// <summary>The failure hook: the same, with the hub's failure.</summary>
    public void Failed()
    {
        ShowGuarded();
        gameManager?.StartLevelFailed(1);
    }

    void ShowGuarded()
    {
        foreach (var o in GUIToEnable)
            o.SetActive(true);
    }

    /// <summary>The outcome stays on the lock's screen a moment before it closes.</summary>
    void End(string why)
    {
        playing = false;
        Say(why);
        CallLater(nameof(Quit), OutcomeSeconds, Quit);
    }

    void NewSpot()
    {
        SpotCentre = SpotMargin + (Runtime.Random.Range(0f, 1f - (2f * SpotMargin)));
        Place(sweetSpot, SpotCentre, spotWidth);
    }

    /// <summary>Lays a mark along the lock by its anchors, so it follows the lock's width at any window size.</summary>
    static void Place(UiRect? mark, float at, float width)
    {
        if (mark is null)
            return;
        mark.AnchorMin = new(at - (width * 0.5f), 0f);
        mark.AnchorMax = new(at + (width * 0.5f), 1f);
    }

    void ShowPicks()
    {
        if (picksText is not null)
            picksText.Value = "Picks: " + PicksLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void Say(string line)
    {
        if (statusText is not null)
            statusText.Value = line;
    }
}
