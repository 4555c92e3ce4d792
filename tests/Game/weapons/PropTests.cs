/*
 * Wears down a damageable prop and a choppable tree hit by hit, checking the state between hits as
 * well as the moment each gives way. The objects are built in the callback of PlayWorld.Start and
 * captured in locals, then the damage methods are called directly, so no weapon or animation takes
 * part.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Tests.Weapons;

public sealed class PropTests
{
    /// <summary>
    /// A hit takes 25, and the prop breaks when its health is already 1 or less as the hit arrives.
    /// So 100 goes down to 0 in four hits and breaks on the fifth, 1.5 drops to -23.5 first, and 1
    /// breaks at once.
    /// </summary>
    [Theory]
    [InlineData(100f, 5, new[] { 75f, 50f, 25f, 0f })]
    [InlineData(10f, 2, new[] { -15f })]
    [InlineData(0.5f, 1, new float[0])]
    [InlineData(1f, 1, new float[0])]
    [InlineData(1.5f, 2, new[] { -23.5f })]
    public void A_prop_is_destroyed_by_the_hit_after_it_is_worn_out(float health, int hitsToDestroy, float[] leftAfterHits)
    {
        PropHealth? prop = null;
        var fired = 0;
        InScene(s => prop = s.Create("Crate").Add(new PropHealth { propHealth = health }));
        prop!.AfterDestroyed.Add(() => fired++);

        for (var i = 0; i < hitsToDestroy - 1; i++)
        {
            prop.GetDamage();
            Assert.Equal(leftAfterHits[i], prop.propHealth);
            Assert.False(prop.isDestroyed);
        }

        prop.GetDamage();
        // A hit on the destroyed prop must neither fire the event again nor move its health off 0.
        prop.GetDamage();
        Assert.True(prop.isDestroyed);
        Assert.Equal(0f, prop.propHealth);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_felled_tree_falls_away_from_the_player_and_is_gone_five_seconds_later()
    {
        ResourceCollectionItem? tree = null;
        SceneObject? axe = null;
        var play = PlayWorld.Start(null, (hub, s) =>
        {
            tree = s.Create("Tree").Add(new ResourceCollectionItem { ResourceHealth = 30, DamageAmount = 10 });
            tree.Object.Tag = "Tree";
            axe = s.Create("Axe");
        });
        var collected = 0;
        tree!.OnCompletionEvents.Add(() => collected++);
        tree.Transform.Position = play.World.Player.Transform.Position + new Vector3(0f, 0f, 3f);

        tree.ApplyHitDamage(axe!.Transform);
        tree.ApplyHitDamage(axe.Transform);
        Assert.Null(tree.Object.Get<Engine.Physics.Rigidbody>());

        tree.ApplyHitDamage(axe.Transform);
        Assert.Equal(SceneObject.Untagged, tree.Object.Tag);
        Assert.Equal(1, collected);
        play.Steps(1);
        // The tree stands 3 up the z axis from the player, so falling away from him means a
        // positive z velocity.
        Assert.True(tree.Object.Get<Engine.Physics.Rigidbody>()!.Velocity.Z > 0f);

        play.Seconds(4.8f);
        Assert.True(tree.Object.ActiveSelf);
        // With the single step above, this brings the time since felling to just over five
        // seconds.
        play.Seconds(0.2f);
        Assert.False(tree.Object.ActiveSelf);
    }

    static void InScene(Action<SceneBuilder> scene) => PlayWorld.Start(null, (_, s) => scene(s));
}
