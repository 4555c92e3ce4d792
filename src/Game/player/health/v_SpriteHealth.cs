using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Torvanix;

// The name is the one the scene data knows the bar by.
#pragma warning disable CA1707, IDE1006

/// <summary>
/// A health bar standing over a character in the world: it drops at once, a second bar behind it follows down
/// smoothly, and a counter adds up the hits until the second bar has caught up.
/// </summary>
public sealed class v_SpriteHealth : Component
#pragma warning restore CA1707, IDE1006
{
    public const string NoCharacterWarning = "The character must have a ICharacter Interface";
    const string DelayRoutine = "DamageDelay";

    public vCharacter? iChar;
    public Slider? healthSlider;
    public Slider? damageDelay;

    /// <summary>How far the following bar moves down each frame.</summary>
    public float smoothDamageDelay = 1f;

    public Text? damageCounter;

    /// <summary>Seconds the sum of the hits stays up after the following bar has caught up.</summary>
    public float damageCounterTimer = 1.5f;

    public bool inDelay;
    public float damage;

    protected override void OnStart()
    {
        iChar = Object.GetInParent<vCharacter>();
        if (iChar is null)
        {
            Runtime.Log.Warning(NoCharacterWarning);
            Destroy(Object);
            return;
        }

        foreach (var slider in new[] { healthSlider, damageDelay })
        {
            if (slider is null)
                continue;
            slider.MaxValue = iChar.maxHealth;
            slider.Value = iChar.currentHealth;
        }
    }

    protected override void OnUpdate()
    {
        if (Runtime.Visibility.MainCamera is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }

    public void Damage(float value)
    {
        // A bar missing its parts cannot show the hit; it goes, and the character takes hits without it.
        if (healthSlider is null || damageCounter is null)
        {
            Destroy(this);
            return;
        }

        healthSlider.Value -= value;
        damage += value;
        damageCounter.Value = damage.ToString("00", CultureInfo.InvariantCulture);
        if (!inDelay)
            StartRoutine(DelayRoutine, DamageDelay());
    }

    IEnumerable<Wait> DamageDelay()
    {
        inDelay = true;
        while (damageDelay is { } delayed && healthSlider is { } now && delayed.Value > now.Value)
        {
            delayed.Value -= smoothDamageDelay;
            yield return Wait.NextFrame;
        }

        inDelay = false;
        damage = 0f;
        yield return Wait.Seconds(damageCounterTimer);
        if (damageCounter is { } counter)
            counter.Value = "";
    }
}
