/*
 * Drives the ad network's load, start-up and expiry paths in stepped real time and checks what
 * reaches the callbacks. Most tests build an AdFixture, queue requests on its network and then
 * step frames of 0.1 s, because an answer arrives only while frames run. The fixture pins the load
 * delay to one second, so a frame count translates directly into elapsed time, and a test that
 * needs other timings sets them on the network before it loads. The world options test builds its
 * own host and data directory instead.
 */
namespace Harekat.Engine.Tests.Ads;

public class AdLoadingTests
{
    /// <summary>
    /// ShowFail expects no load error, since that mode loads like Normal and fails only when the ad
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Normal, false, null)]
    [InlineData(AdNetworkMode.Normal, true, null)]
    [InlineData(AdNetworkMode.NoFill, false, AdNetwork.NoFillMessage)]
    [InlineData(AdNetworkMode.NoFill, true, AdNetwork.NoFillMessage)]
    [InlineData(AdNetworkMode.Offline, false, AdNetwork.OfflineMessage)]
    [InlineData(AdNetworkMode.Offline, true, AdNetwork.OfflineMessage)]
    [InlineData(AdNetworkMode.ShowFail, true, null)]
    public void A_load_answers_once_after_its_delay_in_real_time_from_the_main_loop(AdNetworkMode mode, bool rewarded, string? expectedError)
    {
        using var f = new AdFixture(mode);
        var results = new List<(FullScreenAd? Ad, LoadAdError? Error, int Thread)>();
        int mainThread = Environment.CurrentManagedThreadId;
        Time.TimeScale = 0; // the delay is real time, so frozen game time must not hold it back

        if (rewarded) f.Ads.LoadRewarded(AdFixture.RewardedUnit, new AdRequest(), (ad, e) => results.Add((ad, e, Environment.CurrentManagedThreadId)));
        else f.Ads.LoadInterstitial(AdFixture.InterstitialUnit, new AdRequest(), (ad, e) => results.Add((ad, e, Environment.CurrentManagedThreadId)));

        Assert.Empty(results);
        Assert.Equal(1, f.Ads.LoadsInFlight);
        // Nine frames reach 0.9 s, just short of the 1 s delay. The two after them reach 1.1 s,
        // one frame more than needed, so rounding in the summed frame times cannot decide the
        // result.
        f.Step(9);
        Assert.Empty(results);
        f.Step(2);
        // Three more seconds give a repeated answer the chance to show up, which Assert.Single
        // below would catch.
        f.Step(30);

        var (loaded, error, thread) = Assert.Single(results);
        Assert.Equal(mainThread, thread);
        Assert.Equal(0, f.Ads.LoadsInFlight);
        Assert.Equal(expectedError, error?.Message);
        if (expectedError == null)
        {
            Assert.NotNull(loaded);
            Assert.Equal(rewarded, loaded is RewardedAd);
            Assert.Equal(rewarded ? AdFixture.RewardedUnit : AdFixture.InterstitialUnit, loaded.AdUnitId);
            Assert.True(loaded.CanShowAd());
        }
        else Assert.Null(loaded);
    }

    /// <summary>
    /// The rows break one rule or more each: empty, digit groups too short, a hyphen for the slash,
    /// a letter among the 16 digits, 11 digits after the slash instead of 10, and a wrong prefix.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("simads-pub-123/456")]
    [InlineData("simads-pub-1234567890123456-1234567890")]
    [InlineData("simads-pub-123456789012345x/1234567890")]
    [InlineData("simads-pub-1234567890123456/12345678901")]
    [InlineData("other-pub-1234567890123456/1234567890")]
    public void A_malformed_ad_unit_id_fails_to_load_naming_the_id(string id)
    {
        using var f = new AdFixture();
        Assert.False(AdUnitId.IsValid(id));
        LoadAdError? error = null;
        InterstitialAd? loaded = null;
        f.Ads.LoadInterstitial(id, new AdRequest(), (ad, e) => { loaded = ad; error = e; });
        // A bad id is reported through the callback and not by an exception from the load call, so
        // time has to pass before the error can be read.
        f.StepSeconds(1.1f);
        Assert.Null(loaded);
        Assert.Equal($"Invalid ad unit id '{id}'", error?.Message);
    }

    [Fact]
    public void Default_load_delays_are_short_and_vary_between_requests()
    {
        using var f = new AdFixture();
        // Replaces the fixture's equal limits. With both at 1 s, the twenty answers would share
        // one frame and the distinct count below would be 1.
        f.Ads.MinLoadDelay = 0.4f;
        f.Ads.MaxLoadDelay = 1.5f;
        var arrivals = new List<double>();
        for (int i = 0; i < 20; i++)
            f.Ads.LoadRewarded(AdFixture.RewardedUnit, new AdRequest(), (_, _) => arrivals.Add(f.World.Runtime.Clock.RealTime));
        f.StepSeconds(2f);

        Assert.Equal(20, arrivals.Count);
        // Nothing was stepped before the requests, so clock times serve as delays. The upper bound
        // is the longest delay plus one frame, 1.5 + 0.1, because an answer waits for the frame
        // that passes its due time.
        Assert.All(arrivals, t => Assert.InRange(t, 0.4, 1.6));
        Assert.True(arrivals.Distinct().Count() > 3, "every request arrived in the same frame");
    }

    [Fact]
    public void A_loaded_ad_expires_after_its_lifetime_and_then_refuses_to_show()
    {
        using var f = new AdFixture();
        f.Ads.AdLifetime = 5;
        // Load steps 1.1 s and the ad arrives after about 1.0 s, so it is roughly 0.1 s old here.
        // It is about 4.1 s old at the first check and 5.2 s at the second, on either side of the
        // 5 s lifetime.
        var ad = f.Load<InterstitialAd>();
        f.StepSeconds(4);
        Assert.True(ad.CanShowAd());
        f.StepSeconds(1.1f);
        Assert.False(ad.CanShowAd());

        f.Show(ad);
        f.Step();
        Assert.Null(f.Ads.ShowingCard);
        Assert.Equal(["failed: The ad has expired"], f.Events);
    }

    [Theory]
    [InlineData(AdNetworkMode.Normal, true)]
    [InlineData(AdNetworkMode.Offline, false)]
    public void Initialisation_completes_on_a_later_frame_and_reports_whether_the_network_is_reachable(AdNetworkMode mode, bool reachable)
    {
        using var f = new AdFixture(mode);
        InitializationStatus? status = null;
        f.Ads.Initialize(s => status = s);
        Assert.Null(status);
        f.StepSeconds(f.Ads.InitializeDelay + 0.1f);
        // An offline network still calls back, with false. If no callback came, the null status
        // would equal neither expected value.
        Assert.Equal(reachable, status?.NetworkReachable);
    }

    [Theory]
    [InlineData("normal", AdNetworkMode.Normal, false)]
    [InlineData("nofill", AdNetworkMode.NoFill, false)]
    [InlineData("offline", AdNetworkMode.Offline, false)]
    [InlineData("showfail", AdNetworkMode.ShowFail, false)]
    [InlineData("sometimes", AdNetworkMode.Normal, true)]
    public void The_behaviour_comes_from_the_world_options_and_an_unknown_name_means_normal(string name, AdNetworkMode expected, bool logged)
    {
        var dir = TestWorld.NewDataDirectory();
        using (var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable(),
            DataDirectory = dir,
            CaptureLog = true,
            LogToConsole = false,
            AdBehaviour = name,
        }))
        {
            Assert.Equal(expected, host.Runtime.Ads.Mode);
            // Behaviour names the mode in effect, so the unknown "sometimes" reads back as the
            // name of Normal and not as the text passed in.
            Assert.Equal(AdNetworkModes.NameOf(expected), host.Runtime.Ads.Behaviour);
            Assert.Equal(logged, host.Log.Contains($"Unknown ad behaviour '{name}': ads behave normally", LogLevel.Error));
        }
        // Deleted only after the inner using block has disposed the host that works in this
        // directory.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_throwing_result_handler_is_logged_and_the_other_results_still_arrive()
    {
        using var f = new AdFixture();
        bool secondArrived = false;
        // Both requests have the same fixed delay and fall due together, so the exception is
        // thrown while the second answer is still to be delivered.
        f.Ads.LoadInterstitial(AdFixture.InterstitialUnit, new AdRequest(), (_, _) => throw new InvalidOperationException("boom"));
        f.Ads.LoadRewarded(AdFixture.RewardedUnit, new AdRequest(), (ad, _) => secondArrived = ad != null);
        f.StepSeconds(1.1f);
        Assert.True(f.World.Log.Contains("Error in an ad handler: InvalidOperationException: boom", LogLevel.Error));
        Assert.True(secondArrived);
    }
}
