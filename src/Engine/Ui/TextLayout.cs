namespace Lowtide.Engine.Ui;

/// <summary>Breaks text into lines that fit a width: at spaces where it can, inside a word only when one word is too long.</summary>
internal static class TextLayout
{
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (width(candidate) <= maxWidth)
                {
                    line = candidate;
                    continue;
                }

                if (line.Length > 0)
                    lines.Add(line);
                line = BreakLongWord(word, maxWidth, width, lines);
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>Emits the full-width pieces of a word that cannot fit and returns the rest.</summary>
    static string BreakLongWord(string word, float maxWidth, Func<string, float> width, List<string> lines)
    {
        while (word.Length > 1 && width(word) > maxWidth)
        {
            var cut = 1;
            while (cut < word.Length - 1 && width(word[..(cut + 1)]) <= maxWidth)
                cut++;
            lines.Add(word[..cut]);
            word = word[cut..];
        }

        return word;
    }
}
