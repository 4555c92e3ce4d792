using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Screens;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Missions;

/// <summary>The people Vosi talks to, standing where each conversation waits, so a player walks up to someone rather than to a light.</summary>
static class Cast
{
    /// <summary>How far from the middle of the talk zone the speaker stands, and the way he faces across it.</summary>
    static readonly Vector3 Aside = new(-1.2f, 0f, 1.5f);
    const float FacingYaw = 90f;

    static readonly Lazy<HumanoidModel> Pelko = new(() => new HumanoidModel("Pelko", Portraits.PelkoShape, Portraits.PelkoLook));
    static readonly Lazy<HumanoidModel> Galvet = new(() => new HumanoidModel("Galvet", Portraits.GalvetShape, Portraits.GalvetLook));

    /// <summary>Stands whoever speaks first in the lines (other than Vosi) beside the zone.</summary>
    public static void Stand(SceneObject zone, IEnumerable<string> lines)
    {
        var model = lines.Select(Speaker).FirstOrDefault(m => m is not null);
        if (model is null)
            return;
        var person = model.Create(model.Name);
        person.Transform.SetParent(zone.Transform, keepWorldPose: false);
        person.Transform.LocalPosition = Aside;
        person.Transform.LocalRotation = Rotation.Yaw(FacingYaw);
        person.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Centre = new Vector3(0f, 0.9f, 0f) });
    }

    static HumanoidModel? Speaker(string line) =>
        line.StartsWith("Pelko :", StringComparison.Ordinal) ? Pelko.Value
        : line.StartsWith("Galvet :", StringComparison.Ordinal) ? Galvet.Value
        : null;
}
