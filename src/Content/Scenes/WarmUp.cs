using Lowtide.Content.City;
using Lowtide.Content.Sound;
using Lowtide.Content.Streets;
using Lowtide.Content.Vehicles;

namespace Lowtide.Content.Scenes;

/// <summary>
/// What the open world makes once per run, started side by side on the machine's spare cores as soon as the first
/// load begins: the two bakes of the town, its people and its sounds. The load takes each as it reaches it, waiting
/// only for what is not made yet.
/// </summary>
static class WarmUp
{
    static readonly Lazy<Task> started = new(() => Task.Run(() => Parallel.Invoke(
        TownBlock.Prepare,
        StreetBlock.Prepare,
        () => _ = Pedestrians.Townsfolk(),
        Sounds.Prepare,
        CarSounds.Prepare,
        () => _ = RadioSongs.All)));

    public static void Begin() => _ = started.Value;
}
