/*
 * Builds the layers of the story video on the menu canvas, both hidden at first: a black cover,
 * and a video node that holds the letterbox bars, skip button, caption, camera and shot reel.
 * Build hands both nodes to the menu controller, and Shots supplies the reel with its camera moves
 * and spoken lines. The reel's end and the skip button both lead to mc.SkipVideo.
 */
using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The story video of a new game: shots over the harbour with the story's opening lines, skippable.</summary>
static class MenuFilm
{
    public const string SkipButton = "SkipStory";
    /// <summary>
    /// Each bar takes this share of the screen's height: 0 to 0.11 above and 0.89 to 1 below, which
    /// leaves 0.78 for the picture.
    /// </summary>
    const float LetterboxShare = 0.11f;

    public static void Build(SceneObject canvas, MainMenuController mc)
    {
        var black = Node("VideoBlack", canvas, UiRect.Fill(), shown: false);
        black.Add(new Image { Colour = Colour.Black });
        mc.videoBlack = black;

        var video = Node("StoryVideo", canvas, UiRect.Fill(), shown: false);
        foreach (var top in new[] { true, false })
            Node(top ? "Upper bar" : "Lower bar", video, new UiRect
            {
                AnchorMin = new(0, top ? 0f : 1f - LetterboxShare),
                AnchorMax = new(1, top ? LetterboxShare : 1f),
            }).Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        Press(SkipButton, video, At(1, 0, -24, 16, 150, 44), "Skip", mc.SkipVideo, KeyMap.Confirm, icon: Icon.ArrowRight);
        var caption = Label("Caption", video, At(0.5f, 1, 0, -20, 1100, 60), "", 30f, TextFace.Condensed, TextAlign.Centre);

        var camera = new SceneObject("Story camera", video).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });
        var reel = video.Add(new ShotReel { camera = camera, caption = caption, shots = Shots() });
        // A film that runs out ends through the same handler as the button, so a change to
        // SkipVideo affects both.
        reel.ended.Add(mc.SkipVideo);
        mc.StoryVideo = video;
    }

    /// <summary>
    /// A shot gives the camera's start, its end, the point it looks at, its seconds and its
    /// caption; four shots of 7 seconds make 28. Positions are offsets from mission places, so
    /// moving a place moves its shots.
    /// </summary>
    static List<ShotReel.Shot> Shots()
    {
        var pier = Missions.Places.FerryPier.Position;
        var yard = Missions.Places.GalvetsYard.Position;
        var corner = Missions.Places.PelkosCorner.Position;
        // Each shot is taken from over open ground (the water, the middle of Harbour Street, above the roofs), so
        // no wall stands between the lens and what it shows.
        return
        [
            new(pier + new Vector3(40f, 40f, 60f), pier + new Vector3(20f, 28f, 30f), pier, 7f, "Vosi left Lowtide with nothing but a debt."),
            new(corner + new Vector3(6f, 10f, 24f), corner + new Vector3(6f, 6.5f, 12f), corner + new Vector3(0, 1.5f, 0), 7f, "Ten years later the debt is still here. So is everyone he owes."),
            new(yard + new Vector3(20f, 20f, -24f), yard + new Vector3(12f, 14f, -10f), yard, 7f, "Galvet runs the yard now, and the yard runs the harbour."),
            new(pier + new Vector3(-30f, 12f, 10f), pier + new Vector3(-14f, 6f, 4f), pier + new Vector3(0, 2f, 0), 7f, "Tomorrow the ferry brings him home."),
        ];
    }
}
