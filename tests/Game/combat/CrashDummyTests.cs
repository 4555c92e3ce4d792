/*
 * Drives the crash dummy in a bare engine runtime, with no player in the scene, and reads its
 * health, its two bar strips, its counter and its two body shapes. Build loads a scene holding
 * just the dummy, Run lets time pass and Strip reads a bar. The test is one continuous story: the
 * later checks rest on the health that the earlier hits left, so the order and number of hits
 * matter.
 */
using Lowtide.Content.Enemies;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Player;
using Torvanix;

namespace Lowtide.Game.Tests.Combat;

/// <summary>The garage's crash dummy, hit the way the player's blows and shots hit a prop.</summary>
public sealed class CrashDummyTests
{
    const float Frame = 0.02f;

    static (Runtime Runtime, SceneObject Dummy) Build()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        // The scene callback fills this in while LoadNow runs, so it is null until then. The tick
        // afterwards gives the new components one frame before a test looks at them.
        SceneObject? dummy = null;
        runtime.Scenes.Register(1, "Yard", s => dummy = s.Add(CrashDummy.Build(90f)));
        runtime.Scenes.LoadNow(1);
        runtime.Tick(Frame);
        return (runtime, dummy!);
    }

    static void Run(Runtime runtime, float seconds)
    {
        // Ticks until the summed frames reach the time asked for, so float rounding can add one
        // tick; nothing here should count on an exact number.
        for (var t = 0f; t < seconds; t += Frame)
            runtime.Tick(Frame);
    }

    /// <summary>
    /// The strip's X scale is the share of the bar that is filled: 1 is full, 0 is empty.
    /// </summary>
    static float Strip(SceneObject dummy, string fill) => dummy.Transform.Find($"Health bar/{fill}/Strip")!.LocalScale.X;

    [Fact]
    public void Each_hit_drops_the_bar_over_its_head_adds_up_on_the_counter_and_dents_it_until_it_keels_over()
    {
        var (runtime, dummy) = Build();
        var prop = dummy.Get<PropHealth>()!;
        var character = dummy.Get<vCharacterStandalone>()!;
        var counter = dummy.Transform.Find("Health bar/Counter")!.Object;
        Run(runtime, 0.1f);
        Assert.Equal((1f, 1f), (Strip(dummy, "Health"), Strip(dummy, "Following")));
        Assert.False(counter.Get<MeshRenderer>()!.Enabled);

        prop.GetDamage();
        runtime.Tick(Frame);
        prop.GetDamage();
        runtime.Tick(Frame);
        // The two hits took 50 together and left 50, so full health is 100 and the strip must read
        // 50 / 100 = 0.5.
        Assert.Equal(50f, character.currentHealth);
        Assert.Equal("50", counter.Get<Text>()!.Value);
        Assert.True(counter.Get<MeshRenderer>()!.Enabled, "The sum of the hits is not written over the dummy.");
        Assert.Equal(0.5f, Strip(dummy, "Health"), 3);
        Assert.True(Strip(dummy, "Following") > 0.5f, "The second bar fell with the first instead of following it.");
        Assert.False(dummy.Transform.Find("Clean")!.Object.ActiveSelf);
        Assert.True(dummy.Transform.Find("Dented")!.Object.ActiveSelf);

        // The following bar catches up, and a moment later the sum goes.
        Run(runtime, 3f);
        Assert.Equal(0.5f, Strip(dummy, "Following"), 2);
        Assert.False(counter.Get<MeshRenderer>()!.Enabled);

        // One hit more than the remaining 50 needs if the hits are equal at 25 each, so the zero
        // below also shows that health stops there.
        for (var i = 0; i < 3; i++)
        {
            prop.GetDamage();
            runtime.Tick(Frame);
        }

        Assert.True(prop.isDestroyed);
        Assert.True(dummy.Get<RotationTween>()!.Enabled, "The worn-out dummy did not keel over.");
        Assert.Equal(0f, character.currentHealth);
        Run(runtime, 0.2f);
        Assert.True(Strip(dummy, "Health") < 0.01f);

        // Down for good: a hit on it now counts for nothing.
        prop.GetDamage();
        runtime.Tick(Frame);
        Assert.Equal(0f, character.currentHealth);
    }
}
