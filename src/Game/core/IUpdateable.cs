namespace Lowtide.Game.Core;

/// <summary>Something the update scheduler steps once per physics step instead of its own callback.</summary>
public interface IUpdateable
{
    /// <summary>One step; <paramref name="dt"/> is the step length in game seconds.</summary>
    void OnUpdate(float dt);
}
