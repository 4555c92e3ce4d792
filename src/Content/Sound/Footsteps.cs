using Lowtide.Content.Actors;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Sound;

/// <summary>Plays a footstep on stone each time the walk or run cycle puts a foot down.</summary>
public sealed class Footsteps : Component
{
    public required AudioSource source;
    public float volume = 0.55f;
    int next;

    protected override void ReceiveMessage(string message)
    {
        if (message != LocomotionClips.Footstep || Sounds.Footsteps.Count == 0)
            return;
        // Takes in turn rather than at random, so that two steps never sound the same in a row.
        next = (next + 1) % Sounds.Footsteps.Count;
        source.PlayOneShot(Sounds.Footsteps[next], volume * Runtime.Random.Range(0.8f, 1f));
    }
}
