/*
 * Tests when a first-person weapon model is shown or hidden as it is drawn and put away. Model
 * builds one weapon of a given kind in an NpcWorld with short stand-alone clips, and each test
 * then calls a single action and looks at the object's visibility, its drawed flag and, for
 * drawing, the clip player.
 */
using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.Tests.Combat;

namespace Lowtide.Game.Tests.Weapons;

public sealed class FirstPersonModelTests
{
    static (NpcWorld World, FPS_Weapon Model, ClipPlayer Clips) Model(FPS_Weapon.WeaponType kind, bool drawn, bool shown)
    {
        FPS_Weapon? model = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            var o = s.Create("First-person " + kind);
            var clips = o.Add(new ClipPlayer());
            // Each clip lasts half a second, and idle alone loops, so the others end by
            // themselves.
            foreach (var name in new[] { FPS_Weapon.Draw, FPS_Weapon.Holster, FPS_Weapon.Idle, FPS_Weapon.Fire2, FPS_Weapon.ShotSingle, FPS_Weapon.Reload, FPS_Weapon.Attack2 })
                clips.Add(new AnimationClip(name, 0.5f, loop: name == FPS_Weapon.Idle));
            model = o.Add(new FPS_Weapon { weapon_type = kind, drawed = drawn });
            o.SetActive(shown);
        });
        return (world, model!, model!.Object.Get<ClipPlayer>()!);
    }

    /// <summary>
    /// The outcome depends on kind and flag together: an M4 or bat that was never drawn stays
    /// visible, while a drawn M4 and an undrawn pistol disappear. The flag ends false in all four
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(FPS_Weapon.WeaponType.M4, false, true)]
    [InlineData(FPS_Weapon.WeaponType.Bat, false, true)]
    [InlineData(FPS_Weapon.WeaponType.M4, true, false)]
    [InlineData(FPS_Weapon.WeaponType.Pistol, false, false)]
    public void Putting_away_hides_the_model_unless_a_rifle_or_bat_was_never_drawn(FPS_Weapon.WeaponType kind, bool drawn, bool stillShown)
    {
        var (world, model, _) = Model(kind, drawn, shown: true);

        model.PutAway();
        // 1.1 seconds is longer than two clips, enough for a holster clip to finish before
        // visibility is checked.
        world.Seconds(1.1f);

        Assert.Equal(stillShown, model.Object.ActiveSelf);
        Assert.False(model.drawed);
    }

    [Theory]
    [InlineData(FPS_Weapon.WeaponType.Pistol, false)]
    [InlineData(FPS_Weapon.WeaponType.M4, true)]
    public void Drawing_shows_the_model_at_once_and_only_a_rifle_plays_its_draw(FPS_Weapon.WeaponType kind, bool plays)
    {
        var (_, model, clips) = Model(kind, drawn: false, shown: false);

        model.draw();

        Assert.True(model.Object.ActiveSelf);
        Assert.Equal(plays, clips.IsPlaying(FPS_Weapon.Draw));
        // A pistol becomes visible yet keeps drawed false; the flag follows the played draw, not
        // visibility.
        Assert.Equal(plays, model.drawed);
    }
}
