/*
 * Files objects in two maps, by name and by tag, each key holding a list in the order of filing.
 * Removal looks under the current name and tag, so a change to either must be passed on through
 * Renamed or Retagged. Inactive objects stay filed and are filtered out at each look-up.
 */
namespace Lowtide.Engine.Scenes;

/// <summary>Look-up of live objects by name and tag. Only active objects are found.</summary>
public sealed class ObjectIndex
{
    readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    public SceneObject? Find(string name) => First(byName, name);

    public SceneObject? FindWithTag(string tag) => First(byTag, tag);

    /// <summary>
    /// The result is a new list, so a caller may retag objects while walking it.
    /// </summary>
    public List<SceneObject> FindAllWithTag(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list.FindAll(IsFindable) : [];

    internal void Add(SceneObject o)
    {
        Bucket(byName, o.Name).Add(o);
        Bucket(byTag, o.Tag).Add(o);
    }

    internal void Remove(SceneObject o)
    {
        Remove(byName, o.Name, o);
        Remove(byTag, o.Tag, o);
    }

    /// <summary>
    /// Expects o.Name to hold the new name already. The object joins the back of that list, so an
    /// active object filed there earlier still wins Find.
    /// </summary>
    internal void Renamed(SceneObject o, string old)
    {
        Remove(byName, old, o);
        Bucket(byName, o.Name).Add(o);
    }

    internal void Retagged(SceneObject o, string old)
    {
        Remove(byTag, old, o);
        Bucket(byTag, o.Tag).Add(o);
    }

    static bool IsFindable(SceneObject o) => !o.IsDestroyed && o.ActiveInHierarchy;

    static SceneObject? First(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
            return null;
        foreach (var o in list)
            if (IsFindable(o))
                return o;
        return null;
    }

    static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        return list;
    }

    /// <summary>
    /// An emptied list keeps its key, and First returns null for it.
    /// </summary>
    static void Remove(Dictionary<string, List<SceneObject>> map, string key, SceneObject o)
    {
        if (map.TryGetValue(key, out var list))
            list.Remove(o);
    }
}
