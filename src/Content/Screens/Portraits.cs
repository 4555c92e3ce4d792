using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Screens;

/// <summary>
/// The speakers' portraits are filmed, not drawn: each speaker's own body stands in a little studio far outside the town,
/// and a camera of his own films his head and shoulders into the picture that his portrait frame shows.
/// </summary>
public static class Portraits
{
    /// <summary>Seen by the studio cameras alone.</summary>
    public const int Layer = 13;
    public const string LayerName = "Portrait";

    const int PictureSide = 256;

    /// <summary>Far beyond every other camera's reach, so nobody in the street ever sees the studio.</summary>
    static readonly Vector3 StudioAt = new(4000f, 0f, 4000f);
    const float StandApart = 12f;
    const float LensDistance = 0.86f;
    const float FieldOfView = 30f;

    /// <summary>Where the lens aims on a body 1.8 m tall: just under the eyes.</summary>
    const float AimHeight = 1.57f;

    static readonly Colour Backdrop = Colour.Hex("#24434f");

    public static readonly BodyShape PelkoShape = new() { Height = 1.72f, Shoulders = 0.96f, Girth = 1.12f };

    /// <summary>Pelko: Vosi's cousin, fair and sunburnt, in a mustard shirt.</summary>
    public static readonly HumanoidLook PelkoLook = new()
    {
        Skin = Palette.People.SkinPale,
        Hair = Palette.People.HairBlond,
        HairStyle = HairStyle.Short,
        Eyes = Palette.People.IrisBlue,
        Shirt = Palette.People.ShirtMustard,
        ShirtTrim = Palette.People.ShirtMustard.Scaled(0.85f),
        Trousers = Palette.People.TrousersKhaki,
    };

    public static readonly BodyShape GalvetShape = new() { Height = 1.84f, Shoulders = 1.1f, Girth = 1.2f };

    /// <summary>Galvet: the yard's owner, grey at the temples, in charcoal with a white collar.</summary>
    public static readonly HumanoidLook GalvetLook = new()
    {
        Skin = Palette.People.SkinBrown,
        Hair = Palette.People.HairGrey,
        HairStyle = HairStyle.Buzz,
        Stubble = true,
        Shirt = Palette.People.ShirtCharcoal,
        ShirtTrim = Palette.People.ShirtWhite,
        LongSleeves = true,
        OpenCollar = false,
        Trousers = Palette.People.TrousersCharcoal,
        Shoes = Palette.People.ShoeBlack,
    };

    /// <summary>
    /// A portrait picture inside <paramref name="frame"/>: the speaker stands in the studio, turned by
    /// <paramref name="turn"/> degrees so he looks across the screen toward the one he talks to.
    /// </summary>
    public static SceneObject Picture(SceneBuilder scene, Image frame, ConversationLayer layer, string name, HumanoidModel model, int place, float turn)
    {
        Layers.Define(Layer, LayerName);
        var spot = StudioAt + new Vector3(place * StandApart, 0f, 0f);
        var studio = scene.Create($"{name} portrait studio");
        studio.Transform.Position = spot;
        var body = model.Create(name);
        body.Transform.SetParent(studio.Transform, keepWorldPose: false);
        body.Transform.LocalRotation = Rotation.Yaw(turn);
        SetLayer(body, Layer);

        var scale = model.Rig.Shape.Height / HumanoidRig.ReferenceHeight;
        var aim = spot + new Vector3(0f, AimHeight * scale, 0f);
        var lens = new SceneObject("Lens", studio);
        lens.Transform.Position = aim + new Vector3(0f, 0.03f, LensDistance);
        lens.Transform.LookAt(aim);

        // Held by hand, not on a stand: the speaker's picture drifts a centimetre or so as he talks.
        lens.Add(new Game.World.CameraShake { bigRadius = 0.015f, bigSpeed = 0.25f, smallRadius = 0.003f, smallSpeed = 1.2f });
        var camera = lens.Add(new Camera
        {
            FieldOfView = FieldOfView,
            NearClip = 0.05f,
            FarClip = 6f,
            CullingMask = LayerMask.Of(Layer),
            Target = new RenderTexture($"{name} portrait", PictureSide, PictureSide),
            ClearToSky = false,
            Background = Backdrop,
            FogOverride = false,
            Depth = -12f,
            Enabled = false,
        });

        var picture = Theme.Node(name, frame.Object, UiRect.Fill(6f), shown: false);
        picture.Tag = Speakers.PictureTag;
        picture.Add(new Image { Texture = camera.Target, CornerRadius = 200f, RaycastTarget = false });
        picture.Add(new PortraitCamera { camera = camera, layer = layer, frame = frame });
        return picture;
    }

    static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            SetLayer(child.Object, layer);
    }
}
