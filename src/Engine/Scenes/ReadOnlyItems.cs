using System.Collections;

namespace Lowtide.Engine.Scenes;

/// <summary>
/// A list shown read-only; a foreach over it walks the list itself, with nothing allocated. The default value (as
/// from an empty collection expression) holds nothing.
/// </summary>
public readonly struct ReadOnlyItems<T>(List<T> items) : IReadOnlyList<T>
{
    static readonly List<T> none = [];

    readonly List<T> list = items;

    List<T> List => list ?? none;

    public int Count => List.Count;

    public T this[int index] => List[index];

    public List<T>.Enumerator GetEnumerator() => List.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => List.GetEnumerator();
}
