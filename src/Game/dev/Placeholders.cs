using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Dev;

/// <summary>A frame-rate target left on a scene by a designer; the frame rate follows the display, so it is never applied.</summary>
public sealed class TargetFPS : Component
{
    public int targetFPS = 60;
}

/// <summary>A marker a designer leaves on an object while hunting which textures it uses; it does nothing in play.</summary>
public sealed class GetTextureGO : Component;

/// <summary>A marker a designer leaves on an object to note where it is referenced from; it does nothing in play.</summary>
public sealed class ReferencedFrom : Component;

/// <summary>A designer's note of how many missions a test scene unlocks; nothing reads it.</summary>
public sealed class UnlockLevels : Component
{
    public int LevelsUnlocked;
}
