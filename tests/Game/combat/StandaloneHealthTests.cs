/*
 * Checks the health of a damageable character together with the bar that shows it. Build registers
 * a one-object scene, loads it and runs one frame, then hands back the parts as a Dummy. The tests
 * call TakeDamage and compare the character's own numbers with the two sliders, the counter text
 * and the pair of whole and broken objects. Time moves only through Tick, so whatever is read
 * straight after a hit is its immediate effect.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Torvanix;

namespace Lowtide.Game.Tests.Combat;

/// <summary>A damageable character other than the player, with its bar standing over it.</summary>
public sealed class StandaloneHealthTests
{
    /// <summary>
    /// Ten frames make 0.2 s and thirty make 0.6 s, which the tests set against the counter's 0.5 s
    /// timer.
    /// </summary>
    const float Frame = 0.02f;

    sealed record Dummy(Runtime Runtime, vCharacterStandalone Character, v_SpriteHealth? Bar, Slider Health, Slider Following, Text Counter, SceneObject Whole, SceneObject Broken);

    static Dummy Build(bool withCharacter = true, List<string>? warnings = null)
    {
        var log = new Log(NullLogger.Instance);
        // Warnings are kept only when the caller passes a list; otherwise they are dropped.
        log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
                warnings?.Add(line);
        };
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = log });
        Dummy? built = null;
        runtime.Scenes.Register(1, "Yard", s =>
        {
            var o = s.Create("Dummy");
            // Current health starts at 5, unlike the maximum, so a reading of 80 after loading
            // proves that start-up fills it.
            var character = new vCharacterStandalone { maxHealth = 80f, currentHealth = 5f, maxStamina = 50f };
            // Without this step the character object still exists and takes its lists, but it is
            // in no scene object, so the bar finds none above it.
            if (withCharacter)
                o.Add(character);
            var whole = new SceneObject("Whole", o);
            var broken = new SceneObject("Broken", o);
            broken.SetActive(false);
            character.enableObjects.Add(whole);
            character.disableObjects.Add(broken);
            var bar = new SceneObject("Bar", o);
            var health = new SceneObject("Health", bar).Add(new Slider());
            var following = new SceneObject("Following", bar).Add(new Slider());
            var counter = new SceneObject("Counter", bar).Add(new Text());
            var sprite = bar.Add(new v_SpriteHealth { healthSlider = health, damageDelay = following, damageCounter = counter, smoothDamageDelay = 2f, damageCounterTimer = 0.5f });
            built = new Dummy(runtime, character, sprite, health, following, counter, whole, broken);
        });
        runtime.Scenes.LoadNow(1);
        runtime.Tick(Frame);
        return built!;
    }

    [Fact]
    public void A_hit_drops_the_bar_at_once_the_second_bar_follows_down_and_the_counter_adds_up_until_it_clears()
    {
        var d = Build();
        Assert.Equal((80f, 80f, 80f), (d.Character.currentHealth, d.Health.Value, d.Following.Value));
        Assert.Equal(50f, d.Character.currentStamina);

        // Both hits land in one frame: 80 - 6 - 6 leaves 68, and the counter shows their sum, 12,
        // not the last 6.
        d.Character.TakeDamage(new Damage { value = 6 });
        d.Character.TakeDamage(new Damage { value = 6 });
        Assert.Equal(68f, d.Character.currentHealth);
        Assert.Equal(68f, d.Health.Value);
        Assert.Equal("12", d.Counter.Value);
        Assert.True(d.Following.Value > d.Health.Value, "The second bar fell with the first instead of following it.");
        // A hit turns off what is in enableObjects and turns on what is in disableObjects, the
        // reverse of how the list names read.
        Assert.False(d.Whole.ActiveSelf);
        Assert.True(d.Broken.ActiveSelf);

        // After 0.2 s the second bar has caught up, while the counter's 0.5 s have not yet run
        // out.
        for (var i = 0; i < 10; i++)
            d.Runtime.Tick(Frame);
        Assert.True(d.Following.Value <= d.Health.Value, $"The second bar stopped at {d.Following.Value}, above the health.");
        Assert.Equal("12", d.Counter.Value);

        // This brings the total to 0.8 s, past the counter's timer.
        for (var i = 0; i < 30; i++)
            d.Runtime.Tick(Frame);
        Assert.Equal("", d.Counter.Value);

        // A fresh hit after the bar caught up counts from nothing again.
        d.Character.TakeDamage(new Damage { value = 7 });
        // One-digit sums are padded to two digits.
        Assert.Equal("07", d.Counter.Value);
    }

    [Fact]
    public void A_dead_character_takes_no_more_damage()
    {
        var d = Build();
        // Health is left full, so only the flag can be what stops the damage.
        d.Character.isDead = true;
        d.Character.TakeDamage(new Damage { value = 30 });
        Assert.Equal(80f, d.Character.currentHealth);
        Assert.Equal(80f, d.Health.Value);
        Assert.True(d.Whole.ActiveSelf);
    }

    [Fact]
    public void A_bar_with_no_character_above_it_warns_and_goes()
    {
        var warnings = new List<string>();
        var d = Build(withCharacter: false, warnings);
        d.Runtime.Tick(Frame);
        // The warnings list was handed to Build, so it also holds what was logged during loading
        // and the first frame.
        Assert.Contains(v_SpriteHealth.NoCharacterWarning, warnings);
        Assert.Null(d.Runtime.Find("Bar"));
    }
}
