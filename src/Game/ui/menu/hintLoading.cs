using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>A loading screen's hint line: a new hint every few seconds, in order or at random.</summary>
public sealed class hintLoading : Component
{
    public const string RoutineName = "ShowHints";
    const float HintSeconds = 3f;

    public string[] hints = [];
    public SceneObject? hint_text;
    public int hintsIndex;
    public bool isLinear;

    /// <summary>Starts the hints going when the screen comes up.</summary>
    public bool playOnStart;

    protected override void OnStart()
    {
        if (playOnStart)
            ShowHints();
    }

    public void ShowHints() => Restart(RoutineName, Hints());

    IEnumerable<Wait> Hints()
    {
        while (true)
        {
            hintsIndex = isLinear ? hintsIndex + 1 : Runtime.Random.Range(0, hints.Length);
            // Paused, the hints still turn over on the real clock.
            yield return Time.TimeScale == 0f ? Wait.RealSeconds(HintSeconds) : Wait.Seconds(HintSeconds);
            if (hintsIndex < hints.Length)
            {
                if (hint_text?.Get<Text>() is { } text)
                    text.Value = hints[hintsIndex];
            }
            else
            {
                hintsIndex = -1;
            }
        }
    }
}
