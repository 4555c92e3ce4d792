/*
 * Makes a water vehicle the current one while an object with an accepted tag is in its trigger
 * zone. Entering fires the designer events, aims and sets the follow camera, then hands the
 * controller and manager to DriveCurrentWaterVehicle. Leaving fires the exit events and clears the
 * camera target and both references, after which the relay's buttons do nothing.
 */
using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Shops;

/// <summary>The zone round a water vehicle: inside it the vehicle is the one its buttons reach, and the follow camera is set for it.</summary>
public sealed class OtherTriggerScrp : Component
{
    public enum VehicleType
    {
        Boat = 0,
        Jetski = 1,
    }

    public VehicleType vehicleType = VehicleType.Jetski;
    public float _f_BoatHeight = 4f, _f_BoatDistance = 9f, _f_JetskiHeight = 2.5f, _f_JetskiDistance = 6f;
    public List<string> activatorTags = ["Player"];
    public readonly DesignerEvent TriggerEnter_Events = new();
    public readonly DesignerEvent TriggerExit_Events = new();
    public SmoothFollow? _smoothFollow;
    public JetskiController? _JC;
    public DriveCurrentWaterVehicle? _DCV;
    public JetSkiManager? _JM;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        // Listeners run before the camera and button relay are updated, so they still see the
        // previous target and vehicle.
        TriggerEnter_Events.Invoke();
        if (_smoothFollow is not null)
        {
            _smoothFollow.target = _JC?.jetskiMesh?.Transform;
            // The type selects only the camera's framing: 6 back and 2.5 up for a jet ski, 9 and 4
            // otherwise, by default.
            if (vehicleType == VehicleType.Jetski)
            {
                _smoothFollow.ChangeDistance(_f_JetskiDistance);
                _smoothFollow.ChangeHeight(_f_JetskiHeight);
            }
            else
            {
                _smoothFollow.ChangeDistance(_f_BoatDistance);
                _smoothFollow.ChangeHeight(_f_BoatHeight);
            }
        }

        if (_DCV is not null)
            (_DCV._JC, _DCV._JM) = (_JC, _JM);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        TriggerExit_Events.Invoke();
        if (_smoothFollow is not null)
            _smoothFollow.target = null;
        if (_DCV is not null)
            (_DCV._JC, _DCV._JM) = (null, null);
    }
}
