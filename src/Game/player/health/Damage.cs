using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Torvanix;

/// <summary>A hit as the controller's own damage objects send it: how much, from whom, where, and how the body reacts.</summary>
public sealed class Damage
{
    const int DefaultValue = 15;

    public int value = DefaultValue;
    public bool ignoreDefense;
    public bool activeRagdoll;
    public Transform? sender;
    public Vector3 hitPosition;
    public int recoil_id = 1;
    public string attackName = "";

    public Damage() { }

    public Damage(int value, Transform? sender, Vector3 hitPosition, int recoilId = 1, string attackName = "", bool ignoreDefense = false, bool activeRagdoll = false)
    {
        this.value = value;
        this.sender = sender;
        this.hitPosition = hitPosition;
        recoil_id = recoilId;
        this.attackName = attackName;
        this.ignoreDefense = ignoreDefense;
        this.activeRagdoll = activeRagdoll;
    }

    public Damage(Damage other)
        : this(other.value, other.sender, other.hitPosition, other.recoil_id, other.attackName, other.ignoreDefense, other.activeRagdoll)
    {
    }
}

/// <summary>Where and which way a hit particle should burst.</summary>
public readonly record struct HittEffectInfo(Vector3 Position, Quaternion Rotation, string AttackName);
