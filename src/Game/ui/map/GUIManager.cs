using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>Puts the minimap camera's picture on the screen, in a rectangle given as fractions of the screen.</summary>
public sealed class GUIManager : Component
{
    public RenderTexture? MiniMapTexture;

    /// <summary>Left, top, width and height as fractions of the screen's width and height.</summary>
    public Vector4 rectOffset = new(0.81f, 0.02f, 0.18f, 0.28f);

    /// <summary>Draws the picture as a disc inscribed in the rectangle rather than the rectangle itself.</summary>
    public bool round;

    /// <summary>
    /// When given, the picture is put on this element's image instead, so it takes its place among the other screens
    /// (a shutter or panel over the HUD covers it); the element is shown only while the drawer is on.
    /// </summary>
    public UiRect? frame;

    /// <summary>The frame's surround (its ring and backing), which comes and goes with the picture.</summary>
    public SceneObject? surround;

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool shown)
    {
        frame?.Object.SetActive(shown);
        surround?.SetActive(shown);
    }

    /// <summary>The rectangle the minimap takes on a screen of that size, origin at the top left.</summary>
    public PixelRect RectFor(float width, float height) =>
        new(rectOffset.X * width, rectOffset.Y * height, rectOffset.Z * width, rectOffset.W * height);

    protected override void OnLateUpdate()
    {
        if (MiniMapTexture is null)
            return;
        var screen = Runtime.Screen;
        if (frame is not null)
        {
            if (frame.Object.Get<Image>() is { } image)
                image.Texture = MiniMapTexture;
            return;
        }

        var rect = RectFor(screen.Width, screen.Height);
        var clip = new PixelRect(0, 0, screen.Width, screen.Height);
        var radius = round ? Math.Min(rect.Width, rect.Height) / 2f : 0f;
        if (round)
        {
            // A disc centred in the rectangle, so the picture keeps its proportions.
            var side = radius * 2f;
            rect = new PixelRect(rect.X + ((rect.Width - side) / 2f), rect.Y + ((rect.Height - side) / 2f), side, side);
        }

        Runtime.Ui.DrawShape(new UiShape(rect, Colour.White, radius, clip, Texture: MiniMapTexture));
    }
}
