using System.Numerics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests.Combat;

/// <summary>The play world with an update scheduler, a player who can be hurt, and NPCs the test places.</summary>
sealed class NpcWorld
{
    public const float PlayerHealth = 100f;
    public const float MaxHeat = 3f;

    public required PlayWorld Play { get; init; }
    public required vTopDownController Motor { get; init; }
    public GameManager Hub => Play.Hub;
    public FelonySystem Heat => Hub.fs!;
    public Engine.Runtime Runtime => Play.Runtime;

    public static NpcWorld Start(Action<GameManager, SceneBuilder>? scene = null, Action<SavedGame>? saved = null)
    {
        vTopDownController? motor = null;
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt("StoryVideoDisplayed", 1);
            saved?.Invoke(store);
        }, (hub, s) =>
        {
            hub.gl = s.Create("GameLogic").Add(new GameLogic());
            hub.fs = s.Create("Felony").Add(new FelonySystem { gm = hub, uicontroller = hub.uicontroller, max_HeatLevel = MaxHeat });
            motor = hub.player!.Object.Add(new vTopDownController { currentHealth = PlayerHealth });
            scene?.Invoke(hub, s);
        });
        return new NpcWorld { Play = play, Motor = motor! };
    }

    /// <summary>An NPC standing at a spot, with a path agent, an AI driver and fists.</summary>
    public static EnemyAI_Alternate Npc(SceneBuilder s, string name, Vector3 at, int health = 100, Action<EnemyAI_Alternate>? tweak = null)
    {
        var o = s.Create(name);
        o.Transform.Position = at;
        // A guard stands its post until it detects the player.
        var agent = o.Add(new NavAgent { Speed = 0f });
        var driver = o.Add(new AICharacterControl { agent = agent });
        var brain = new EnemyAI_Alternate
        {
            hm = o.Add(new HealthManager { maxHealth = health, health = health }),
            nma = agent,
            aicc = driver,
            hand2handCombat = o.Add(new HandToHandCombat()),
        };
        tweak?.Invoke(brain);
        return o.Add(brain);
    }

    /// <summary>Puts an NPC beside the player, wherever the player was spawned.</summary>
    public void Beside(EnemyAI_Alternate npc, float away) => npc.Transform.Position = Hub.player!.Transform.Position + new Vector3(away, 0f, 0f);

    public void Steps(int count) => Play.Steps(count);

    public void Seconds(float seconds) => Play.Seconds(seconds);
}
