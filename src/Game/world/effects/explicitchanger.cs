using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

// The name is the one every caller knows the fade by.
#pragma warning disable CS8981

/// <summary>Drains a camera's picture to grey and blurs it for panels and the death caption, and brings it back.</summary>
public sealed class explicitchanger : Component
#pragma warning restore CS8981
{
    public const string ToGreyRoutine = "changingcolorToBlackAndWhite";
    public const string ToColourRoutine = "changingcolorToNormal";
    const float StepSeconds = 0.05f;
    const float SaturationStep = 0.1f;
    const float BlurStep = 0.3f;

    /// <summary>The camera's saturation filter; when unset the first one on the camera of this object is used.</summary>
    public ColourFilter? _CFCS;

    /// <summary>The camera's blur; callers switch it on and off, the fades only change its size.</summary>
    public BlurEffect? _blurOptimized;

    protected override void OnCreate()
    {
        var effects = Object.Get<Camera>()?.Effects;
        _CFCS ??= effects?.OfType<ColourFilter>().FirstOrDefault();
        _blurOptimized ??= effects?.OfType<BlurEffect>().FirstOrDefault();
    }

    protected override void OnStart()
    {
        if (_CFCS is not null)
            _CFCS.Enabled = false;
    }

    /// <summary>0 fades to grey and blurs; 1 fades back to colour and sharpens; any other value does nothing.</summary>
    public void GreyScaleColorOnOff(int _colorValue)
    {
        if (_colorValue == 0)
        {
            if (_CFCS is not null)
                _CFCS.Enabled = true;
            StopFades();
            StartRoutine(ToGreyRoutine, ToGrey());
        }
        else if (_colorValue == 1)
        {
            StopFades();
            StartRoutine(ToColourRoutine, ToColour());
        }
    }

    /// <summary>Switches the camera's blur on or off, if it has one.</summary>
    public void SetBlur(bool on)
    {
        if (_blurOptimized is not null)
            _blurOptimized.Enabled = on;
    }

    void StopFades()
    {
        StopRoutine(ToGreyRoutine);
        StopRoutine(ToColourRoutine);
    }

    // Real time throughout: the fades run behind panels that stop the game.
    IEnumerable<Wait> ToGrey()
    {
        while (_CFCS is { } filter && filter.Saturation > 0f)
        {
            yield return Wait.RealSeconds(StepSeconds);
            filter.Saturation -= SaturationStep;
            if (_blurOptimized is not null)
                _blurOptimized.BlurSize += BlurStep;
        }
    }

    IEnumerable<Wait> ToColour()
    {
        while (_CFCS is { } filter && filter.Saturation < 1f)
        {
            yield return Wait.RealSeconds(StepSeconds);
            filter.Saturation += SaturationStep;
            if (_blurOptimized is not null)
                _blurOptimized.BlurSize -= BlurStep;
        }

        if (_CFCS is not null)
            _CFCS.Enabled = false;
    }
}
