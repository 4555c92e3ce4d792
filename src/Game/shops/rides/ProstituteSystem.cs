using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using Lowtide.Game.World;

namespace Lowtide.Game.Shops;

/// <summary>
/// The passenger rides of the player's car: a waiting passenger called by the horn is offered a lift, boards, and is
/// driven to her drop area against the clock; dropping her pays the fare and can finish the running mission.
/// </summary>
public sealed partial class ProstituteSystem : Component, IRideSystem
{
    public const string TimerRoutine = "PasengerTimeCo";
    public const string DropRoutine = "DroppingPassenger";
    public const string TimeLeftPrefix = "Time Left : ";

    public readonly DesignerEvent OnPasengerSit = new();
    public readonly DesignerEvent OnPassengerDrop = new();
    public SceneObject? PimpTalkPanel;
    public SceneObject? DropPanel;
    public SceneObject? ExitCarButton;
    public SceneObject[] DropAreas = [];
    public SceneObject? PasengerDropArea;
    public GameManager? gm;
    public bool LevelCompleteOnDrop;
    public bool RideHaveMoney;
    public float AmountToDropThisPasanger;
    public Text? _Txt_TimerPassenger;
    public int TimeToDrop;
    public bool _b_LevelFailIfOutOfTime;
    public SceneObject? ProstCamera;

    public OptimizedPedestrians? currentProstituteNPC;
    public int _f_timerofpassenger;

    SceneObject? VehicleControls => gm?.uicontroller?.vehicleControls;

    protected override void OnStart()
    {
        GameManager.Show(_Txt_TimerPassenger?.Object, false);
        GameManager.Show(ProstCamera, false);
    }

    /// <summary>A passenger heard the horn and turned to the car: the world stops while she talks.</summary>
    public void Call(OptimizedPedestrians passenger)
    {
        PimpPanel(true);
        currentProstituteNPC = passenger;
        Time.TimeScale = 0f;
        gm?.StopCurrentCar();
    }

    /// <summary>The talk panel and the driving controls take turns; closing the panel forgets the passenger.</summary>
    public void PimpPanel(bool val)
    {
        GameManager.Show(PimpTalkPanel, val);
        GameManager.Show(VehicleControls, !val);
        if (!val)
            currentProstituteNPC = null;
    }

    /// <summary>The offer is taken: the passenger walks over to the car and gets in when she reaches it.</summary>
    public void PickTheRider()
    {
        if (currentProstituteNPC is { } passenger)
        {
            passenger.SittingInACar();
            passenger.isSomeOneWantsMeToSitIn = true;
        }

        GameManager.Show(PimpTalkPanel, false);
        GameEvents.Custom("PimpRide_Started");
    }

    /// <summary>The passenger sits in the car: her drop area shows and the clock starts.</summary>
    public void OnSittingInsideEvents()
    {
        OnPasengerSit.Invoke();
        GameManager.Show(PasengerDropArea, true);
        StartPasengerTimer();
        GameManager.Show(ExitCarButton, false);
    }

    public void StartPasengerTimer()
    {
        // Every ride gets its whole time; a count left from an earlier ride would cut the next one short.
        _f_timerofpassenger = 0;
        GameManager.Show(_Txt_TimerPassenger?.Object, true);
        StartRoutine(TimerRoutine, PasengerTimeCo());
    }

    IEnumerable<Wait> PasengerTimeCo()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            _f_timerofpassenger++;
            if (_Txt_TimerPassenger is not null)
                _Txt_TimerPassenger.Value = TimeLeftPrefix + Clock(TimeToDrop - _f_timerofpassenger);
            if (_b_LevelFailIfOutOfTime && _f_timerofpassenger >= TimeToDrop)
            {
                gm?.LevelFailed_Direct(2);
                GameEvents.Custom("PimpRide_OutOfTime_Failed");
                yield break;
            }
        }
    }

    /// <summary>Hours, minutes and seconds of the time left; past the limit each part carries its own minus sign.</summary>
    public static string Clock(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    public void DropTheRider() => StartRoutine(DropRoutine, DroppingPassenger());

    /// <summary>Picks one of the passenger's drop areas; the passenger set down last decides the next ride's.</summary>
    public void AssigningDropAreas(SceneObject[] arry)
    {
        DropAreas = arry;
        PasengerDropArea = arry.Length == 0 ? null : arry[Runtime.Random.Range(0, arry.Length)];
    }

    public void isRideMoney(bool val) => RideHaveMoney = val;

    public void isLevelCompleteRide(bool val) => LevelCompleteOnDrop = val;

    public void isLevelFailOnNotMeetTheTime(bool val) => _b_LevelFailIfOutOfTime = val;
}
