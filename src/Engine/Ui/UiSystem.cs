using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>
/// The retained UI: canvases laid out at the window's own size, the pointer and the keys routed to the controls
/// at the start of each frame, and the draw list built after the late update for the renderer.
/// </summary>
public sealed partial class UiSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    readonly List<UiElement> order = [];
    readonly List<(UiElement Element, bool Overlay)> draws = [];
    readonly List<UiHit> hits = [];
    int registrations;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Measures text for wrapping and alignment; the host installs one backed by the real typeface.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>This frame's picture of the UI, built after the late update.</summary>
    public UiDrawList DrawList { get; } = new();

    internal long LayoutPass { get; private set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Every shown element that stops the pointer at a point in window pixels, topmost first; lays out first so that this frame's changes count.</summary>
    public List<UiHit> RaycastAll(Vector2 point)
    {
        Layout();
        var found = new List<UiHit>();
        CollectHits(point, found);
        return found;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.RegistrationOrder = registrations++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The start of a frame: pointer, keys, sticks and swipes reach their controls before any component runs.</summary>
    internal void HandleInput()
    {
        Layout();
        foreach (var e in order)
            if (e is TouchPad pad)
                pad.BeginFrame();
        HandlePointer();
        HandleKeys();
        HandleSticks();
        HandleSwipes();
    }

    /// <summary>After the late update: lays the UI out again and draws it.</summary>
    internal void BuildDrawList()
    {
        Layout();
        ApplyStateTints();
        DrawList.Clear();
        foreach (var (element, overlay) in draws)
        {
            if (!element.IsShown)
                continue;
            if (overlay)
                element.DrawOverlay(DrawList);
            else
                element.Draw(DrawList);
        }

        FlushImmediate();
    }

    void ApplyStateTints()
    {
        foreach (var e in order)
            if (e is UiGraphic g)
                g.StateTint = Graphics.Colour.White;
        foreach (var e in order)
            if (e is Selectable s && (s.TargetGraphic ?? s.Object.Get<UiGraphic>()) is { } target)
                target.StateTint = s.CurrentTint;
    }

    void CollectHits(Vector2 point, List<UiHit> into)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var e = order[i];
            if (e.IsRaycastTarget && e.layout.BlocksRaycasts && e.IsShown && e.VisibleRect.Contains(point))
                into.Add(new UiHit(e));
        }
    }

    UiElement? TopHit(Vector2 point)
    {
        hits.Clear();
        CollectHits(point, hits);
        return hits.Count > 0 ? hits[0].Element : null;
    }

    /// <summary>The handler the finger goes to: the first enabled one on the hit object or above it.</summary>
    static IPointerHandler? HandlerFor(UiElement? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Object.Components)
                if (c is IPointerHandler handler && c.IsActiveAndEnabled)
                    return handler;
        return null;
    }

    /// <summary>Whether a finger on the element's visible centre would land on it (or on something of its own).</summary>
    bool Reachable(UiElement element)
    {
        var top = TopHit(element.VisibleRect.Centre);
        return top is not null && top.Transform.IsChildOf(element.Transform);
    }

    void Guard(Component component, string step, Action action) => runtime.Guard(component, step, action);
}
