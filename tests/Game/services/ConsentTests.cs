/*
 * Follows the consent question from the first menu load to the next start. Menu places a
 * ConsentScript and its dialog beside the AdsManager, and while the dialog is open the script
 * holds the clock at 0. An answer closes it, releases time, stores the choice and initialises the
 * networks. StartAgain reloads the scene in the same runtime, so the preferences carry over and
 * show whether the question returns.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class ConsentTests
{
    /// <summary>The menu with the consent question; every load is a fresh start of it.</summary>
    static (AdsWorld World, Func<ConsentScript> Consent) Menu()
    {
        ConsentScript? consent = null;
        var w = AdsWorld.Start(scene: s =>
        {
            var dialog = s.Create("Dialog");
            consent = s.Create("Consent").Add(new ConsentScript { dialog = dialog });
        });
        w.Frames();
        // Handed out as a function because each load creates a new ConsentScript; a plain
        // reference would go on pointing at the one from before the reload.
        return (w, () => consent!);
    }

    static void StartAgain(AdsWorld w)
    {
        w.Runtime.Scenes.LoadNow(0);
        w.Frames();
    }

    /// <summary>
    /// Yes and No both store that the question was answered and differ in the consent value.
    /// Decline starts the adverts without personal consent but stores no answer, so the next start
    /// asks again.
    /// </summary>
    [Theory]
    [InlineData("Yes", 1, 1, true, false)]
    [InlineData("No", 1, 0, false, false)]
    [InlineData("Decline", 0, 0, false, true)]
    public void The_answer_is_kept_starts_the_adverts_with_it_and_only_an_answer_for_now_asks_again(string button, int answered, int consented, bool personal, bool asksAgain)
    {
        var (w, consent) = Menu();
        var dialog = consent().dialog!;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(0f, w.Runtime.Clock.TimeScale);
        Assert.False(w.Ads.Admob.IsInitialised);

        Action answer = button switch { "Yes" => consent().Yes, "No" => consent().No, _ => consent().Decline };
        answer();

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(1f, w.Runtime.Clock.TimeScale);
        Assert.Equal(answered, w.Runtime.Preferences.GetInt(ConsentScript.ShowConsentKey));
        Assert.Equal(consented, w.Runtime.Preferences.GetInt(ConsentScript.SetConsentKey));
        Assert.True(w.Ads.Admob.IsInitialised);
        Assert.Equal(personal, AdsManager.userConsent);

        var requests = w.Ads.Admob.Requests.Count;
        StartAgain(w);
        Assert.Equal(asksAgain, consent().dialog!.ActiveSelf);
        Assert.Equal(asksAgain ? 0f : 1f, w.Runtime.Clock.TimeScale);
        // A remembered answer initialises the networks during the reload, which sends Admob two
        // requests. With the question open again nothing is sent until it is answered.
        Assert.Equal(asksAgain ? requests : requests + 2, w.Ads.Admob.Requests.Count);
    }

    [Fact]
    public void Time_stays_still_under_the_open_question_whatever_else_sets_it_running()
    {
        var (w, consent) = Menu();
        // Stands in for other code that restarts the clock. One frame is enough for the open
        // dialog to set it back to 0, and after Yes the next frame leaves it at 1.
        w.Runtime.Clock.TimeScale = 1f;
        w.Frames();
        Assert.Equal(0f, w.Runtime.Clock.TimeScale);
        consent().Yes();
        w.Frames();
        Assert.Equal(1f, w.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_privacy_link_counts_as_an_answer_and_with_no_address_the_dialog_says_so()
    {
        var (w, consent) = Menu();
        var notice = new SceneObject("Notice").Add(new Engine.Ui.Text());
        consent().linkNotice = notice;

        // Opening the policy marks the question as answered in the store, yet the dialog stays up
        // and the networks stay uninitialised until a button is pressed.
        consent().openPrivacyPolicy();

        Assert.Equal(Links.NotSetText, notice.Value);
        Assert.Empty(((RecordedLinks)Links.Opener).Opened);
        Assert.True(consent().dialog!.ActiveSelf);
        Assert.Equal(1, w.Runtime.Preferences.GetInt(ConsentScript.ShowConsentKey));
        Assert.False(w.Ads.Admob.IsInitialised);
    }
}
