using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Placing the player by spawn state, and the fees of waking up in hospital or at the police station.</summary>
public sealed partial class GameManager
{
    public Transform[] defaultSpawnPoints = [];
    public Transform[] hospitalSpawnPoints = [];
    public Transform[] policeStationSpawnPoints = [];
    public float hospitalFee = 50f;
    public float policeStationFee = 100f;

    /// <summary>
    /// Moves the player to a point of the state's list, drawn at random, then charges the state's fee. The fee is
    /// taken without asking, so a player short of it ends with nothing; a player who is not moved pays nothing.
    /// </summary>
    public void SpawnPlayer(SpawnState state)
    {
        if (player is null)
            return;
        var body = player.Transform;
        switch (state)
        {
            case SpawnState.Default:
                MoveToRandomPoint(body, defaultSpawnPoints);
                break;
            case SpawnState.LastPosition:
                body.Position = lastPlayerPosition;
                break;
            case SpawnState.Hospital:
                if (MoveToRandomPoint(body, hospitalSpawnPoints))
                    UseResource(ResourceType.Cash, hospitalFee);
                break;
            case SpawnState.PoliceStation:
                if (MoveToRandomPoint(body, policeStationSpawnPoints))
                    UseResource(ResourceType.Cash, policeStationFee);
                break;
            case SpawnState.Custom:
                if (currentLevelManager?.customSpawnPoint is { } point)
                    body.SetPositionAndRotation(point.Position, point.Rotation);
                break;
        }
    }

    bool MoveToRandomPoint(Transform body, Transform[] points)
    {
        if (points.Length == 0)
            return false;
        var point = Runtime.Random.Pick(points);
        body.SetPositionAndRotation(point.Position, point.Rotation);
        return true;
    }
}
