using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera; spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);

    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
