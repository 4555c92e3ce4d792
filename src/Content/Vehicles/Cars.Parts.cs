/*
 * Assembles the parts of a car under its root object: meshes and lamps, sound sources, fire and
 * explosion, trigger zones, and the door with its driver figures. Much of what is made is handed
 * on, in the Lights record or in fields of CarScript, and the lamps, effects, zones and figures
 * start inactive until something switches them on. Order matters: Sounds must have run and
 * car.AllLights must be set before Door, which reads both once as it fills in EnterCar.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Player;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Vehicles;

/// <summary>What a car looks and sounds like, its triggers, and its door with the seated driver behind it.</summary>
public static partial class Cars
{
    /// <summary>
    /// Handles to the shell and to the three lamp groups, which Looks leaves switched off. Running
    /// is the parent of the tail lamps and the indicators, so those two are switched together.
    /// </summary>
    public sealed record Lights(SceneObject Body, SceneObject Head, SceneObject Brake, SceneObject Running);

    static Lights Looks(SceneObject root, CarModel m, Colour paint, WheelCollider[] colliders)
    {
        // The cached meshes and the static materials are shared between cars, so a change made to
        // one in place shows on every car that uses it.
        var body = Shown(root, "Body", CarMeshes.Shell(m, paint), CarMeshes.Paint);
        Shown(root, "Glass", CarMeshes.Windows(m), CarMeshes.Glass);
        Shown(root, "Cabin", CarMeshes.Cabin(m), CarMeshes.Paint);
        var wheels = new SceneObject("Wheels", root);
        var mounts = WheelMounts(m);
        for (var i = 0; i < 4; i++)
        {
            // Collider and mount are matched by index, so colliders must hold at least four
            // wheels, in the order in which WheelMounts lists them.
            var wheel = Shown(wheels, colliders[i].Object.Name, CarMeshes.Wheel(m.WheelRadius), CarMeshes.Rubber);
            wheel.Add(new WheelVisual { Wheel = colliders[i], Mount = mounts[i], RestDrop = RestDrop });
        }

        var head = Shown(root, "HeadLights", CarMeshes.Glow(m, CarMeshes.Lamp.Head), CarMeshes.Lit);
        head.SetActive(false);
        var brake = Shown(root, "BrakeLights", CarMeshes.Glow(m, CarMeshes.Lamp.Brake), CarMeshes.Lit);
        brake.SetActive(false);
        var running = new SceneObject("All Lights", root);
        Shown(running, "TailLights", CarMeshes.Glow(m, CarMeshes.Lamp.Tail), CarMeshes.Lit);
        Shown(running, "Indicators", CarMeshes.Glow(m, CarMeshes.Lamp.Indicators), CarMeshes.Lit);
        running.SetActive(false);
        if (m.Body == CarBody.Police)
        {
            var red = Shown(root, "BeaconRed", CarMeshes.Glow(m, CarMeshes.Lamp.BeaconRed), CarMeshes.Lit);
            var blue = Shown(root, "BeaconBlue", CarMeshes.Glow(m, CarMeshes.Lamp.BeaconBlue), CarMeshes.Lit);
            red.SetActive(false);
            blue.SetActive(false);
            // The siren is the alarm clip slowed to 0.8: its two seconds last 2.5, and the whoop
            // climbs from 560 to 1040 Hz instead of 700 to 1300.
            var siren = root.Add(new AudioSource { Clip = CarSounds.AlarmLoop, Loop = true, Volume = 0.45f, Pitch = 0.8f, Spatial = true, MaxDistance = 70f });
            root.Add(new BeaconLights { red = red, blue = blue, siren = siren });
        }

        return new Lights(body, head, brake, running);
    }

    static SceneObject Shown(SceneObject parent, string name, Mesh mesh, Material material)
    {
        // The layer is read from the direct parent at this moment, so the parent's layer must be
        // set before the call.
        var o = new SceneObject(name, parent) { Layer = parent.Layer };
        o.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return o;
    }

    /// <summary>The engine under "All Audio Sources", which is silenced when the player leaves; the horn and alarm beside it.</summary>
    static void Sounds(SceneObject root, CarScript car, CarController controller)
    {
        // Door looks this object up by the same constant, so it must stay a child of the root
        // under this name.
        var engineRoom = new SceneObject(CarScript.AudioSourcesName, root);
        var engine = engineRoom.Add(new AudioSource { Clip = CarSounds.EngineLoop, Loop = true, Spatial = true, MinDistance = 3f, MaxDistance = 60f, PlayOnEnable = false });
        engineRoom.Add(new EngineSound { Car = controller, Source = engine });
        // This source gets no clip here, so it needs one before it can be heard.
        car.carAudio = root.Add(new AudioSource { Spatial = true, MaxDistance = 40f });
        car.Horn = root.Add(new AudioSource { Clip = CarSounds.HornNote, Volume = 0.8f, Spatial = true, MaxDistance = 80f });
        car.carAlarm = root.Add(new AudioSource { Clip = CarSounds.AlarmLoop, Loop = true, Volume = 0.6f, Spatial = true, MaxDistance = 60f });
    }

    static void Effects(SceneObject root, CarScript car, CarModel m)
    {
        var fire = new SceneObject("Fire", root);
        // Over the bonnet, 0.7 behind the nose: on the saloon z is 2.25 - 0.7 = 1.55, ahead of the
        // windscreen's foot at 0.95.
        fire.Transform.LocalPosition = new Vector3(0, m.Nose, (m.Length * 0.5f) - 0.7f);
        fire.Add(new ParticleSystem
        {
            EmissionRate = 40f,
            Lifetime = new(0.5f, 1.1f),
            StartSpeed = new(1f, 2.2f),
            StartSize = new(0.3f, 0.6f),
            Shape = new ConeShape(20f, 0.4f),
            GravityModifier = -0.3f,
            MaxParticles = 80,
            ColourOverLife = new ParticleGradient((0f, Vehicle.Fire), (0.5f, Vehicle.Fire.Scaled(0.7f)), (1f, Vehicle.Smoke.WithAlpha(0f))),
            SizeOverLife = ParticleCurve.Linear(1f, 1.8f),
        });
        // Flames and sound share one object, so switching it on starts both.
        fire.Add(new AudioSource { Clip = CarSounds.FireLoop, Loop = true, Volume = 0.5f, Spatial = true, MaxDistance = 35f, PlayOnEnable = true });
        fire.SetActive(false);
        car.fireParticle = fire;

        var blast = new SceneObject("Explosion", root);
        blast.Transform.LocalPosition = new Vector3(0, m.Belt, 0);
        var burst = new ParticleSystem
        {
            Looping = false,
            EmissionRate = 0f,
            Lifetime = new(0.6f, 1.6f),
            StartSpeed = new(4f, 9f),
            StartSize = new(0.6f, 1.4f),
            Shape = new SphereShape(0.8f),
            GravityModifier = 0.2f,
            MaxParticles = 120,
            ColourOverLife = new ParticleGradient((0f, Colour.Hex("#fff1b0")), (0.25f, Vehicle.Fire), (1f, Vehicle.Smoke.WithAlpha(0f))),
            SizeOverLife = ParticleCurve.Linear(0.8f, 2.4f),
        };
        // With an emission rate of 0 and no looping, this burst is the whole fireball: 90
        // particles at time 0, within the cap of 120.
        burst.Bursts.Add(new ParticleBurst(0f, 90));
        blast.Add(burst);
        // A child of the blast, so it is switched on along with it. At 14 puffs a second, each
        // living 3.5 s at the longest, about 49 exist at once, within the cap of 60.
        var smoke = new SceneObject("Smoke", blast);
        smoke.Add(new ParticleSystem
        {
            EmissionRate = 14f,
            Lifetime = new(2f, 3.5f),
            StartSpeed = new(0.8f, 1.6f),
            StartSize = new(0.6f, 1f),
            Shape = new ConeShape(15f, 0.6f),
            GravityModifier = -0.1f,
            MaxParticles = 60,
            ColourOverLife = new ParticleGradient((0f, Vehicle.Smoke.WithAlpha(0.8f)), (1f, Vehicle.Smoke.WithAlpha(0f))),
            SizeOverLife = ParticleCurve.Linear(1f, 3f),
        });
        blast.Add(new AudioSource { Clip = CarSounds.Boom, Volume = 1f, Spatial = true, MinDistance = 5f, MaxDistance = 150f, PlayOnEnable = true });
        blast.SetActive(false);
        car.explosionParticle = blast;
    }

    /// <summary>The traffic's front trigger, and the horn's passenger-call zone.</summary>
    static void Triggers(SceneObject root, CarScript car, CarModel m)
    {
        const float Reach = 5f;
        var ahead = new SceneObject("Front Trigger", root) { Layer = Engine.Scenes.Layers.IgnoreRaycast };
        // Half of Reach ahead of the nose, so that the box begins at the front of the car: on the
        // saloon it covers z from 2.25 to 7.25. In height it spans 0.2 to 1.4, which keeps it
        // clear of the road.
        ahead.Transform.LocalPosition = new Vector3(0, 0.8f, (m.Length * 0.5f) + (Reach * 0.5f));
        ahead.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(m.Width * 0.8f, 1.2f, Reach) });
        ahead.Add(new AICarTrigger { cs = car });
        ahead.SetActive(false);
        car.detectionRange_AI = ahead;

        var call = new SceneObject("Horn Zone", root) { Layer = Engine.Scenes.Layers.IgnoreRaycast };
        call.Add(new SphereCollider { IsTrigger = true, Radius = 8f });
        call.SetActive(false);
        car.detectionRange_Horn = call;
    }

    /// <summary>The driver's door on the left, and Vosi twice over: climbing in beside it, and sitting at the wheel.</summary>
    static void Door(SceneObject root, CarScript car, CarModel m, bool locked)
    {
        var door = new SceneObject("Door", root) { Layer = Engine.Scenes.Layers.IgnoreRaycast };
        // The box is 1.4 wide and centred 0.6 outside the body, so it overlaps the car's side by
        // 0.1 and leaves 1.3 beside it to stand in.
        door.Transform.LocalPosition = new Vector3(-(m.Width * 0.5f) - 0.6f, 1f, m.Seat.Z);
        door.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 2f, 2.2f) });
        door.Add(new AudioSource { Clip = CarSounds.DoorShut, Volume = 0.6f, Pitch = 1.4f, Spatial = true, MaxDistance = 25f });
        car.carDoor = door;

        var seat = new SceneObject("Seat", root);
        seat.Transform.LocalPosition = m.Seat;
        var climbing = Drivers.Climbing();
        climbing.Transform.SetParent(root.Transform);
        climbing.SetActive(false);
        var seated = Drivers.Seated();
        seated.Transform.SetParent(root.Transform);
        // Set after SetParent, because the seat is measured in the car's own space.
        seated.Transform.LocalPosition = m.Seat;
        seated.SetActive(false);
        // The lookup of the audio object fails here if Sounds has not run, as the ! only quiets
        // the compiler. The seated figure is in both the sitting and the exit list, so it appears
        // for the drive and goes when it ends.
        door.Add(new EnterCar
        {
            PlayerVehicleRoot = car,
            isLocked = locked,
            isAvailable = true,
            DoNotUseFade = true,
            _playerPosBeforeGettingInCar = seat.Transform,
            _PlayerWhoSitIn = climbing,
            _AnimatorOfPlayerWhoSitIn = climbing.Get<Engine.Animation.Animator>(),
            enabledObjects_WhileSitting = [seated],
            enabledObjects_Enter = [root.Transform.Find(CarScript.AudioSourcesName)!.Object, car.AllLights!],
            disabledObjects_Exit = [seated],
        });
    }
}
