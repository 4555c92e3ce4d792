/*
 * Checks where SpawnPlayer puts the player for the different states and what it costs. Each test
 * loads a world through Roaming with a chosen sum of cash, calls SpawnPlayer and compares the
 * player's position and facing, and often the cash, with what the state should give. Points are
 * drawn at random, so tests ask whether the player stands at one of a state's points instead of
 * naming it.
 */
using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class SpawnTests
{
    static OpenWorld Roaming(float cash) => OpenWorld.Start(store =>
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetFloat(ResourceType.Cash, cash);
    });

    static Transform[] PointsFor(GameManager hub, SpawnState state) => state switch
    {
        SpawnState.Default => hub.defaultSpawnPoints,
        SpawnState.Hospital => hub.hospitalSpawnPoints,
        _ => hub.policeStationSpawnPoints,
    };

    static bool StandsAt(Transform body, Transform point) =>
        body.Position == point.Position && Rotation.Angle(body.Rotation, point.Rotation) < 0.01f;

    /// <summary>
    /// The cases imply a fee of 50 at the hospital and 100 at the police station, with cash
    /// stopping at 0: 120 leaves 70, 250 leaves 150, and 30 or 99.5 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(SpawnState.Hospital, 30f, 0f)]
    [InlineData(SpawnState.Hospital, 50f, 0f)]
    [InlineData(SpawnState.Hospital, 120f, 70f)]
    [InlineData(SpawnState.PoliceStation, 250f, 150f)]
    [InlineData(SpawnState.PoliceStation, 99.5f, 0f)]
    public void Waking_up_at_a_point_charges_its_fee_without_asking_and_saves_what_is_left(SpawnState state, float cash, float left)
    {
        var world = Roaming(cash);

        world.Hub.SpawnPlayer(state);

        Assert.Contains(PointsFor(world.Hub, state), p => StandsAt(world.Player.Transform, p));
        Assert.Equal(left, world.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(left, world.Store.GetFloat(ResourceType.Cash));
        Assert.Equal("$" + left.ToString(System.Globalization.CultureInfo.InvariantCulture), world.CashText.Value);
    }

    /// <summary>
    /// Custom counts as placeless here because the test sets no current mission or
    /// customSpawnPoint.
    /// </summary>
    [Theory]
    [InlineData(SpawnState.DontOverride)]
    [InlineData((SpawnState)42)]
    [InlineData(SpawnState.Custom)]
    public void A_state_without_a_place_leaves_the_player_where_it_stands(SpawnState state)
    {
        var world = Roaming(80f);
        var before = (world.Player.Transform.Position, world.Player.Transform.Rotation);

        world.Hub.SpawnPlayer(state);

        Assert.Equal(before, (world.Player.Transform.Position, world.Player.Transform.Rotation));
        Assert.Equal(80f, world.Hub.CheckResourceValue(ResourceType.Cash));
    }

    [Fact]
    public void The_last_position_keeps_the_facing_and_a_custom_point_gives_both()
    {
        var world = Roaming(80f);
        var facing = world.Player.Transform.Rotation;
        // The field is static and outlives the test's world. It holds no facing, so the rotation
        // must stay as it was.
        GameManager.lastPlayerPosition = new Vector3(3f, 0f, -7f);

        world.Hub.SpawnPlayer(SpawnState.LastPosition);
        Assert.Equal((new Vector3(3f, 0f, -7f), facing), (world.Player.Transform.Position, world.Player.Transform.Rotation));

        world.Hub.currentLevelManager = world.Main(2);
        // A police station point serves as the custom one, yet the cash stays at 80: the fee goes
        // with the state, not the place.
        world.Main(2).customSpawnPoint = world.Hub.policeStationSpawnPoints[0];
        world.Hub.SpawnPlayer(SpawnState.Custom);
        Assert.True(StandsAt(world.Player.Transform, world.Hub.policeStationSpawnPoints[0]));
        Assert.Equal(80f, world.Hub.CheckResourceValue(ResourceType.Cash));
    }

    [Fact]
    public void An_empty_list_of_points_neither_moves_nor_charges()
    {
        var world = Roaming(80f);
        world.Hub.hospitalSpawnPoints = [];
        var before = world.Player.Transform.Position;

        world.Hub.SpawnPlayer(SpawnState.Hospital);

        Assert.Equal(before, world.Player.Transform.Position);
        Assert.Equal(80f, world.Hub.CheckResourceValue(ResourceType.Cash));
    }

    [Fact]
    public void Each_spawn_draws_a_point_anew_and_takes_position_and_facing_from_that_one_point()
    {
        var world = Roaming(80f);
        var chosen = new HashSet<Transform>();

        // With three points and an even draw, 30 spawns miss one of them about once in 64,000
        // runs.
        for (var i = 0; i < 30; i++)
        {
            world.Hub.SpawnPlayer(SpawnState.Default);
            // Single demands that exactly one point match both position and facing, so mixing two
            // points fails.
            chosen.Add(Assert.Single(world.Hub.defaultSpawnPoints, p => StandsAt(world.Player.Transform, p)));
        }

        Assert.Equal(world.Hub.defaultSpawnPoints.Length, chosen.Count);
    }
}
