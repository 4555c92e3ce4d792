using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>
/// Immediate drawing, for what is simpler said each frame than kept in a tree (the minimap picture, a developer's
/// button): what is asked for before the late update ends is drawn once, over every canvas.
/// </summary>
public sealed partial class UiSystem
{
    const float ImmediateFont = 18;
    static readonly Colour ImmediateBack = new(0.08f, 0.09f, 0.11f, 0.85f);

    readonly List<UiShape> immediateShapes = [];
    readonly List<UiTextRun> immediateTexts = [];

    PixelRect Screen => new(0, 0, runtime.Screen.Width, runtime.Screen.Height);

    public void DrawShape(UiShape shape) => immediateShapes.Add(shape);

    public void DrawText(UiTextRun run) => immediateTexts.Add(run);

    public void DrawTexture(PixelRect rect, RenderTexture texture) =>
        DrawShape(new UiShape(rect, Colour.White, 0, Screen, Texture: texture));

    /// <summary>Draws a plain button and tells whether a finger that went down on it has just lifted over it.</summary>
    public bool DrawButton(PixelRect rect, string label)
    {
        DrawShape(new UiShape(rect, ImmediateBack, 6, Screen));
        var width = TextMeasurer.Width(label, ImmediateFont, TextFace.Bold);
        var height = TextMeasurer.LineHeight(ImmediateFont, TextFace.Bold);
        var at = rect.Centre - (new System.Numerics.Vector2(width, height) / 2);
        DrawText(new UiTextRun(label, at, ImmediateFont, TextFace.Bold, Colour.White, Screen));
        foreach (var touch in runtime.Input.Touches)
            if (touch.Phase == TouchPhase.Ended && rect.Contains(touch.StartPosition) && rect.Contains(touch.Position))
                return true;
        return false;
    }

    void FlushImmediate()
    {
        foreach (var shape in immediateShapes)
            DrawList.Add(shape);
        foreach (var run in immediateTexts)
            DrawList.Add(run);
        immediateShapes.Clear();
        immediateTexts.Clear();
    }
}
