using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

// The name is the one the scene data knows the effect by.
#pragma warning disable CA1707, IDE1006

/// <summary>The clay look over this object's camera: a dot pattern, a wobble and a background tile.</summary>
public sealed class Clay_Shader : Component
#pragma warning restore CA1707, IDE1006
{
    public const string ShaderName = "ClayShader/Clay";
    public const string TextureName = "ClayShader";

    /// <summary>The animation clock starts again past this many seconds.</summary>
    const float TimeWrap = 100f;

    /// <summary>The values every instance takes while the game runs; the last to start sets them.</summary>
    public static float ChangeThreshold;
    public static float ChangeDotSize;

    public float Threshold;
    public float DotSize = 1f;
    public float Background;
    public float Inverse;
    public float TimeX = 1f;

    /// <summary>The effect on the camera's picture, made on first use and dropped when the component is switched off.</summary>
    public ClayLook? SCMaterial;

    public string? SCShader;
    public string? Texture2;

    protected override void OnStart()
    {
        ChangeThreshold = Threshold;
        ChangeDotSize = DotSize;
        Texture2 = TextureName;
        SCShader = ShaderName;
    }

    protected override void OnUpdate()
    {
        Threshold = ChangeThreshold;
        DotSize = ChangeDotSize;
        Background = MathF.Round(Background, MidpointRounding.ToEven);
        Inverse = MathF.Round(Inverse, MidpointRounding.ToEven);
    }

    // Once a frame, after the frame's steps, as the picture is about to be drawn.
    protected override void OnLateUpdate()
    {
        if (Object.Get<Camera>() is not { } camera)
            return;
        TimeX += Time.DeltaTime;
        if (TimeX > TimeWrap)
            TimeX = 0f;
        if (SCMaterial is null)
        {
            SCMaterial = new ClayLook();
            camera.Effects.Add(SCMaterial);
        }

        SCMaterial.Time = TimeX;
        SCMaterial.Distortion = Threshold;
        SCMaterial.DotSize = DotSize;
        SCMaterial.Background = BackgroundTile((int)Background);
        SCMaterial.Inverse = Inverse;
        SCMaterial.Pattern = Texture2 ?? TextureName;
    }

    protected override void OnDisable()
    {
        if (SCMaterial is not null)
            Object.Get<Camera>()?.Effects.Remove(SCMaterial);
        SCMaterial = null;
    }

    /// <summary>The corner of a background tile in the pattern image; numbers outside 0 to 8 take the first corner.</summary>
    public static Vector2 BackgroundTile(int background) => background switch
    {
        0 => new(0.75f, 0.5f),
        1 => new(0f, 0.25f),
        2 => new(0.25f, 0.25f),
        3 => new(0.5f, 0.25f),
        4 => new(0.75f, 0.25f),
        5 => new(0f, 0f),
        6 => new(0.25f, 0f),
        7 => new(0.5f, 0f),
        8 => new(0.75f, 0f),
        _ => Vector2.Zero,
    };
}
