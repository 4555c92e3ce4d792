using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Vehicles;

/// <summary>The engine, the automatic gearbox between it and the driven wheels, and the fuel it burns.</summary>
public partial class CarController
{
    /// <summary>Below this speed, in metres per second, the gearbox may change between forwards and reverse.</summary>
    const float DirectionChangeSpeed = 1f;

    float shiftLeft;

    public TorqueCurve TorqueCurve { get; set; } = TorqueCurve.Saloon;
    public float IdleRpm { get; set; } = 900f;

    /// <summary>The engine gives nothing at or above this.</summary>
    public float MaxRpm { get; set; } = 6500f;

    /// <summary>Up to this the clutch slips when pulling away, so that the engine makes its torque from a standstill.</summary>
    public float LaunchRpm { get; set; } = 3000f;

    /// <summary>Metres per second backwards above which the engine stops pushing.</summary>
    public float MaxReverseSpeed { get; set; } = 6f;

    /// <summary>Newton metres the engine holds the car back at <see cref="MaxRpm"/> with the throttle closed.</summary>
    public float EngineBraking { get; set; } = 40f;

    public float[] GearRatios { get; set; } = [3.4f, 2.1f, 1.5f, 1.15f, 0.92f];
    public float ReverseRatio { get; set; } = 3.3f;
    public float FinalDrive { get; set; } = 3.9f;

    /// <summary>The share of the engine's torque that reaches the wheels.</summary>
    public float DrivetrainEfficiency { get; set; } = 0.9f;

    public float ShiftUpRpm { get; set; } = 6000f;
    public float ShiftDownRpm { get; set; } = 2600f;

    /// <summary>Seconds without drive while the gearbox changes up.</summary>
    public float ShiftSeconds { get; set; } = 0.2f;

    /// <summary>Litres.</summary>
    public float FuelTankCapacity { get; set; } = 60f;

    /// <summary>Litres a second burnt while the engine runs, however little it works.</summary>
    public float IdleFuelRate { get; set; } = 0.0003f;

    /// <summary>Litres a second more at full throttle and full revolutions.</summary>
    public float FullLoadFuelRate { get; set; } = 0.01f;

    /// <summary>Litres in the tank; refuelling stops at <see cref="FuelTankCapacity"/>.</summary>
    public float FuelTank
    {
        get => (float)fuelTank;
        set => fuelTank = Math.Max(0f, value);
    }

    public bool EngineRunning { get; private set; }

    /// <summary>-1 reverse, 0 neutral, 1 and up the forward gears.</summary>
    public int Gear { get; private set; }

    public float EngineRpm { get; private set; }

    /// <summary>The engine starts if there is fuel in the tank.</summary>
    public void StartEngine() => EngineRunning = fuelTank > 0.0;

    public void StopEngine() => EngineRunning = false;

    public void Refuel(float litres) => fuelTank = Math.Max(fuelTank, Math.Min(FuelTankCapacity, fuelTank + Math.Max(0f, litres)));

    /// <summary>The car stands as if just put on the road: wheels still, gearbox in neutral.</summary>
    public void ResetMotion()
    {
        Gear = 0;
        shiftLeft = 0f;
        foreach (var link in wheels)
            link.Wheel.ResetSpin();
    }

    /// <summary>Torque for each driven wheel, and how far the pedals press the brakes.</summary>
    (float WheelTorque, float Brake) Drive(float speed, float dt)
    {
        ChooseDirection(speed);
        var reversing = Gear < 0;
        // Throttle against the gear the car is in brakes it; it changes direction only once the car has all but stopped.
        var against = Gear != 0 && (reversing ? throttle > Deadband : throttle < -Deadband);
        var pedal = against || Gear == 0 ? 0f : MathF.Abs(throttle);
        var pedalBrake = Math.Max(brake, against ? MathF.Abs(throttle) : 0f);

        var (wheelRpm, powered) = DrivenWheelRpm();
        var ratio = Ratio(Gear);
        var turning = MathF.Abs(wheelRpm) * ratio * FinalDrive;
        shiftLeft = Math.Max(0f, shiftLeft - dt);
        ShiftAutomatically(turning);
        ratio = Ratio(Gear);
        turning = MathF.Abs(wheelRpm) * ratio * FinalDrive;

        var launching = MathF.Abs(Gear) == 1 ? IdleRpm + (pedal * (LaunchRpm - IdleRpm)) : IdleRpm;
        EngineRpm = EngineRunning ? Math.Max(turning, launching) : 0f;
        if (!EngineRunning || Gear == 0 || powered == 0 || shiftLeft > 0f)
            return (0f, pedalBrake);

        float crank;
        if (pedal > 0f && reversing && -speed > MaxReverseSpeed)
            crank = 0f;
        else if (pedal > 0f)
            crank = turning < MaxRpm ? TorqueCurve.At(EngineRpm) * pedal * (1f - (Damage * DamagePowerLoss)) : 0f;
        else if (MathF.Sign(wheelRpm) == MathF.Sign(Gear))
            crank = -EngineBraking * Math.Min(1f, turning / MaxRpm);
        else
            crank = 0f;
        return (crank * ratio * FinalDrive * DrivetrainEfficiency * MathF.Sign(Gear) / powered, pedalBrake);
    }

    void ChooseDirection(float speed)
    {
        if (throttle < -Deadband && speed < DirectionChangeSpeed && Gear >= 0)
            Gear = -1;
        else if (throttle > Deadband && speed > -DirectionChangeSpeed && Gear <= 0)
            Gear = 1;
    }

    void ShiftAutomatically(float rpm)
    {
        if (Gear < 1 || shiftLeft > 0f)
            return;
        if (rpm > ShiftUpRpm && Gear < GearRatios.Length)
        {
            Gear++;
            shiftLeft = ShiftSeconds;
        }
        else if (rpm < ShiftDownRpm && Gear > 1 && rpm * GearRatios[Gear - 2] / GearRatios[Gear - 1] < ShiftUpRpm)
        {
            Gear--;
        }
    }

    float Ratio(int gear) => gear switch
    {
        > 0 => GearRatios[Math.Min(gear, GearRatios.Length) - 1],
        < 0 => ReverseRatio,
        _ => 0f,
    };

    /// <summary>The mean turning speed of the driven wheels, and how many there are.</summary>
    (float Rpm, int Count) DrivenWheelRpm()
    {
        var sum = 0f;
        var count = 0;
        foreach (var link in wheels)
            if (link.Powered && link.IsActiveAndEnabled)
            {
                sum += link.Wheel.Rpm;
                count++;
            }

        return (count > 0 ? sum / count : 0f, count);
    }

    void BurnFuel(float dt)
    {
        if (!EngineRunning)
            return;
        var load = MathF.Abs(throttle) * Math.Min(1f, EngineRpm / MaxRpm);
        fuelTank = Math.Max(0.0, fuelTank - ((IdleFuelRate + (FullLoadFuelRate * load)) * dt));
        if (fuelTank <= 0.0)
            StopEngine();
    }
}
