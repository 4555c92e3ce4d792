/*
 * Turns raylib key codes into the names that controls use, by building one list of pairs and
 * indexing it by raw key for lookup; several raw keys can share a name, so the mapping runs one
 * way only.
 */
using Raylib_cs;

namespace Lowtide.Desktop.Input;

/// <summary>The keyboard keys the game knows, under the names its controls use; left and right modifiers count as one.</summary>
static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raw, string Name)> Keys = Build();

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Keys, which it reads; a
    /// raw key listed twice would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<KeyboardKey, string> byRaw = Keys.ToDictionary(k => k.Raw, k => k.Name);

    /// <summary>
    /// Gives null for a key that isn't in the list.
    /// </summary>
    public static string? NameOf(KeyboardKey raw) => byRaw.GetValueOrDefault(raw);

    static List<(KeyboardKey, string)> Build()
    {
        var keys = new List<(KeyboardKey, string)>();
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++)
            keys.Add((k, k.ToString()));
        // Relies on the digit keys having consecutive codes: d = 7 gives Zero + 7 and "Digit7".
        for (var d = 0; d <= 9; d++)
            keys.Add((KeyboardKey.Zero + d, "Digit" + (char)('0' + d)));
        for (var f = 0; f < 12; f++)
            keys.Add((KeyboardKey.F1 + f, "F" + (f + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        keys.AddRange(
        [
            (KeyboardKey.Up, "UpArrow"), (KeyboardKey.Down, "DownArrow"), (KeyboardKey.Left, "LeftArrow"), (KeyboardKey.Right, "RightArrow"),
            (KeyboardKey.LeftShift, "Shift"), (KeyboardKey.RightShift, "Shift"),
            (KeyboardKey.LeftAlt, "Alt"), (KeyboardKey.RightAlt, "Alt"),
            (KeyboardKey.LeftControl, "Ctrl"), (KeyboardKey.RightControl, "Ctrl"),
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.KpEnter, "Enter"),
            (KeyboardKey.Escape, "Escape"), (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"),
        ]);
        return keys;
    }
}
