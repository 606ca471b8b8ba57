/*
 * Drives the ad manager through a headless world and checks what it logs, what it calls back and
 * what it does to game time. AdWorld boots a scene that carries the manager, gives the network a
 * load time of one second, and by default steps 1.5 s so that the first loads have been answered
 * before a test acts. A test then shows an ad, steps frames so the network's events arrive, and
 * reads the log, the load count and the card on screen. Time.TimeScale, Time.TimeSinceStart and
 * AdManager.Instance are static, so they are read without going through the world.
 */
using System.Text.RegularExpressions;
using Harekat.Engine;
using Harekat.Game.Ads;

namespace Harekat.Game.Tests.Ads;

public class AdManagerTests
{
    [Fact]
    public void At_creation_it_survives_scene_changes_initialises_and_loads_one_ad_of_each_kind()
    {
        // The world is not stepped past its boot, so the ids can be read before initialisation has
        // run.
        using var w = new AdWorld(waitForLoads: false);
        var manager = w.Manager;
        Assert.Equal("", manager.interstitialAdId);
        // Covers 0.3 s of initialisation and the 1 s load; by then the ids must equal the Android
        // ones.
        w.StepSeconds(1.5f);

        // Being in the kept scene is what lets the manager outlive a scene load, which the
        // later-scene test relies on.
        Assert.Same(w.Host.Runtime.Scenes.KeptScene, manager.GameObject.Scene);
        Assert.Equal(manager.androidInterstitialUnitId, manager.interstitialAdId);
        Assert.Equal(manager.androidRewardedUnitId, manager.rewardedAdId);
        Assert.True(AdUnitId.IsValid(manager.androidInterstitialUnitId));
        Assert.True(AdUnitId.IsValid(manager.androidRewardedUnitId));
        Assert.NotEqual(manager.androidInterstitialUnitId, manager.androidRewardedUnitId);
        Assert.Equal(1, w.Log.Count("[Interstitial] Loaded"));
        Assert.Equal(1, w.Log.Count("[Rewarded] Loaded"));
        Assert.True(manager.interstitialAd!.CanShowAd());
        Assert.True(manager.rewardedAd!.CanShowAd());
    }

    [Theory]
    [InlineData(AdNetworkMode.NoFill, "[Rewarded] Load failed: " + AdNetwork.NoFillMessage)]
    [InlineData(AdNetworkMode.Offline, AdWorld.OfflineRewardedLine)]
    public void With_no_rewarded_ad_onClosed_runs_during_the_call_no_reward_follows_and_a_new_load_starts(AdNetworkMode mode, string failedLine)
    {
        using var w = new AdWorld(mode);
        Assert.Equal(1, w.Log.Count(failedLine));
        // With nothing in flight beforehand, the single load counted after the call can only come
        // from the call itself.
        Assert.Equal(0, w.Ads.LoadsInFlight); // both kinds wait for their retry
        var calls = new List<string>();

        w.Manager.ShowRewarded(() => calls.Add("closed"), () => calls.Add("reward"));

        // No frame is stepped between the call and this check, so onClosed must have run before
        // ShowRewarded returned. A caller can therefore be called back while still inside its own
        // call.
        Assert.Equal(["closed"], calls);
        Assert.True(w.Log.Contains("[Rewarded] Not ready", LogLevel.Info));
        Assert.Equal(1, w.Ads.LoadsInFlight);
        // No card went up, which is why the time scale is still 1 at the end.
        Assert.Null(w.Ads.ShowingCard);
        w.StepSeconds(1.1f); // far short of the 30 s retry: this answer is the new load's
        Assert.Equal(2, w.Log.Count(failedLine));
        // Long enough for the 30 s retry to fail as well; neither that nor the failure of the
        // requested load may run the caller's callbacks again.
        w.StepSeconds(60);
        Assert.Equal(["closed"], calls);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_freezes_game_time_while_up_and_calls_back_as_the_viewer_earns_and_closes(bool watchedToEnd)
    {
        using var w = new AdWorld();
        var calls = new List<string>();
        // Recording the scale inside the callbacks proves two things at once: the order of the
        // calls, and whether game time was frozen when each ran.
        w.Manager.ShowRewarded(() => calls.Add($"closed at scale {Time.TimeScale}"), () => calls.Add($"reward at scale {Time.TimeScale}"));
        Assert.Empty(calls);
        // The call only starts the show; the opened, impression and paid events are looked for
        // after the next frame.
        w.Step();
        Assert.True(w.Log.Contains("[Rewarded] Full screen opened."));
        Assert.True(w.Log.Contains("[Rewarded] Impression recorded."));
        // Single also fails when a second paid line is present, so the payment must be reported
        // exactly once per show.
        Assert.Matches(new Regex(@"^\[Rewarded\] Paid: \d+ USD$"), w.Log.Lines.Single(l => l.Text.StartsWith("[Rewarded] Paid: ")).Text);
        Assert.Equal(0f, Time.TimeScale);

        float frozenAt = Time.TimeSinceStart;
        // StepSeconds goes on running frames while game time stands still, so the ad advances
        // although TimeSinceStart does not.
        w.StepSeconds(8);
        Assert.Equal(frozenAt, Time.TimeSinceStart);
        if (watchedToEnd)
        {
            // Together with the 8 s above this makes more than 15 s of viewing, enough for the
            // reward. The early closer stops after 8 s and must get none.
            w.StepSeconds(7.1f);
            Assert.Equal(["reward at scale 0"], calls);
            Assert.True(w.Log.Contains("[Rewarded] Earned reward: 1 Reward"));
        }
        Assert.Equal(frozenAt, Time.TimeSinceStart);

        // Closing is handled by the following frame. The scale must be back at 1 before onClosed
        // runs, so a caller that sets its own scale in onClosed is not overwritten by the manager.
        w.Card.CloseButton.OnClick.Invoke();
        w.Step();
        List<string> expected = watchedToEnd ? ["reward at scale 0", "closed at scale 1"] : ["closed at scale 1"];
        Assert.Equal(expected, calls);
        Assert.True(w.Log.Contains("[Rewarded] Full screen closed."));
        Assert.Equal(watchedToEnd, w.Log.Lines.Any(l => l.Text.StartsWith("[Rewarded] Earned reward")));
        Assert.Equal(1f, Time.TimeScale);
        // Closing starts the next load, which takes 1 s, so 1.1 s is enough for the second Loaded
        // line. Game time must also have moved on by more than a second, which shows that the
        // clock really runs again.
        w.StepSeconds(1.1f);
        Assert.True(Time.TimeSinceStart > frozenAt + 1);
        Assert.Equal(2, w.Log.Count("[Rewarded] Loaded"));
        Assert.True(w.Manager.rewardedAd!.CanShowAd());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void An_interstitial_freezes_time_while_up_and_sets_scale_one_on_close_whatever_was_set_before(float before)
    {
        using var w = new AdWorld();
        // Slowed, frozen and doubled time are tried because the manager does not put the earlier
        // scale back: 0.5, 0 and 2 all end as 1. Code that wants another scale after an ad must
        // set it again.
        Time.TimeScale = before;
        w.Manager.ShowInterstitial();
        w.Step();
        Assert.True(w.Log.Contains("[Interstitial] Full screen opened."));
        Assert.Equal(0f, Time.TimeScale);
        // A click is only logged here and leaves the ad up: WatchAndClose below reads Card, which
        // throws when no ad is showing.
        w.Card.BodyButton.OnClick.Invoke();
        w.Step();
        Assert.True(w.Log.Contains("[Interstitial] Clicked."));
        Assert.True(w.Log.Contains("[Interstitial] Impression recorded."));
        Assert.Matches(new Regex(@"^\[Interstitial\] Paid: \d+ USD$"), w.Log.Lines.Single(l => l.Text.StartsWith("[Interstitial] Paid: ")).Text);

        w.WatchAndClose();
        Assert.True(w.Log.Contains("[Interstitial] Full screen closed."));
        Assert.Equal(1f, Time.TimeScale);
        w.StepSeconds(1.1f);
        Assert.Equal(2, w.Log.Count("[Interstitial] Loaded"));
    }

    [Fact]
    public void An_interstitial_asked_for_when_none_is_ready_is_only_requested()
    {
        using var w = new AdWorld(AdNetworkMode.NoFill);
        // A scale other than 1 makes both mistakes visible: a freeze would leave 0 and a reset
        // would leave 1.
        Time.TimeScale = 0.5f;
        w.Manager.ShowInterstitial();
        Assert.True(w.Log.Contains("[Interstitial] Not ready"));
        // One load and not two: asking for an interstitial must not request a rewarded ad as well.
        Assert.Equal(1, w.Ads.LoadsInFlight);
        Assert.Null(w.Ads.ShowingCard);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Offline_it_logs_one_error_per_kind_every_30_s_of_game_time_and_the_retries_wait_while_time_is_frozen()
    {
        using var w = new AdWorld(AdNetworkMode.Offline, waitForLoads: false);
        // Failures land at about 1.3 s, 32.3 s, 63.3 s ... of game time (30 s wait plus a 1 s load).
        (float At, int Count)[] checkpoints = [(20, 1), (50, 2), (80, 3)];
        foreach (var (at, count) in checkpoints)
        {
            // Steps up to an absolute moment of game time, not by a fixed amount. At 20 s only the
            // failure at 1.3 s has happened, at 50 s also the one at 32.3 s, at 80 s also the one
            // at 63.3 s.
            w.StepSeconds(at - Time.TimeSinceStart);
            Assert.Equal(count, w.Log.Count(AdWorld.OfflineInterstitialLine));
            Assert.Equal(count, w.Log.Count(AdWorld.OfflineRewardedLine));
        }
        Assert.True(w.Log.Contains(AdWorld.OfflineInterstitialLine, LogLevel.Error));
        Assert.True(w.Log.Contains(AdWorld.OfflineRewardedLine, LogLevel.Error));

        // Frozen at 80 s, with the next retry due at about 93.3 s and its failure at 94.3 s.
        // Counted in real time, the 120 s that follow would hold several more failures.
        Time.TimeScale = 0;
        w.StepSeconds(120);
        Assert.Equal(3, w.Log.Count(AdWorld.OfflineInterstitialLine));
        Assert.Equal(3, w.Log.Count(AdWorld.OfflineRewardedLine));
        Assert.Equal(0, w.Ads.LoadsInFlight);

        Time.TimeScale = 1;
        // Game time reaches 90 s, still short of the retry; the next 10 s take it to 100 s, past
        // the failure at 94.3 s. The frozen wait thus resumes where it stopped and does not start
        // over.
        w.StepSeconds(10);
        Assert.Equal(3, w.Log.Count(AdWorld.OfflineInterstitialLine));
        w.StepSeconds(10);
        Assert.Equal(4, w.Log.Count(AdWorld.OfflineInterstitialLine));
        Assert.Equal(4, w.Log.Count(AdWorld.OfflineRewardedLine));
    }

    [Fact]
    public void Once_the_network_is_back_a_retry_loads_the_ad()
    {
        using var w = new AdWorld(AdNetworkMode.Offline);
        // The first loads have already failed at about 1.3 s, so nothing but the pending retry can
        // pick up the new mode. It starts near 31.3 s and is answered near 32.3 s, inside the 33 s
        // stepped in all.
        w.Ads.Mode = AdNetworkMode.Normal;
        w.StepSeconds(31.5f);
        Assert.Equal(1, w.Log.Count("[Interstitial] Loaded"));
        Assert.Equal(1, w.Log.Count("[Rewarded] Loaded"));
        w.StepSeconds(60);
        Assert.Equal(1, w.Log.Count(AdWorld.OfflineInterstitialLine)); // a loaded ad ends the retries
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_leaves_the_first_ones_ads_alone()
    {
        using var w = new AdWorld();
        var first = w.Manager;
        // The ads are kept from before the scene change, so the checks below compare the same
        // objects and would notice a silent reload.
        var (interstitial, rewarded) = (first.interstitialAd!, first.rewardedAd!);

        w.Host.Runtime.Scenes.LoadScene(AdWorld.SecondScene);
        w.Step();
        Assert.Equal("Second", w.Host.Runtime.Scenes.ActiveSceneName);
        // Far more than the 1.3 s a new manager needs to initialise and load, so a request by the
        // copy would have shown up in the log.
        w.StepSeconds(5);

        Assert.Same(first, AdManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<AdManager>());
        // Looks for the game object as well as the component: a copy that removed only its
        // component would leave an empty AdManager object behind.
        Assert.Single(w.Host.Runtime.Objects, o => o.Name == "AdManager" && !o.IsDestroyed);
        Assert.Same(interstitial, first.interstitialAd);
        Assert.True(interstitial.CanShowAd());
        Assert.True(rewarded.CanShowAd());
        Assert.Equal(1, w.Log.Count("[Interstitial] Loaded")); // the copy requested nothing
        Assert.Equal(1, w.Log.Count("[Rewarded] Loaded"));

        w.Manager.ShowInterstitial();
        // The ad loaded in the first scene is the one shown in the second.
        Assert.Same(interstitial, w.Card.Ad);
    }

    [Fact]
    public void When_the_shows_fail_only_the_error_lines_follow_until_a_show_finds_the_ad_spent()
    {
        // In this mode the loads succeed and only the showing fails, so both ads count as ready
        // when asked for.
        using var w = new AdWorld(AdNetworkMode.ShowFail);
        var calls = new List<string>();
        Time.TimeScale = 0.5f;

        w.Manager.ShowInterstitial();
        w.Manager.ShowRewarded(() => calls.Add("closed"), () => calls.Add("reward"));
        w.StepSeconds(5);

        Assert.True(w.Log.Contains("[Interstitial] Full screen failed: " + AdNetwork.ShowFailMessage, LogLevel.Error));
        Assert.True(w.Log.Contains("[Rewarded] Full screen failed: " + AdNetwork.ShowFailMessage, LogLevel.Error));
        // A failed show runs neither callback, unlike a show with no ad ready, which runs onClosed
        // at once. A caller that waits for onClosed must allow for both.
        Assert.Empty(calls);
        Assert.Equal(0.5f, Time.TimeScale);
        // The failure itself requests nothing; the load starts with the next show, which finds the
        // ad used up and takes the not-ready path.
        Assert.Equal(0, w.Ads.LoadsInFlight);
        Assert.Equal(1, w.Log.Count("[Rewarded] Loaded"));

        w.Manager.ShowRewarded(() => calls.Add("closed"), () => calls.Add("reward"));
        Assert.Equal(["closed"], calls);
        Assert.True(w.Log.Contains("[Rewarded] Not ready"));
        Assert.Equal(1, w.Ads.LoadsInFlight);
    }

    [Fact]
    public void A_throwing_caller_callback_is_logged_and_the_new_request_still_goes_out()
    {
        using var w = new AdWorld(AdNetworkMode.NoFill);
        // The throwing callback runs inside the call, yet the test gets past this line, so the
        // manager catches the exception. The reward callback may be null.
        w.Manager.ShowRewarded(() => throw new InvalidOperationException("caller fault"), null);
        Assert.True(w.Log.Contains("Error in an ad callback: InvalidOperationException: caller fault", LogLevel.Error));
        Assert.Equal(1, w.Ads.LoadsInFlight);
    }

    [Fact]
    public void Destroying_the_manager_destroys_its_ads_and_empties_the_instance()
    {
        using var w = new AdWorld();
        var manager = w.Manager;
        // Taken before the destruction so that the ads can still be examined afterwards.
        var (interstitial, rewarded) = (manager.interstitialAd!, manager.rewardedAd!);
        // No frame is stepped before the checks, so the clean-up has to happen within Destroy and
        // not on a later frame.
        GameObject.Destroy(manager.GameObject);
        Assert.True(interstitial.IsDestroyed);
        Assert.True(rewarded.IsDestroyed);
        Assert.Null(AdManager.Instance);
    }
}
