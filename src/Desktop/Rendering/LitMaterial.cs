using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;
using EngineMaterial = Lowtide.Engine.Graphics.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// One variant of the lit shader with its uniform locations: the frame's light and air are set once per camera,
/// a surface's own values and lamps before each draw, and lamps only when they differ from the last draw's.
/// </summary>
sealed unsafe class LitMaterial
{
    const float WaterReflection = 1f;
    const float GlassReflection = 0.7f;

    readonly Shader shader;
    readonly int reflective, skyTop, skyHorizon;
    readonly int tint, emission, ownGlow, gloss, viewPos, sunDirection, sunColour, ambientSky, ambientGround;
    readonly int pointCount, pointPositionRange, pointColour, fogColour, fogRange, fogShape;
    readonly int time, waveHeight, cubemap, groundLight, groundRect;
    readonly int lightViewProj, shadowTexel, shadowStrength, shadowBias, shadowDistance, shadowNormalOffset;
    readonly int movingViewProj, movingTexel, movingNormalOffset;
    readonly Vector4[] lampPositions = new Vector4[SceneLights.MaxPerObject];
    readonly Vector3[] lampColours = new Vector3[SceneLights.MaxPerObject];
    RaylibMaterial material;
    int lastLampCount = -1;
    int lastLampHash;

    public LitMaterial(Shader shader)
    {
        this.shader = shader;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        int L(string name) => Raylib.GetShaderLocation(shader, name);
        (tint, emission, gloss, ownGlow) = (L("tint"), L("emission"), L("gloss"), L("ownGlow"));
        (reflective, skyTop, skyHorizon) = (L("reflective"), L("skyTop"), L("skyHorizon"));
        (viewPos, sunDirection, sunColour, ambientSky, ambientGround) = (L("viewPos"), L("sunDirection"), L("sunColour"), L("ambientSky"), L("ambientGround"));
        (pointCount, pointPositionRange, pointColour, fogColour, fogRange) = (L("pointCount"), L("pointPositionRange"), L("pointColour"), L("fogColour"), L("fogRange"));
        (fogShape, time, waveHeight, cubemap) = (L("fogShape"), L("time"), L("waveHeight"), L("cubemap"));
        // The window library finds only the first three image slots by name; the cube image's is set here.
        material.Shader.Locs[(int)ShaderLocationIndex.MapCubemap] = cubemap;
        (groundLight, groundRect) = (L("groundLight"), L("groundRect"));
        // The roughness slot is no use here: by day, with the sun's shadows on, the ground light bound there read as black.
        material.Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = groundLight;
        (lightViewProj, shadowTexel, shadowStrength) = (L("lightViewProj"), L("shadowTexel"), L("shadowStrength"));
        (shadowBias, shadowDistance, shadowNormalOffset) = (L("shadowBias"), L("shadowDistance"), L("shadowNormalOffset"));
        (movingViewProj, movingTexel, movingNormalOffset) = (L("movingViewProj"), L("movingTexel"), L("movingNormalOffset"));
    }

    public ref RaylibMaterial Material => ref material;

    /// <summary>The camera picture whose light and air are set; see <see cref="SetFrame"/>.</summary>
    public long PreparedFor { get; set; } = -1;

    public void SetFrame(in FrameAir air, ShadowMap? shadows, Texture2D white, uint reflection = 0, GroundLightTexture? ground = null)
    {
        if (ground is not null && groundLight >= 0)
        {
            Raylib.SetShaderValue(shader, groundRect, ground.Rect, ShaderUniformDataType.Vec4);
            material.Maps[(int)MaterialMapIndex.Occlusion].Texture = ground.Texture;
        }
        else
        {
            material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
        }

        Vec3(viewPos, air.Eye);
        Vec3(sunDirection, air.TowardsSun);
        Vec3(sunColour, air.SunColour);
        Vec3(ambientSky, air.AmbientSky);
        Vec3(ambientGround, air.AmbientGround);
        Vec3(fogColour, air.FogColour);
        Vec3(skyTop, air.SkyTop);
        Vec3(skyHorizon, air.SkyHorizon);
        Raylib.SetShaderValue(shader, fogRange, air.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, fogShape, air.FogShape, ShaderUniformDataType.Vec4);
        Float(time, air.Seconds);
        if (shadows is not null)
        {
            Raylib.SetShaderValueMatrix(shader, lightViewProj, RenderSpace.ToGpu(shadows.ViewProjection));
            Raylib.SetShaderValue(shader, shadowTexel, new Vector2(1f / shadows.Size), ShaderUniformDataType.Vec2);
            Float(shadowStrength, air.ShadowStrength);
            Float(shadowBias, shadows.DepthPerMetre);
            Float(shadowDistance, ShadowMap.Reach);
            Float(shadowNormalOffset, shadows.TexelWorld * 2f);
        }

        var moving = shadows?.MovingDepth;
        if (shadows is not null && moving is { } m)
        {
            Raylib.SetShaderValueMatrix(shader, movingViewProj, RenderSpace.ToGpu(shadows.MovingViewProjection));
            Raylib.SetShaderValue(shader, movingTexel, new Vector2(1f / m.Width), ShaderUniformDataType.Vec2);
            Float(movingNormalOffset, shadows.MovingTexelWorld * 2f);
        }

        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows?.Depth ?? white;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = moving ?? white;
        if (cubemap >= 0)
            material.Maps[(int)MaterialMapIndex.Cubemap].Texture = new Texture2D { Id = reflection, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        lastLampCount = -1;
    }

    /// <summary>A surface's own look; a texture drawn by the game or a camera is sampled by the textured variants.</summary>
    public void SetSurface(EngineMaterial surface, Texture2D? texture, Texture2D white)
    {
        Raylib.SetShaderValue(shader, tint, surface.Tint.ToVector4(), ShaderUniformDataType.Vec4);
        Vec3(emission, surface.Emission.ToVector3());
        Float(ownGlow, surface.GlowsInOwnColour ? 1f : 0f);
        Float(gloss, surface.Gloss);
        Float(waveHeight, surface.Waves);
        Float(reflective, surface.Shading switch { Shading.Water => WaterReflection, Shading.Glass => GlassReflection, _ => 0f });
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? white;
    }

    public void SetLamps(ReadOnlySpan<PointLamp> lamps)
    {
        var hash = 17;
        foreach (var lamp in lamps)
            hash = HashCode.Combine(hash, lamp);
        if (lamps.Length == lastLampCount && hash == lastLampHash)
            return;
        (lastLampCount, lastLampHash) = (lamps.Length, hash);
        for (var i = 0; i < lamps.Length; i++)
        {
            // The shader wants the reach as 1 / range squared, which saves it a division for every pixel and lamp.
            lampPositions[i] = new Vector4(lamps[i].Position, 1f / (lamps[i].Range * lamps[i].Range));
            lampColours[i] = lamps[i].Colour;
        }

        Raylib.SetShaderValue(shader, pointCount, lamps.Length, ShaderUniformDataType.Int);
        if (lamps.Length > 0)
        {
            Raylib.SetShaderValueV(shader, pointPositionRange, lampPositions, ShaderUniformDataType.Vec4, lamps.Length);
            Raylib.SetShaderValueV(shader, pointColour, lampColours, ShaderUniformDataType.Vec3, lamps.Length);
        }
    }

    void Vec3(int location, Vector3 v) => Raylib.SetShaderValue(shader, location, v, ShaderUniformDataType.Vec3);

    void Float(int location, float v) => Raylib.SetShaderValue(shader, location, v, ShaderUniformDataType.Float);
}

/// <summary>
/// The light and air of one camera's picture, in render space; light in linear terms, the fog colour as picked. The
/// fog's shape is its density and the weights of its linear, exponential and squared curves; all naught means none.
/// </summary>
readonly record struct FrameAir(
    Vector3 Eye, Vector3 TowardsSun, Vector3 SunColour, Vector3 AmbientSky, Vector3 AmbientGround,
    Vector3 FogColour, Vector2 FogRange, Vector4 FogShape, float ShadowStrength, Vector3 SkyTop, Vector3 SkyHorizon, float Seconds);
