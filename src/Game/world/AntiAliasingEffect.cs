using Lowtide.Engine.Graphics;

namespace Lowtide.Game.World;

/// <summary>Smooths the edges of a camera's picture; the graphics setting switches it on and off.</summary>
public sealed class AntiAliasingEffect : PostEffect
{
}
