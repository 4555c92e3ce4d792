namespace Lowtide.Engine.Graphics.Particles;

/// <summary>Moves every enabled particle system once a frame, after the late update, in game time.</summary>
public sealed class ParticleWorld
{
    readonly List<ParticleSystem> systems = [];

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    /// <summary>At time scale 0 nothing ages, but particles that move with their emitter still follow it.</summary>
    internal void Simulate(float deltaTime)
    {
        for (var i = 0; i < systems.Count; i++)
            systems[i].Simulate(deltaTime);
    }
}
