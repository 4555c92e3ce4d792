using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

/// <summary>When its scene starts, draws the 3D picture at the height the player chose, 720 rows until a choice is made.</summary>
public sealed class SetMobileResolution : Component
{
    protected override void OnStart() => loading.SetScreenResolutionZ(Runtime.Screen, GraphicsSettings.ChosenRows(Runtime));
}
