using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>Types a page into the text on its object letter by letter, greying and blurring the picture behind it.</summary>
public sealed class AutoType : Component
{
    public const string PlayTextRoutine = "PlayText";
    const float LetterSeconds = 0.02f;

    /// <summary>The page to type; callers set it before the typing starts.</summary>
    public string story = "";

    public UIController? uic;

    Text? text;

    Text? Target => text ??= Object.Get<Text>();

    protected override void OnEnable()
    {
        if (Target is { } t)
            t.Value = "";
        StartRoutine(PlayTextRoutine, PlayText());
    }

    /// <summary>Shows a new page from its first letter, as every caller does it.</summary>
    public void Show(string page)
    {
        Clear();
        story = page;
        StartRoutine(PlayTextRoutine, PlayText());
    }

    /// <summary>Empties the box and stops typing; the typing sound is the caller's to stop.</summary>
    public void Clear()
    {
        story = "";
        if (Target is { } t)
            t.Value = "";
        StopRoutine(PlayTextRoutine);
    }

    IEnumerable<Wait> PlayText()
    {
        uic?.typeConvo?.Play();
        var hub = uic?.gm;
        if (hub is not null)
        {
            GameManager.Fade(hub.player_Cam, toGrey: true);
            GameManager.Fade(hub.FPS_Cam, toGrey: true);
            GameManager.SetBlur(hub.FPS_Cam, true);
            GameManager.SetBlur(hub.player_Cam, true);
        }

        // The page is taken now: a later change of the story waits for the next typing.
        var page = story;
        var started = Runtime.Clock.RealTime;
        var typed = 0;
        while (typed < page.Length)
        {
            // A letter every 0.02 s of real time: on a slow frame the letters that fell due meanwhile come together,
            // so a page takes as long at ten frames a second as at sixty.
            var due = Math.Clamp((int)((Runtime.Clock.RealTime - started) / LetterSeconds) + 1, typed + 1, page.Length);
            if (Target is { } t)
                t.Value += page[typed..due];
            typed = due;
            yield return Wait.RealSeconds(LetterSeconds);
        }

        uic?.typeConvo?.Stop();
    }
}
