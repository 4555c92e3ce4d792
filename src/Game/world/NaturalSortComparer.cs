using System.Globalization;
using System.Text.RegularExpressions;

namespace Lowtide.Game.World;

/// <summary>
/// Orders names as a person would: the runs of digits in them compare as numbers, so "lm-2" comes before "lm-10".
/// The light-map loader orders its images with it. Each distinct name is split once and the parts kept.
/// </summary>
public sealed partial class NaturalSortComparer<T>(bool inAscendingOrder = true) : IComparer<string>, IDisposable
{
    readonly bool isAscending = inAscendingOrder;
    Dictionary<string, string[]>? table = new(StringComparer.Ordinal);

    public int Compare(string? x, string? y)
    {
        x ??= "";
        y ??= "";
        if (x == y)
            return 0;
        var a = Parts(x);
        var b = Parts(y);
        for (var i = 0; i < a.Length && i < b.Length; i++)
        {
            if (a[i] == b[i])
                continue;
            var order = int.TryParse(a[i], NumberStyles.None, CultureInfo.InvariantCulture, out var m)
                && int.TryParse(b[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                ? m.CompareTo(n)
                : string.Compare(a[i], b[i], StringComparison.InvariantCulture);
            if (order != 0)
                return isAscending ? order : -order;
        }

        // When every shared part agrees, the name with more parts goes first.
        var more = b.Length > a.Length ? 1 : a.Length > b.Length ? -1 : 0;
        return isAscending ? more : -more;
    }

    public void Dispose()
    {
        table?.Clear();
        table = null;
    }

    string[] Parts(string s)
    {
        table ??= new(StringComparer.Ordinal);
        if (!table.TryGetValue(s, out var parts))
            table[s] = parts = Digits().Split(s.Replace(" ", "", StringComparison.Ordinal));
        return parts;
    }

    [GeneratedRegex("([0-9]+)", RegexOptions.CultureInvariant)]
    private static partial Regex Digits();
}
