/*
 * Checks that a scene object's children and components read as lists, with only direct children
 * included.
 */
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests;

public sealed class ReadOnlyItemsTests
{
    [Fact]
    public void Children_and_components_read_as_lists_and_a_missing_object_gives_an_empty_one()
    {
        var dock = new SceneObject("Dock");
        var crane = new SceneObject("Crane", dock);
        _ = new SceneObject("Hook", crane);
        SceneObject? missing = null;

        Assert.Equal(["Crane"], dock.Transform.Children.Select(c => c.Object.Name));
        Assert.Equal(crane.Transform, dock.Transform.Children[0]);
        // The fallback to [] compiles only while the list type can be built from a collection
        // expression.
        Assert.Empty(missing?.Transform.Children ?? []);
        Assert.Empty(missing?.Components ?? []);
    }
}
