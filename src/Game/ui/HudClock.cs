using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Ui;

/// <summary>The HUD's clock: the day clock's hour when the hub has one, else game time on a day of its own length.</summary>
public sealed class HudClock : Component
{
    public required Text text;

    /// <summary>Game seconds of one whole day when there is no day clock.</summary>
    public float dayLength = 1440f;

    /// <summary>The hour the own clock starts at.</summary>
    public float startHour = 8f;

    protected override void OnUpdate()
    {
        if (GameManager.Instance?.Object.Get<IDayClock>() is { } clock)
        {
            text.Value = clock.TimeOfDay;
            return;
        }

        var day = (startHour / 24f) + ((float)Time.Time / dayLength);
        var minutes = (int)(day % 1f * 24f * 60f);
        text.Value = (minutes / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (minutes % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
