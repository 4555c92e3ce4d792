using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>A gate on the water for the jet ski to run through: two buoys and a banner slung between them, and the trigger between.</summary>
public static class RingGate
{
    /// <summary>The tag the jet ski carries, so that only a rider, never a swimmer, passes a gate.</summary>
    public const string JetSkiTag = "JetSki";

    const float Span = 7f;
    const float BuoyRadius = 0.45f;
    const float BuoyHeight = 2.6f;
    const float BannerHeight = 0.5f;

    static readonly Material Paint = new("Ring gate") { Emission = Palette.Awning.Orange.Scaled(0.25f) };

    static readonly Lazy<Mesh> Look = new(() =>
    {
        var m = new MeshBuilder("Ring gate");
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            m.Cylinder(new Vector3(side * Span, -0.6f, 0), BuoyRadius, BuoyRadius * 0.6f, BuoyHeight, 10, Palette.Awning.Orange);
            m.Cylinder(new Vector3(side * Span, BuoyHeight - 0.6f, 0), 0.12f, 0f, 0.5f, 6, Palette.Trim.White);
        }

        m.Box(new Vector3(0, BuoyHeight - 0.9f, 0), new Vector3(Span, BannerHeight, 0.08f), Palette.Trim.White);
        m.Box(new Vector3(0, BuoyHeight - 0.9f, 0.05f), new Vector3(Span * 0.6f, BannerHeight * 0.6f, 0.02f), Palette.Awning.Orange, BoxFaces.Forward);
        return m.Build()[0];
    });

    /// <summary>A gate standing on the sea, facing along z, passed by whatever carries the tag.</summary>
    public static SceneObject Build(string name, string activatorTag)
    {
        var gate = new SceneObject(name);
        gate.Add(new MeshRenderer { Mesh = Look.Value, Material = Paint });
        gate.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0, 0.5f, 0), Size = new Vector3(Span, 3f, 2f) });
        gate.Add(new Ring { activatorTag = activatorTag });
        return gate;
    }

    /// <summary>The height of the sea's surface, where the gates float.</summary>
    public const float Surface = StreetBlock.SeaLevel;
}
