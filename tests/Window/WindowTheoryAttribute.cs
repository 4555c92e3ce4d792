namespace Lowtide.Window.Tests;

/// <summary>A table of window tests: skipped, with the reason, where no virtual display can be had, except under CI.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.MissingTools() is { } missing && !VirtualDisplay.MustRun)
            Skip = $"Window tests need {missing} (Debian: apt-get install xvfb libgl1-mesa-dri xdotool x11-apps).";
    }
}
