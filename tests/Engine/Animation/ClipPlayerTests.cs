/*
 * Plays named clips on a small pistol hierarchy and checks the transforms they move, the events
 * they send and when they count as playing. Pistol loads a scene holding the model, its clip
 * player and a message recorder, and hands back the parts a test needs. A test starts a clip,
 * steps the runtime in fixed frames through Run, then reads local positions and angles directly
 * from the children.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    const float Frame = 0.05f;

    sealed class Messages : Component
    {
        public List<string> Heard { get; } = [];

        protected override void ReceiveMessage(string message) => Heard.Add(message);
    }

    /// <summary>A pistol whose slide kicks back 10 cm and returns in 0.2 s, telling "Ejected" at the back, and a held grip turned 0 or 90 degrees.</summary>
    static (Runtime Runtime, ClipPlayer Player, Transform Slide, Transform Grip, Messages Messages) Pistol()
    {
        var fire = new AnimationClip("fire2", 0.2f, loop: false);
        var kick = new PositionCurve();
        kick.Add(0f, Vector3.Zero);
        kick.Add(0.1f, new Vector3(0f, 0f, -0.1f));
        kick.Add(0.2f, Vector3.Zero);
        // The track is named by the child's path below the object that carries the player, so it
        // must match the nesting built in the scene.
        fire.Track("Body/Slide").Position = kick;
        fire.AddEvent(0.1f, "Ejected");
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        ClipPlayer? player = null;
        Transform? slide = null, grip = null;
        Messages? messages = null;
        // The locals are filled only when this callback runs, which is why the scene is loaded
        // before they are returned as non-null.
        runtime.Scenes.Register(0, "Test", s =>
        {
            var model = s.Create("Pistol");
            slide = new SceneObject("Slide", new SceneObject("Body", model)).Transform;
            grip = new SceneObject("Grip", model).Transform;
            messages = model.Add(new Messages());
            player = model.Add(new ClipPlayer { DefaultFade = 0.5f })
                .Add(fire).Add(Hold("idle", 0f, 1f)).Add(Hold("aimIN", 90f, 0.5f));
        });
        runtime.Scenes.LoadNow(0);
        return (runtime, player!, slide!, grip!, messages!);
    }

    static AnimationClip Hold(string name, float degrees, float length)
    {
        // Only idle loops; aimIN stops at its end, which the cross-fade test relies on to find
        // nothing playing.
        var clip = new AnimationClip(name, length, loop: name == "idle");
        var curve = new RotationCurve();
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        curve.Add(0f, q);
        curve.Add(length, q);
        clip.Track("Grip").Rotation = curve;
        return clip;
    }

    static void Run(Runtime runtime, float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a frame: 0.2 seconds is
        // four ticks.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            runtime.Tick(Frame);
    }

    /// <summary>
    /// A turn by a about y has Y = sin(a/2) and W = cos(a/2), so twice the arctangent gives the
    /// angle. It holds only for turns about that axis.
    /// </summary>
    static float GripAngle(Transform grip) => 2f * MathF.Atan2(grip.LocalRotation.Y, grip.LocalRotation.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(1f, 0.05f, -0.05f, true)]
    [InlineData(1f, 0.25f, 0f, false)]
    [InlineData(2f, 0.05f, -0.1f, true)]
    [InlineData(2f, 0.15f, 0f, false)]
    public void A_clip_moves_the_child_it_names_at_its_speed_and_stops_at_its_end(float speed, float after, float slideZ, bool playing)
    {
        var (runtime, player, slide, _, messages) = Pistol();
        player["fire2"].Speed = speed;

        Assert.True(player.Play("fire2"));
        Run(runtime, after);

        Assert.Equal(slideZ, slide.LocalPosition.Z, 3);
        Assert.Equal(playing, player.IsPlaying("fire2"));
        // At speed 2, 0.05 seconds reaches clip time 0.1, the slide's furthest point and the
        // event's own time, so the comparison includes equality. Rows that run past the clip's end
        // still expect the event exactly once.
        Assert.Equal(after * speed >= 0.1f ? ["Ejected"] : [], messages.Heard);
    }

    [Fact]
    public void A_cross_fade_blends_into_the_new_clip_and_lets_the_old_one_go()
    {
        var (runtime, player, _, grip, _) = Pistol();
        player.Play("idle");
        player.CrossFade("aimIN", 0.4f);

        Run(runtime, 0.2f);
        // Halfway through the 0.4-second fade the grip is midway between 0 and 90, and the old
        // clip still counts as playing until the fade is complete.
        Assert.Equal(45f, GripAngle(grip), 0);
        Assert.True(player.IsPlaying("idle"));

        Run(runtime, 0.2f);
        Assert.Equal(90f, GripAngle(grip), 1);
        Assert.False(player.IsPlaying("idle"));

        // Once the aim has played out, a fade back to idle with the default length turns the grip back.
        Run(runtime, 0.2f);
        // By now 0.6 seconds have passed, more than aimIN's 0.5, and idle was released when the
        // fade ended.
        Assert.False(player.IsPlayingAny);
        player.CrossFade("idle");
        Run(runtime, 0.5f);
        Assert.Equal(0f, GripAngle(grip), 1);
        Assert.True(player.IsPlaying("idle"));
        // An unknown name is reported by the return value, not by an exception.
        Assert.False(player.Play("no such clip"));
    }
}
