using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine.Ui;

namespace Lowtide.Desktop.Ui;

sealed partial class UiPainter
{
    /// <summary>
    /// Draws this frame's UI, back to front. Icons not yet drawn at their size are made first, as making one draws
    /// into an image of its own, which must not happen under a clip or in the middle of the window's drawing.
    /// </summary>
    public void Draw(UiDrawList list)
    {
        foreach (var command in list.Commands)
            if (command.Kind == UiCommandKind.Icon)
            {
                var shape = list.Shapes[command.Index];
                icons.Prepare(shape.Icon, IconAtlas.SideFor(IconSquare(shape.Rect).Width));
            }

        Painting(true);
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case UiCommandKind.Text:
                    var run = list.Texts[command.Index];
                    SetScissor(Paint(run.Clip));
                    Glyphs(run.Text, run.Position, run.Size, FontCache.Face(run.Face), run.Colour);
                    break;
                case UiCommandKind.Rect:
                    DrawShape(list.Shapes[command.Index], whiteTexture);
                    break;
                case UiCommandKind.Icon:
                    DrawIcon(list.Shapes[command.Index]);
                    break;
                case UiCommandKind.Texture:
                    DrawPicture(list.Shapes[command.Index]);
                    break;
            }
        }

        SetScissor(null);
    }

    void DrawShape(in UiShape shape, uint texture) => DrawShape(shape, shape.Rect, shape.CornerRadius, texture);

    void DrawShape(in UiShape shape, PixelRect rect, float radius, uint texture)
    {
        SetScissor(Paint(shape.Clip));
        if (shape.Radial is { } pie)
        {
            if (pie.Sweep <= 0)
                return;
            Radial(Math.Min(pie.Sweep / 360f, 1f), pie.Start, clockwise: true);
        }

        var c = shape.Colour;
        Shape(Paint(rect), radius, c, c, c, c, texture, shape.Rotation, shape.Pivot);
        if (shape.Radial is not null)
            Radial(1f, 0f, true);
    }

    /// <summary>An icon fills the largest square centred in its rectangle, laid on whole pixels so its image maps texel to pixel.</summary>
    void DrawIcon(in UiShape shape)
    {
        var square = IconSquare(shape.Rect);
        var side = IconAtlas.SideFor(square.Width);
        if (icons.Get(shape.Icon, side) is not { } image)
            return;
        DrawShape(shape, square, 0, image.Id);
    }

    /// <summary>A picture a camera drew this frame; one not drawn yet shows nothing.</summary>
    void DrawPicture(in UiShape shape)
    {
        if (shape.Texture?.GpuHandle is not CameraPicture picture)
            return;
        Raylib_cs.Raylib.SetTextureFilter(picture.Current.Texture, picture.Filter);
        DrawShape(shape, picture.Current.Texture.Id);
    }

    static PixelRect IconSquare(PixelRect r)
    {
        var side = MathF.Round(Math.Min(r.Width, r.Height));
        var centre = r.Centre;
        return new PixelRect(MathF.Round(centre.X - (side / 2)), MathF.Round(centre.Y - (side / 2)), side, side);
    }

    static PaintRect Paint(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);
}
