using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Services;

/// <summary>Sits on a mission's object set: when the set comes on, analytics carry this mission's number.</summary>
public sealed class LevelManagerForAnalytics : Component
{
    public int _i_levelNo;

    protected override void OnEnable() => GameManager.currentLEvelNoForAnalytic = _i_levelNo;
}
