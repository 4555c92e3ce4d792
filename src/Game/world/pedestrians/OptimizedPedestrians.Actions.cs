using Lowtide.Engine.Maths;

namespace Lowtide.Game.World;

/// <summary>How a walker is set going, stopped, turned back and put away.</summary>
public sealed partial class OptimizedPedestrians
{
    const float SeatedRadius = 0.1f;

    /// <summary>Set going at a spawn: an officer placed while the player is wanted chases with his brain at once.</summary>
    public void EnablePedestrianVision()
    {
        if (eai is { IsPolice: true } brain && wm?.fs is { current_heatLevel: >= FelonySystem.MeleeHeat })
        {
            // The brain moves him as a body of his own; left a trigger, he would drop through the street.
            StandSolid();
            brain.Enabled = true;
            SetAnimator(true);
            Object.SetActive(true);
            return;
        }

        Enabled = true;
        SetAnimator(true);
        Object.SetActive(true);
        if (isProstitute)
            StopYourself();
        else
            Walk();
    }

    /// <summary>A passenger stepping into the car: her body shrinks so the car does not shove her.</summary>
    public void SittingInACar()
    {
        Walk();
        if (_capsuleCollider is not null)
            _capsuleCollider.Radius = SeatedRadius;
    }

    public void ThroughtEAI() => sensor?.SitThroughtAFunction();

    public void StopYourself()
    {
        currentSpeed = 0f;
        animator?.SetFloat(ForwardFloat, 0f);
        animator?.SetBool(WalkBool, false);
    }

    /// <summary>The way ahead is clear again; the body lets traffic through rather than being shoved.</summary>
    public void ContinueWalking()
    {
        Walk();
        if (_capsuleCollider is not null)
            _capsuleCollider.IsTrigger = true;
    }

    /// <summary>Turns back the way it came, then walks on.</summary>
    public void UltaChalJao()
    {
        if (PreviousNode is not null)
        {
            var back = PreviousNode.Transform.Position - Transform.Position;
            back.Y = 0f;
            if (back.LengthSquared() > 0f)
                Transform.Rotation = Rotation.LookRotation(back);
        }

        ContinueWalking();
    }

    public void DisablePedestrian()
    {
        Enabled = false;
        SetAnimator(false);
        Object.SetActive(false);
        if (wm is { currentPedestrians: > 0 })
            wm.currentPedestrians--;
    }

    public void EnablePedestrianTrigger() => Object.SetActive(true);

    /// <summary>Seen again: the put-away countdown stops and starts afresh.</summary>
    public void CameIntoView()
    {
        if (eai is { HasDetectedPlayer: true })
            return;
        Enabled = true;
        activateTimer = false;
        disableTimer = CullSeconds;
    }

    /// <summary>Out of every camera's view: the walker is put away unless it is seen again soon.</summary>
    public void LeftView()
    {
        if (eai is { HasDetectedPlayer: true } || !Object.ActiveInHierarchy)
            return;
        disableTimer = CullSeconds;
        activateTimer = true;
    }

    void Walk()
    {
        currentSpeed = walkSpeed;
        animator?.Play(CustomWalkAnimation);
        animator?.SetBool(WalkBool, true);
    }

    void SetAnimator(bool on)
    {
        if (animator is not null)
            animator.Enabled = on;
    }

}
