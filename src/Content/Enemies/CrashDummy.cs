/*
 * Builds the dummy as one tree of objects and wires up the components that carry a hit through it.
 * A hit shows as a fall in the root's PropHealth; HitsAsDamage spots the fall on its next update
 * and hands the difference to the vCharacterStandalone as Damage. Over the head, v_SpriteHealth is
 * given two sliders and a text, and SliderStrip and WrittenInTheWorld turn their values into
 * scaled strips and a mesh. Build is the one entry point, and the two materials are shared by all
 * the dummies it makes.
 */
using System.Globalization;
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Player;
using Torvanix;

namespace Lowtide.Content.Enemies;

/// <summary>
/// The garage's old crash dummy on its post: blows and shots dent it, the bar over its head drops with each one and
/// adds them up, and worn out it keels over.
/// </summary>
public static class CrashDummy
{
    /// <summary>
    /// Starts the prop, the character and HitsAsDamage.last alike, and the three must agree: a prop
    /// starting at 80 against a last of 100 would report 20 damage before any blow.
    /// </summary>
    const float Health = 100f;
    const float BarHeight = 2.2f;
    const float BarWidth = 0.8f;
    const float BarThickness = 0.08f;
    const float CounterHeight = 0.16f;

    static readonly Material Paint = new("Crash dummy");
    static readonly Material Bar = new("Crash dummy bar") { Shading = Shading.Unlit, DoubleSided = true };

    public static SceneObject Build(float yaw)
    {
        var o = new SceneObject("Crash dummy") { Tag = BreakableProps.PropTag };
        o.Transform.Rotation = Rotation.Yaw(yaw);
        o.Add(new BoxCollider { Centre = new Vector3(0f, 1f, 0f), Size = new Vector3(0.6f, 2f, 0.4f) });
        o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 20f });
        // Both ends carry the yaw, so the fall tilts the dummy without turning it away from its
        // facing. It is added disabled, so that the dummy stands until something enables it.
        o.Add(new RotationTween { From = new Vector3(0f, yaw, 0f), To = new Vector3(0f, yaw, -85f), Duration = 0.8f, Ease = TweenEase.In, Enabled = false });
        var prop = o.Add(new PropHealth { propHealth = Health, hitSound = FightSounds.Thud });

        var clean = Look(o, "Clean", Palette.Metal.BinGreen);
        var dented = Look(o, "Dented", Palette.Awning.Red);
        // The two looks stand in the same place, so only one may be active at a time.
        dented.SetActive(false);
        var character = o.Add(new vCharacterStandalone { maxHealth = Health, currentHealth = Health, enableObjects = [clean], disableObjects = [dented] });
        o.Add(new HitsAsDamage { prop = prop, character = character });

        var bar = new SceneObject("Health bar", o) { Layer = Layers.IgnoreRaycast };
        bar.Transform.LocalPosition = new Vector3(0f, BarHeight, 0f);
        // The last argument sets each layer's depth: health at 0, the following strip 0.002 behind
        // it and the back 0.004, so that no two share a plane and flicker.
        var following = Fill(bar, "Following", new Colour(0.95f, 0.85f, 0.55f), 0.002f);
        var health = Fill(bar, "Health", new Colour(0.86f, 0.16f, 0.12f), 0f);
        var back = new SceneObject("Back", bar) { Layer = Layers.IgnoreRaycast };
        back.Add(new MeshRenderer { Mesh = Quad("Bar back", BarWidth + 0.04f, BarThickness + 0.04f, new Colour(0.08f, 0.06f, 0.06f, 0.85f), 0.004f), Material = Bar, CastsShadows = false });
        var counter = new SceneObject("Counter", bar) { Layer = Layers.IgnoreRaycast };
        counter.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        var text = counter.Add(new Text());
        // The tiny quad only gives the renderer a mesh to start with; it stays hidden until
        // WrittenInTheWorld has words to put in its place.
        counter.Add(new MeshRenderer { Mesh = Quad("Counter", 0.01f, 0.01f, Colour.White, 0f), Material = Bar, CastsShadows = false, Enabled = false });
        counter.Add(new WrittenInTheWorld { text = text });
        bar.Add(new v_SpriteHealth { healthSlider = health, damageDelay = following, damageCounter = text, smoothDamageDelay = 1f, damageCounterTimer = 1.5f });
        return o;
    }

    /// <summary>A body and head on a post, in a colour: the clean one, or the one dented and patched.</summary>
    static SceneObject Look(SceneObject dummy, string name, Colour patch)
    {
        var m = new MeshBuilder($"Crash dummy {name}");
        m.Cylinder(Vector3.Zero, 0.05f, 0.05f, 0.9f, 6, Palette.Metal.Iron);
        m.BevelledBox(new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.7f, 0.3f), 0.06f, Palette.Trim.White);
        m.BevelledBox(new Vector3(0f, 1.8f, 0f), new Vector3(0.26f, 0.3f, 0.26f), 0.06f, Palette.Trim.White);
        // The body's front face is at z = 0.15, half its depth of 0.3, so a patch 0.02 deep
        // centred at 0.16 lies on the surface. The eyes sit on the head's face at 0.13 in the same
        // way.
        m.Box(new Vector3(0f, 1.3f, 0.16f), new Vector3(0.2f, 0.2f, 0.02f), patch);
        m.Box(new Vector3(0.08f, 1.82f, 0.14f), new Vector3(0.06f, 0.06f, 0.02f), Palette.Sign.Black);
        m.Box(new Vector3(-0.08f, 1.82f, 0.14f), new Vector3(0.06f, 0.06f, 0.02f), Palette.Sign.Black);
        var look = new SceneObject(name, dummy);
        look.Add(new MeshRenderer { Mesh = m.Build()[0], Material = Paint });
        return look;
    }

    /// <summary>One of the bar's two fills, a slider that draws itself as a strip shrinking toward its left end.</summary>
    static Slider Fill(SceneObject bar, string name, Colour colour, float behind)
    {
        var o = new SceneObject(name, bar) { Layer = Layers.IgnoreRaycast };
        var strip = new SceneObject("Strip", o) { Layer = Layers.IgnoreRaycast };
        // Puts the pivot for scaling at x = 0.4, and Shown's opposite offset brings the quad back
        // to the middle. At half scale Shown's origin moves from 0 to 0.2, while the edge at 0.4
        // stays where it is.
        strip.Transform.LocalPosition = new Vector3(BarWidth / 2f, 0f, 0f);
        var shown = new SceneObject("Shown", strip) { Layer = Layers.IgnoreRaycast };
        shown.Transform.LocalPosition = new Vector3(-BarWidth / 2f, 0f, 0f);
        shown.Add(new MeshRenderer { Mesh = Quad($"Bar {name}", BarWidth, BarThickness, colour, behind), Material = Bar, CastsShadows = false });
        var slider = o.Add(new Slider { Interactable = false });
        o.Add(new SliderStrip { slider = slider, strip = strip.Transform });
        return slider;
    }

    static Mesh Quad(string name, float width, float height, Colour colour, float behind)
    {
        var b = new MeshBuilder(name);
        b.Quad(new Vector3(0f, 0f, -behind), new Vector2(width, height), colour);
        return b.Build()[0];
    }

    /// <summary>Turns each hit the dummy's prop health takes into a damage record for its character.</summary>
    sealed class HitsAsDamage : Component
    {
        public required PropHealth prop;
        public required vCharacterStandalone character;
        /// <summary>
        /// The lowest prop health seen so far; it only goes down, so a rise in the prop's health is
        /// not taken up here.
        /// </summary>
        float last = Health;

        protected override void OnUpdate()
        {
            var now = prop.propHealth;
            if (now >= last)
                return;
            // Several hits between two updates arrive as one sum: from 100 to 70 gives a single
            // record of 30, whether it took one blow or three.
            var taken = last - now;
            last = now;
            // The value is rounded to a whole number, and the position is a fixed point at chest
            // height, not where the blow landed. With no object tagged Player, the sender is null.
            character.TakeDamage(new Damage
            {
                value = (int)MathF.Round(taken),
                hitPosition = Transform.Position + new Vector3(0f, 1.3f, 0f),
                sender = Runtime.FindWithTag("Player")?.Transform,
                attackName = "Hit",
            });
        }
    }

    /// <summary>Scales a strip to the slider's share of its range, from the strip's far end.</summary>
    sealed class SliderStrip : Component
    {
        public required Slider slider;
        public required Transform strip;

        protected override void OnUpdate()
        {
            var range = slider.MaxValue - slider.MinValue;
            // An empty range counts as an empty bar, which avoids dividing by zero. A value of 25
            // between 0 and 100 gives 0.25.
            var share = range > 0f ? Math.Clamp((slider.Value - slider.MinValue) / range, 0f, 1f) : 0f;
            // The small floor keeps the scale from reaching zero, which would leave a transform
            // that can't be inverted.
            strip.LocalScale = new Vector3(MathF.Max(share, 1e-4f), 1f, 1f);
        }
    }

    /// <summary>Writes a text element's words as a mesh in the world, anew whenever they change.</summary>
    sealed class WrittenInTheWorld : Component
    {
        public required Text text;
        /// <summary>
        /// Null until the first pass, so that even an empty text differs from it and is handled
        /// once.
        /// </summary>
        string? shown;

        protected override void OnUpdate()
        {
            // Without a renderer it leaves before recording the words, so the same text is tried
            // again on the next update.
            if (text.Value == shown || Object.Get<MeshRenderer>() is not { } renderer)
                return;
            shown = text.Value;
            renderer.Enabled = shown.Length > 0;
            if (!renderer.Enabled)
                return;
            var m = new MeshBuilder("Counter");
            SignFont.Write(m, shown, Vector3.Zero, CounterHeight, 0.01f, new Colour(1f, 0.95f, 0.8f));
            renderer.Mesh = m.Build()[0];
        }
    }
}
