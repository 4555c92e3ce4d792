using System.Globalization;
using System.Text;
using Lowtide.Engine;
using Torvanix;

namespace Lowtide.Content.Diagnostics;

/// <summary>
/// One line of JSON about where the player stands and how the camera looks. The desktop host writes one every few
/// frames to the file named by LOWTIDE_TRACE, so that tests of the real window can see what their keys did.
/// </summary>
public static class PlayTrace
{
    public const string Variable = "LOWTIDE_TRACE";

    public static string Line(Runtime runtime)
    {
        var text = new StringBuilder(160);
        text.Append(CultureInfo.InvariantCulture, $"{{\"time\":{runtime.Clock.RealTime:0.###},\"scene\":\"{runtime.Scenes.Active?.Name}\"");
        if (runtime.FindWithTag("Player") is { } player)
        {
            var p = player.Transform.Position;
            text.Append(CultureInfo.InvariantCulture, $",\"player\":[{p.X:0.###},{p.Y:0.###},{p.Z:0.###}],\"yaw\":{player.Transform.EulerAngles.Y:0.##}");
        }

        if (v3rdPersonCamera.instance is { IsDestroyed: false } camera)
            text.Append(CultureInfo.InvariantCulture, $",\"camera\":\"{camera.currentStateName}\",\"cameraYaw\":{Engine.Maths.Mathx.WrapDegrees(camera.mouseX):0.##},\"cameraPitch\":{camera.mouseY:0.##}");
        text.Append(Screens.ScreenTrace.Fields(runtime));
        text.Append(CultureInfo.InvariantCulture, $",\"window\":[{runtime.Screen.Width},{runtime.Screen.Height}],\"focused\":{(runtime.Input.Focused ? "true" : "false")}");
        if (runtime.Preferences.WriteFailedMessage is not null)
            text.Append(",\"saveFailed\":true");
        if (runtime.Preferences.MendedMessage is not null)
            text.Append(",\"storeMended\":true");
        text.Append(CultureInfo.InvariantCulture, $",\"captured\":{(runtime.Input.PointerCaptured ? "true" : "false")}}}");
        return text.ToString();
    }
}
