namespace Lowtide.Window.Tests;

/// <summary>A test that needs a virtual display: skipped, with the reason, where none can be had, except under CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.MissingTools() is { } missing && !VirtualDisplay.MustRun)
            Skip = $"Window tests need {missing} (Debian: apt-get install xvfb libgl1-mesa-dri xdotool x11-apps).";
    }
}
