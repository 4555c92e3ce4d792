using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>
/// Drawn poses. The transforms hold the real step poses that the game reads; the renderer asks here for the pose to draw,
/// which blends a moving body between its last two steps.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The matrix to draw a transform with: its own, carried along with the nearest body above it as that body is drawn.</summary>
    public Matrix4x4 DrawnLocalToWorld(Transform transform)
    {
        var real = transform.LocalToWorld;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.Object.Get<Rigidbody>() is not { } rb)
                continue;
            if (!rb.Interpolate || rb.Body is null || rb.MovePending)
                return real;
            // Undo the body's real pose, then put it where it is drawn.
            var undo = Matrix4x4.CreateTranslation(-rb.Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rb.Transform.Rotation));
            var drawn = Matrix4x4.CreateFromQuaternion(rb.DrawnRotation) * Matrix4x4.CreateTranslation(rb.DrawnPosition);
            return real * undo * drawn;
        }

        return real;
    }
}
