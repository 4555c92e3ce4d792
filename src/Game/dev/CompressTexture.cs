using System.Globalization;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Dev;

/// <summary>A texture-size calculator: rounds a width and height up to the block size of a compression.</summary>
public sealed class CompressTexture : Component
{
    public enum _Quality
    {
        _32 = 0,
        _16 = 1,
        _8 = 2,
        _4 = 3,
    }

    public int YourWidth;
    public int YourHeight;
    public _Quality CompressQuality;
    public int _Width;
    public int _Height;
    public int OptimizedWidth;
    public int OptimizedHeight;

    int Block => CompressQuality switch
    {
        _Quality._32 => 32,
        _Quality._16 => 16,
        _Quality._8 => 8,
        _ => 4,
    };

    public void CalculateDimension()
    {
        CalculateHight();
        CalcuateWidth();
    }

    public void CalculateHight()
    {
        _Height = YourHeight;
        if (Optimised(YourHeight) is not { } value)
            return;
        (OptimizedHeight, _Height) = (value, value);
        Runtime.Log.Info("Optimize height : " + value.ToString(CultureInfo.InvariantCulture));
    }

    public void CalcuateWidth()
    {
        _Width = YourWidth;
        if (Optimised(YourWidth) is not { } value)
            return;
        (OptimizedWidth, _Width) = (value, value);
        Runtime.Log.Info("Optimize Dimension : " + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The side rounded up to the next whole block; nothing for a side smaller than one block.</summary>
    int? Optimised(int side) => side < Block ? null : (side + Block - 1) / Block * Block;
}
