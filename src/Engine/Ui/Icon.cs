namespace Lowtide.Engine.Ui;

/// <summary>The drawn icons of the UI's one family; the renderer draws each in an image's rectangle and colour.</summary>
public enum Icon
{
    None,

    // Weapons, in the weapon list's order, then the rest.
    Fist,
    Bat,
    Pistol,
    Grenade,
    Rifle,
    ProjectileGun,
    MeleeTool,
    Blade,
    SmokeBomb,
    FireBottle,
    Charge,
    Ammo,

    // Actions.
    Punch,
    Reload,
    Throw,
    Takedown,
    Sprint,
    Walk,
    Run,
    Interact,
    Lift,
    LockPick,
    FirstPerson,
    Crosshair,

    // Vehicles.
    Car,
    CarDoor,
    SteeringWheel,
    Accelerator,
    Brake,
    HandBrake,
    Horn,
    Radio,
    Fuel,
    Repair,

    // Screens and status.
    Map,
    Marker,
    Pause,
    Play,
    Close,
    Back,
    Check,
    Settings,
    Music,
    Sound,
    SoundOff,
    Cash,
    Lock,
    Unlock,
    Star,
    Health,
    Shop,
    Clothes,
    Person,
    Police,
    Clock,
    Info,
    Video,
    Spinner,

    // Shapes.
    ArrowUp,
    ArrowDown,
    ArrowLeft,
    ArrowRight,
    Plus,
    Minus,
    Circle,
    Ring,
    Mouse,
}
