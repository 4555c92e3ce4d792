namespace Lowtide.Engine.Ui;

public enum TextFace
{
    Regular,
    Bold,

    /// <summary>The condensed bold face of headings.</summary>
    Condensed,
}

/// <summary>How wide text is drawn; the host installs one backed by the real typeface.</summary>
public interface ITextMeasurer
{
    float Width(ReadOnlySpan<char> text, float pixelSize, TextFace face);

    /// <summary>The height of one line box, top of the tallest glyph to the next line's top.</summary>
    float LineHeight(float pixelSize, TextFace face);
}

/// <summary>Metrics near enough to those of a humanist sans serif, so that headless layout wraps where a window would.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    const float LineBox = 1.36f;

    public float Width(ReadOnlySpan<char> text, float pixelSize, TextFace face)
    {
        var faceWidth = face switch
        {
            TextFace.Bold => 1.07f,
            TextFace.Condensed => 0.82f,
            _ => 1f,
        };
        var em = 0f;
        foreach (var c in text)
            em += Advance(c);
        return em * pixelSize * faceWidth;
    }

    public float LineHeight(float pixelSize, TextFace face) => pixelSize * LineBox;

    /// <summary>Advance widths in ems, by the shape of the letter.</summary>
    static float Advance(char c) => c switch
    {
        ' ' => 0.26f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.27f,
        'f' or 't' or 'r' or '(' or ')' or '-' => 0.36f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.86f,
        >= 'A' and <= 'Z' => 0.64f,
        >= '0' and <= '9' => 0.57f,
        _ => 0.55f,
    };
}
