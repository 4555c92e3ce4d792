using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Dev;

/// <summary>A plain "Restart" button in the corner that loads the running scene again.</summary>
public sealed class RestartLevel : Component
{
    public const string Label = "Restart";
    static readonly PixelRect Place = new(50, 100, 100, 50);

    protected override void OnLateUpdate()
    {
        if (Runtime.Ui.DrawButton(Place, Label) && Object.Scene is { } scene)
            Runtime.Scenes.Load(scene.Name);
    }
}
