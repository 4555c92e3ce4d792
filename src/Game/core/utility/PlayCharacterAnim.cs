using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Starts a character's animator in a named state at the start.</summary>
public sealed class PlayCharacterAnim : Component
{
    public Animator? anim;
    public string AnimationName = "";

    protected override void OnStart() => anim?.Play(AnimationName);
}
