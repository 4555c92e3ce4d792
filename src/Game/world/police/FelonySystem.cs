using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Game.World;

/// <summary>The police heat: its level and stars, the radio lines, the chasing officers, the cool-down and the bribe.</summary>
public sealed partial class FelonySystem : Component
{
    public const string CoolDownRoutine = "CoolDown";
    public const float MeleeHeat = 1f;
    public const float ArmedHeat = 2f;

    /// <summary>One star is a quarter of the bar.</summary>
    const float StarFillPerLevel = 0.25f;

    /// <summary>A designer's lowering divides by this, so its stars sit a little under a raise's.</summary>
    const float DecreaseFillDivisor = 4.6f;

    const float CoolDownSeconds = 60f;

    public float max_HeatLevel = 3f;
    public bool isHeatAllow = true;
    public bool isCallReported;
    public SceneObject? PoliceBribePanel;
    public SceneObject? NoMoneyPanel;
    public AudioClip? armedSuspect;
    public AudioClip? inPursuit;
    public AudioSource? radio;
    public Camera? minimap;
    public UIController? uicontroller;
    public GameManager? gm;
    public FelonyTriggers? _felonytriggers;

    public float current_heatLevel;
    public int PoliceNoAfterVoss;
    public readonly List<IPoliceChaser> _PoliceMenBehindVoss = [];

    /// <summary>The lawyer's panel is open: no NPC may detect the player meanwhile.</summary>
    public bool InConversation { get; set; }

    /// <summary>Sets the level (a raise replaces it, so a lower offence can bring it down) unless raises are barred.</summary>
    public void IncreaseHeatLevel(float val)
    {
        if (!isHeatAllow || current_heatLevel >= max_HeatLevel)
            return;
        current_heatLevel = val;
        SetStars(val * StarFillPerLevel);
        if (current_heatLevel >= ArmedHeat)
            PlayRadio(armedSuspect);
        else if (current_heatLevel == MeleeHeat)
            PlayRadio(inPursuit);
        Restart(MinimapFlashRoutine, MinimapColorFelony());
    }

    /// <summary>A passer-by's call reports an armed suspect, once and only while nobody is after the player.</summary>
    public void PedestrianCallReport()
    {
        if (current_heatLevel == 0f && !isCallReported)
            IncreaseHeatLevel(ArmedHeat);
    }

    public void DecreaseHeatLevel(float val)
    {
        if (current_heatLevel <= 0f)
            return;
        current_heatLevel = val;
        SetStars(val / DecreaseFillDivisor);
    }

    public void AddThisPoliceMan(IPoliceChaser officer)
    {
        StopRoutine(CoolDownRoutine);
        _PoliceMenBehindVoss.Add(officer);
        PoliceNoAfterVoss++;
    }

    public void RemoveThisPoliceMan(IPoliceChaser officer)
    {
        _PoliceMenBehindVoss.Remove(officer);
        PoliceNoAfterVoss--;
        if (PoliceNoAfterVoss == 0)
            StartRoutine(CoolDownRoutine, CoolDown());
    }

    /// <summary>Pays the bribe when the cash covers it, otherwise swaps the offer for the not-enough-money panel.</summary>
    public void FreeMeFromPolice(float BribeAmount)
    {
        if (gm is null)
            return;
        if (BribeAmount > gm.CheckResourceValue(GameManager.ResourceType.Cash))
        {
            GameManager.Show(PoliceBribePanel, false);
            GameManager.Show(NoMoneyPanel, true);
            return;
        }

        gm.UseResource(GameManager.ResourceType.Cash, BribeAmount);
        ClearHeat();
        foreach (var officer in _PoliceMenBehindVoss.ToList())
            officer.FelonyBribePaid();
        _PoliceMenBehindVoss.Clear();
        PoliceNoAfterVoss = 0;
        StartRoutine(CoolDownRoutine, CoolDown());
        _felonytriggers?.AvailFelony();
    }

    /// <summary>The lawyer's conversation: detection is barred and every chaser gives up meanwhile.</summary>
    public void StopPoliceForAMeanTime()
    {
        InConversation = true;
        foreach (var officer in _PoliceMenBehindVoss.ToList())
            officer.FelonyBribePaid();
    }

    /// <summary>The player walked away from the lawyer: the chasers take up the chase again.</summary>
    public void StartTheAttackAgain()
    {
        InConversation = false;
        foreach (var officer in _PoliceMenBehindVoss.ToList())
            officer.PlayerDetected();
    }

    void ClearHeat()
    {
        current_heatLevel = 0f;
        SetStars(0f);
    }

    void SetStars(float fill)
    {
        if (uicontroller?.FelonyStarsFill is { } stars)
            stars.FillAmount = fill;
    }

    void PlayRadio(AudioClip? line)
    {
        if (radio is null || line is null || radio.IsPlaying)
            return;
        radio.Clip = line;
        radio.Play();
    }
}
