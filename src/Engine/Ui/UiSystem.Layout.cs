/*
 * Rebuilds the layout of the canvases from scratch, at the start of a frame, before drawing and
 * for each RaycastAll. Layout sorts the canvases and Visit walks each tree depth first, with Place
 * turning a parent's UiLayout into the child's. UiLayout is a struct passed by value, so what a
 * node changes reaches its descendants but not its siblings. The walk fills order, which input
 * searches from the end, and draws, which is painted from the start.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>Layout: every canvas over the whole window, each object placed in its parent by its anchors and offsets.</summary>
public sealed partial class UiSystem
{
    void Layout()
    {
        // Elements that this pass does not reach keep an older number, which makes IsShown false
        // for them.
        LayoutPass++;
        order.Clear();
        draws.Clear();
        var screen = new PixelRect(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        sorted.Clear();
        sorted.AddRange(canvases);
        // List.Sort is not stable, so registration order settles ties and canvases of equal
        // SortOrder don't swap places between passes.
        sorted.Sort(static (a, b) => a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
        foreach (var canvas in sorted)
        {
            // A canvas inside another is only a part of the outer one's tree.
            if (!canvas.IsActiveAndEnabled || canvas.Transform.Parent?.Object.GetInParent<Canvas>() is not null)
                continue;
            var scale = canvas.ScaleFor(screen.Width, screen.Height);
            canvas.ScaleFactor = scale;
            canvas.Rect = screen;
            var root = new UiLayout
            {
                Pass = LayoutPass,
                Rect = screen,
                Unit = new Vector2(scale),
                Alpha = 1,
                Interactable = true,
                BlocksRaycasts = true,
                Clip = screen,
                Pivot = screen.Centre,
                Canvas = canvas,
            };
            Visit(canvas.Object, root, isRoot: true);
        }
    }

    void Visit(SceneObject o, UiLayout parent, bool isRoot)
    {
        if (!o.ActiveInHierarchy)
            return;
        var node = isRoot ? parent : Place(o, parent);
        // Groups are folded in before any element gets its layout, so component order doesn't
        // matter. Alphas multiply (0.5 inside 0.5 gives 0.25), and a flag once false stays false
        // further down.
        foreach (var c in o.Components)
        {
            if (c is CanvasGroup { Enabled: true } group)
            {
                node.Alpha *= Math.Clamp(group.Alpha, 0, 1);
                node.Interactable &= group.Interactable;
                node.BlocksRaycasts &= group.BlocksRaycasts;
            }
        }

        node.Order = order.Count;
        foreach (var c in o.Components)
        {
            if (c is not UiElement e)
                continue;
            // The layout is stored before Arrange so that it can be read there, and Arrange runs
            // before the children are visited so that parts it moves are placed in this same pass.
            e.layout = node;
            if (e.IsActiveAndEnabled)
                e.Arrange();
            order.Add(e);
            draws.Add((e, false));
        }

        var children = node;
        // The mask narrows the clip for children only; the object's own elements keep the clip
        // they inherited.
        if (o.Get<RectMask>() is { Enabled: true })
            children.Clip = node.Clip.Intersect(node.Rect);
        foreach (var child in o.Transform.Children)
            Visit(child.Object, children, isRoot: false);

        foreach (var c in o.Components)
            if (c is UiElement e)
                draws.Add((e, true));
    }

    /// <summary>Anchors and offsets, then the local scale about the pivot; the z rotation only turns the drawing.</summary>
    static UiLayout Place(SceneObject o, UiLayout parent)
    {
        var node = parent;
        if (o.Get<UiRect>() is not { } rect)
            return node;
        var placed = rect.Place(parent.Rect, parent.Unit);
        var pivot = placed.At(rect.Pivot);
        var local = o.Transform.LocalScale;
        var scale = new Vector2(local.X, local.Y);
        if (scale != Vector2.One)
        {
            // With the pivot at 100, edges 80 and 120 and scale 0.5, the result is 90 to 110. A
            // negative scale swaps the corners, so Min and Max put them back in order.
            var a = pivot + ((placed.Min - pivot) * scale);
            var b = pivot + ((placed.Max - pivot) * scale);
            placed = PixelRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            node.Unit = parent.Unit * Vector2.Abs(scale);
        }

        // Children of a turned object turn with it, about its pivot.
        if (o.Transform.LocalRotation != Quaternion.Identity)
        {
            // Rotation counts clockwise while the transform's z angle counts the other way, hence
            // the subtraction. The rectangle stays unturned, and hit tests use it as it is.
            node.Rotation = parent.Rotation - o.Transform.LocalEulerAngles.Z;
            node.Pivot = pivot;
        }

        node.Rect = placed;
        rect.Rect = placed;
        return node;
    }
}
