using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// Keeps a live reflection round this object: a hidden camera draws a cube image from here, which every shader
/// reads as the scene's reflection.
/// </summary>
public sealed class RealtimeCubeMapRender : Component
{
    public const string CameraName = "CubemapCamera";
    public const string QualityKey = "ReflectionQuality";

    public int cubemapSize = 128;
    public float zNear = 1f;
    public float zFar = 100f;
    public LayerMask culling = LayerMask.Everything;

    /// <summary>The shader the cube-map camera draws every surface with.</summary>
    public ShaderReplacement? replacementRender;
    public bool bit1, bit2, bit3, bit4, bit5, bit6;

    /// <summary>Frames between faces, each face of the mask taken in turn; 0 draws all the mask's faces every frame.</summary>
    public int framesPerFace;

    /// <summary>When set, the reflection setting picks the cube's size and pace at start, or switches it off.</summary>
    public bool followQualitySetting;

    public Camera? cam;
    public CubeTexture? rtex;

    int nextFace;
    int framesToFace;

    protected override void OnStart()
    {
        if (followQualitySetting)
            ApplyQuality(Runtime.Preferences.GetInt(QualityKey, 1));
        if (Enabled)
            Render();
    }

    protected override void OnLateUpdate() => Render();

    protected override void OnDisable()
    {
        if (cam is not null)
            Destroy(cam.Object);
        cam = null;
        if (rtex is not null && Runtime.Visibility.GlobalCubes.TryGetValue(CubeTexture.Reflection, out var global) && global == rtex)
            Runtime.Visibility.SetGlobalCube(CubeTexture.Reflection, null);
        rtex = null;
    }

    public int calculateBitMask() =>
        convertBoolToInt(bit1) | (convertBoolToInt(bit2) << 1) | (convertBoolToInt(bit3) << 2)
        | (convertBoolToInt(bit4) << 3) | (convertBoolToInt(bit5) << 4) | (convertBoolToInt(bit6) << 5);

    public static int convertBoolToInt(bool b) => b ? 1 : 0;

    /// <summary>0 switches the reflection off; 1 keeps a small cube, a face every few frames; 2 and above a sharper one, a face every frame.</summary>
    public void ApplyQuality(int quality)
    {
        if (quality <= 0)
        {
            Enabled = false;
            return;
        }

        (cubemapSize, framesPerFace) = quality == 1 ? (64, 4) : (128, 1);
    }

    void Render()
    {
        if (cam is null)
        {
            var o = Runtime.Spawn(new SceneObject(CameraName));
            o.Transform.Position = Transform.Position;
            // Switched off, it draws only when asked.
            cam = o.Add(new Camera
            {
                Enabled = false,
                NearClip = zNear,
                FarClip = zFar,
                CullingMask = culling,

                // Black with nothing in it: where no surface was drawn, whoever reads the cube knows it sees sky.
                ClearToSky = false,
                Background = new Colour(0f, 0f, 0f, 0f),
                Replacement = replacementRender,
            });
        }

        rtex ??= new CubeTexture(Object.Name + " reflection", cubemapSize);
        Runtime.Visibility.SetGlobalCube(CubeTexture.Reflection, rtex);
        cam.Transform.Position = Transform.Position;
        if (FacesThisFrame(calculateBitMask()) is var faces and not 0)
            cam.RenderToCubemap(rtex, faces);
    }

    /// <summary>The mask's faces for this frame: all of them, or in turn the next one when its frame has come.</summary>
    int FacesThisFrame(int mask)
    {
        if (framesPerFace <= 0 || mask == 0)
            return mask;
        if (--framesToFace > 0)
            return 0;
        framesToFace = framesPerFace;
        for (var tried = 0; tried < 6; tried++)
        {
            var face = nextFace;
            nextFace = (nextFace + 1) % 6;
            if ((mask & (1 << face)) != 0)
                return 1 << face;
        }

        return 0;
    }
}
