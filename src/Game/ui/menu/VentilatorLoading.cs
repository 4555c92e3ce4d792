using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>The loading scene: builds the open world in the background, shows how far it has got, and lets it take over once it is ready.</summary>
public sealed class VentilatorLoading : Component
{
    public const int OpenWorldScene = 1;
    public const string LoadRoutine = "LoadOpenWorld";
    const float ReadyProgress = 0.9f;
    const float Percent = 100f;

    public Image? _img_fillbar;
    public Text? _txt_LoadAmount;
    public string progress = "";
    public bool doneLoading;
    public bool allowLoading;

    protected override void OnStart() => StartRoutine(LoadRoutine, Load());

    IEnumerable<Wait> Load()
    {
        var load = Runtime.Scenes.LoadAsync(OpenWorldScene);
        load.AllowActivation = false;
        while (load.Progress < ReadyProgress)
        {
            Show(load.Progress, " below 90");
            yield return Wait.NextFrame;
        }

        doneLoading = true;
        if (!allowLoading)
            Show(load.Progress, " Above 90");
        load.AllowActivation = true;
    }

    void Show(float p, string mark)
    {
        progress = "Progress: " + p.ToString(CultureInfo.InvariantCulture);
        // Whole percents: a float's own digits would read 89.99999 for nine tenths.
        _txt_LoadAmount?.Value = "Loading " + MathF.Round(p * Percent).ToString(CultureInfo.InvariantCulture) + "%";
        _img_fillbar?.FillAmount = p;
        Runtime.Log.Info(progress + mark);
    }
}
