using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Player;

/// <summary>The HUD's health display: a slider that follows the health points and the bar's fill that shows them.</summary>
public sealed class PlayerHealthBar : Component
{
    /// <summary>Health points that fill the bar.</summary>
    public const float FullBar = 100f;

    public Slider? healthSlider;
    public Image? Health_Filler;

    /// <summary>The red flash laid over the screen on a hit.</summary>
    public PanelTween? damageImage;

    public bool damaged;

    /// <summary>How fast the flash comes and goes: it takes 1 / flashSpeed seconds each way.</summary>
    public float flashSpeed = 5f;

    public Colour flashColour = new(1f, 0f, 0f, 0.1f);

    static PlayerHealthBar() => Lowtide.Engine.StaticState.Register(static () => instance = null);

    public static PlayerHealthBar? instance { get; private set; }

    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Fills the bar for a health in points, 100 being full.</summary>
    public void GetHealth(float value)
    {
        if (Health_Filler is not null)
            Health_Filler.FillAmount = value / FullBar;
    }

    /// <summary>Fills the bar from the slider's value, 100 being full.</summary>
    public void UpdateHealthNew()
    {
        if (healthSlider is not null)
            GetHealth(healthSlider.Value);
    }

    /// <summary>Flashes the screen red.</summary>
    public void Flash()
    {
        damaged = true;
        if (damageImage is null)
            return;
        if (damageImage.Object.Get<Image>() is { } image)
            image.Colour = flashColour;
        if (flashSpeed > 0f)
            damageImage.Duration = 1f / flashSpeed;
        damageImage.ResetToClosed();
        damageImage.OpenCloseAnimation();
    }

    /// <summary>Shows a health on both the slider and the fill, so the two never disagree.</summary>
    public void Show(float health)
    {
        if (healthSlider is not null)
            healthSlider.Value = health;
        GetHealth(health);
    }
}
