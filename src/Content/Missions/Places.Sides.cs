using System.Numerics;
using Lowtide.Content.City;

namespace Lowtide.Content.Missions;

/// <summary>Where Galvet's odd jobs are done: the park, the fish market with Pelko's pitch, the quay behind Galvet's office, and the side street.</summary>
public static partial class Places
{
    /// <summary>On the path into the park from its north gate.</summary>
    public static readonly Place ParkGate = Door("the park", TownPlan.ParkPlace);

    /// <summary>The open lawn east of the park's fountain, clear of its trees and benches.</summary>
    public static readonly Place ParkLawn = new("the lawn east of the fountain", Middle(TownPlan.Park) + new Vector3(16f, 0f, 0f));

    /// <summary>On the lawn a few steps short of the work, where Galvet left his grinder.</summary>
    public static readonly Place GrinderCrate = new("the crate by the fountain", ParkLawn.Position + new Vector3(-8f, 0f, -3f));

    /// <summary>On the west pavement of Harbour Street, across the road from the fish market.</summary>
    public static readonly Place AcrossFromTheMarket = new("across from the fish market", new(-8f, 0f, 30f));

    /// <summary>The front of Pelko's pitch, on the fish market's north side, a few steps from where he stands.</summary>
    public static readonly Place PelkosPitch = new("Pelko's pitch", FishMarket.Position + new Vector3(0f, 0f, 4f));

    /// <summary>The open quay behind Galvet's office, between the container stacks and the cranes.</summary>
    public static readonly Place QuayBehindTheOffice = new("the quay behind Galvet's office", new(-250f, 0f, 83f));

    /// <summary>Along that quay, where nobody parks a car he wants back.</summary>
    public static readonly Place WreckRow = new("the quay", new(-250f, 0f, 91f));

    /// <summary>Beside the marker, a safe throw short of the wrecks.</summary>
    public static readonly Place GrenadeCrate = new("the crate on the quay", QuayBehindTheOffice.Position + new Vector3(6f, 0f, -1f));

    /// <summary>On the south pavement of the old town's side street, a few doors up from the kerb where the fare waits.</summary>
    public static readonly Place UpTheSideStreet = new("up the side street", new(54f, 0f, -48f));

    /// <summary>On the coast road before the Lido diner, at the far end of town from the side street.</summary>
    public static readonly Place LidoKerb = new("the Lido on the coast road", new(400f, 0f, 50f));

    static Vector3 Middle((Vector2 Min, Vector2 Max) area) => new((area.Min.X + area.Max.X) * 0.5f, 0f, (area.Min.Y + area.Max.Y) * 0.5f);
}
