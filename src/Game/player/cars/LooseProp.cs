using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>
/// A street prop, such as a lamp or a bin, that stands fast for people on foot and is knocked flying by a car: its fixed
/// collider goes, its standing looks are taken away, and a loose copy takes its place to be thrown.
/// </summary>
public sealed class LooseProp : Component
{
    /// <summary>The prop as it flies: held still until a car knocks it free.</summary>
    public required Template loose;

    /// <summary>Takes the standing prop's looks away once its loose copy stands in for it.</summary>
    public readonly DesignerEvent knocked = new();

    public bool IsDown { get; private set; }

    /// <summary>Takes the prop off its spot and hands back its loose copy, standing where it stood; nothing once it is down.</summary>
    public Collider? Loosen()
    {
        if (IsDown)
            return null;
        IsDown = true;
        foreach (var fixedCollider in Object.GetAll<Collider>())
            fixedCollider.Enabled = false;
        knocked.Invoke();
        return Runtime.Instantiate(loose, Transform.Position, Transform.Rotation).Get<Collider>();
    }
}
