using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// Keeps the speech clouds and portraits out of sight until the player is actually talking: they show while one of the
/// conversation panels is open. A dialogue point readies its first line as soon as it comes alive, often far from the
/// speaker, and that line must not hang over the street or over another card.
/// </summary>
public sealed class ConversationLayer : Component
{
    /// <summary>The conversation panels (Next and OK) of the dialogue points.</summary>
    public List<SceneObject> panels = [];

    /// <summary>The clouds and portraits under this object, faded as one.</summary>
    public required CanvasGroup group;

    /// <summary>The portrait frames: each shows, picture and all, while its image is enabled.</summary>
    public List<Image> portraits = [];

    /// <summary>A conversation panel is open, so the clouds can be seen.</summary>
    public bool Shown => group.Alpha > 0f;

    protected override void OnStart() => Apply(Talking());

    protected override void OnLateUpdate()
    {
        foreach (var frame in portraits)
            if (frame.Object.Get<CanvasGroup>() is { } look)
                look.Alpha = frame.Enabled ? 1f : 0f;
        var talking = Talking();
        if (talking != Shown)
            Apply(talking);
    }

    bool Talking() => panels.Exists(p => p.ActiveInHierarchy);

    void Apply(bool talking)
    {
        group.Alpha = talking ? 1f : 0f;
        group.BlocksRaycasts = talking;
        if (!talking)
            return;

        // The line was typed while nobody could see it; the player reads it as it is typed.
        foreach (var typewriter in Object.GetAllInChildren<AutoType>())
            if (typewriter.story.Length > 0)
                typewriter.Show(typewriter.story);
    }
}
