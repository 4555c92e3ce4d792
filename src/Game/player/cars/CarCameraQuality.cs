using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Game.Player;

/// <summary>Shortens the car camera's view, and keeps it from looking flat along the street, on machines with less memory.</summary>
public sealed class CarCameraQuality : Component
{
    const int LowMemoryMb = 2048;
    const int MidMemoryMb = 3072;
    const float LowPitchLimit = 17f;
    const float LowFarClip = 45f;
    const float HighFarClip = 120f;

    public required CarCamera carCamera;

    protected override void OnEnable() => GetDeviceStatsAndAdjustAccordingly();

    public void GetDeviceStatsAndAdjustAccordingly()
    {
        var memory = Runtime.Device.SystemMemoryMb;
        var low = memory <= LowMemoryMb || memory <= MidMemoryMb;
        carCamera.OrbitPitchLowerLimit = low ? LowPitchLimit : 0f;
        carCamera.FarClip = low ? LowFarClip : HighFarClip;
    }
}
