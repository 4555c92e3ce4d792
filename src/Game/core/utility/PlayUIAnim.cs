using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Core;

/// <summary>Plays its object's open-or-close panel animation, on request or a while after the start.</summary>
public sealed class PlayUIAnim : Component
{
    public const string CallName = "PlayAnim";

    public float delay;
    public bool isPlayOnStart;

    protected override void OnStart()
    {
        if (isPlayOnStart)
            CallLater(CallName, delay, PlayAnim);
    }

    public void PlayAnim() => Object.Get<PanelTween>()?.OpenCloseAnimation();
}
