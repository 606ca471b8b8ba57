/*
 * Follows a full-screen ad from the show call to its end: the card and its countdown, the ways to
 * close it, and the events raised in order. Showing puts the card up at once as ShowingCard, but
 * events wait for a later frame, so tests step before they read the fixture's Events. Calling
 * OnClick.Invoke reaches a button's handler directly, past pointer routing and the input guard,
 * while tests that go through Input exercise both. Countdowns run in real time, 5 s for an
 * interstitial and 15 s for a rewarded ad, and the sums of stepped seconds are chosen around those
 * limits.
 */
namespace Harekat.Engine.Tests.Ads;

public class AdShowingTests
{
    [Fact]
    public void An_interstitial_covers_the_screen_and_can_be_closed_only_once_its_countdown_is_over()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        Time.TimeScale = 0; // as the game has it while an ad is up: the countdown must run in real time

        Assert.Empty(f.Show(ad)); // nothing is raised from inside the call
        var card = f.Ads.ShowingCard;
        Assert.NotNull(card);
        Assert.Same(ad, card.Ad);
        // The card's canvas becomes the modal one, which goes together with game input being
        // blocked. Both closing and destroying the ad have to clear it again.
        Assert.Same(card.Canvas, f.World.Runtime.Ui.ModalCanvas);
        Assert.True(f.World.Runtime.Ui.GameInputBlocked);
        Assert.Equal(AdCard.SortOrder, card.Canvas.SortOrder);
        Assert.Equal("Kapanmaya 5 sn", card.CountdownText.Content);
        // An ad is good for one show, so it stops being showable as soon as its card is up.
        Assert.False(ad.CanShowAd());

        f.Step();
        Assert.Equal(["opened", "impression", "paid"], f.Names());
        // The fixture writes this event as "paid", the micros and the currency, parted by spaces.
        // The range of 4,000 to 14,000 micros is 0.004 to 0.014 dollars.
        var paid = f.Events[2].Split(' ');
        Assert.InRange(long.Parse(paid[1]), 4_000, 14_000);
        Assert.Equal("USD", paid[2]);

        // The handler itself must refuse while the countdown runs; hiding the control would not
        // stop a direct call like this one.
        card.CloseButton.OnClick.Invoke();
        f.StepSeconds(2);
        Assert.Same(card, f.Ads.ShowingCard);
        Assert.False(card.CloseButton.Interactable);
        Assert.False(card.CloseButton.GameObject.ActiveInHierarchy);
        // 2.1 s have passed since the show, which leaves 2.9 s. The label rounds up, so it reads
        // 3.
        Assert.Equal("Kapanmaya 3 sn", card.CountdownText.Content);

        // Brings the total to 5.2 s, past the 5 s countdown.
        f.StepSeconds(3.1f);
        Assert.True(card.CloseButton.Interactable);
        Assert.True(card.CloseButton.GameObject.ActiveInHierarchy);
        Assert.Equal("", card.CountdownText.Content);
        // Still the three opening events, so the refused press was not queued to close the card
        // later.
        Assert.Equal(3, f.Events.Count);

        // The card and the modal canvas go within the call itself, while the closed event follows
        // on the next frame.
        card.CloseButton.OnClick.Invoke();
        Assert.Null(f.Ads.ShowingCard);
        Assert.Null(f.World.Runtime.Ui.ModalCanvas);
        f.Step();
        Assert.Equal(["opened", "impression", "paid", "closed"], f.Names());
        Assert.False(card.IsOnScreen);
        Assert.Null(GameObject.Find("Ad card"));
    }

    [Fact]
    public void A_player_works_the_card_with_the_pointer_and_the_close_control_answers_only_once_it_shows()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        f.Show(ad);
        f.Step();
        var card = f.Ads.ShowingCard!;
        var closeAt = card.CloseButton.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.True(closeAt.X > f.World.Runtime.Screen.Width * 0.9f && closeAt.Y > f.World.Runtime.Screen.Height * 0.85f);

        f.StepSeconds(AdCard.InputGuard);
        f.World.Runtime.Input.Click(closeAt); // the close control is not up yet: this press lands on the ad
        // Two frames leave room for the click to be handled and for the event it raises to be
        // delivered.
        f.Step(2);
        Assert.Same(card, f.Ads.ShowingCard);

        f.StepSeconds(5);
        f.World.Runtime.Input.Click(closeAt);
        f.Step(2);
        Assert.Null(f.Ads.ShowingCard);
        // Both presses hit the same point. The first counts as clicked because the hidden close
        // control does not catch it, and the second closes the card.
        Assert.Equal(["opened", "impression", "paid", "clicked", "closed"], f.Names());
    }

    /// <summary>
    /// Pairs a label, used in the failure messages, with the action that makes the press on a given
    /// input state.
    /// </summary>
    public static TheoryData<string, Action<InputState>> ClosingPresses => new()
    {
        { "Esc", i => i.TapKey(Key.Escape) },
        { "Enter on the focused close control", i => i.TapKey(Key.Enter) },
        { "the pad's east button", i => Tap(i.Gamepads[0], GamepadButton.East) },
        { "the pad's south button", i => Tap(i.Gamepads[0], GamepadButton.South) },
    };

    /// <summary>
    /// Presses and releases before any frame runs, so the input state has to keep a press that is
    /// already over by the time it is read. The pad is marked as connected first.
    /// </summary>
    private static void Tap(GamepadState pad, GamepadButton button)
    {
        pad.Connected = true;
        pad.SetButton(button, true);
        pad.SetButton(button, false);
    }

    [Theory]
    [MemberData(nameof(ClosingPresses))]
    public void The_keys_and_the_pad_close_an_interstitial_once_its_countdown_is_over_and_not_before(string how, Action<InputState> press)
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        f.Show(ad);
        f.Step();
        var card = f.Ads.ShowingCard!;
        var input = f.World.Runtime.Input;

        // The same press is made twice, first 0.1 s after the show and again after about 5.3 s, so
        // only the elapsed time differs.
        press(input);
        f.Step(2);
        Assert.True(card == f.Ads.ShowingCard, $"{how} closed the card during its countdown");
        Assert.False(card.CloseButton.IsFocused);

        f.StepSeconds(5);
        Assert.True(card.CloseButton.IsFocused); // the focus frame shows on the close control once it is there
        press(input);
        f.Step(2);
        Assert.True(f.Ads.ShowingCard == null, $"{how} left the card up");
        // The absence of "clicked" shows that the early press was not taken for a click on the ad
        // body either.
        Assert.Equal(["opened", "impression", "paid", "closed"], f.Names());
    }

    [Fact]
    public void The_card_advertises_in_the_words_the_game_gives_it()
    {
        using var f = new AdFixture();
        var product = AdCreative.Catalogue[0] with { Advertiser = "Sandy Games", Headline = "Tower Garden", Tagline = "Grow.", CallToAction = "Play" };
        // With a single creative in the list the choice is fixed, and the card must hold that very
        // instance, not a copy of it.
        f.Ads.Creatives = [product];
        f.Show(f.Load<InterstitialAd>());
        Assert.Same(product, f.Ads.ShowingCard!.Creative);
        Assert.NotNull(GameObject.Find("Ad headline"));
        Assert.Equal("Tower Garden", GameObject.Find("Ad headline")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData("watched", true)]
    [InlineData("skipped", true)]
    [InlineData("closed early", false)]
    public void A_rewarded_ad_grants_its_reward_only_when_watched_to_its_end(string how, bool rewarded)
    {
        using var f = new AdFixture();
        // Uses an uncommon type and a fractional amount, so the event text below can come only
        // from this setting and also shows that the fraction survives.
        f.Ads.Reward = new Reward("Magazine", 2.5);
        var ad = f.Load<RewardedAd>();
        Time.TimeScale = 0;
        f.Show(ad);
        var card = f.Ads.ShowingCard!;
        Assert.True(card.CloseButton.Interactable); // a viewer may give up on the reward at any time
        Assert.Equal("Ödüle 15 sn", card.CountdownText.Content);
        f.StepSeconds(10);
        Assert.Equal("Ödüle 5 sn", card.CountdownText.Content);

        // "closed early" has no case here: the card is closed with 5 s left. "watched" reaches
        // 15.1 s in all, and "skipped" needs one frame for the label to follow.
        switch (how)
        {
            case "watched": f.StepSeconds(5.1f); break;
            case "skipped": card.SkipCountdown(); f.Step(); break;
        }
        if (rewarded) Assert.Equal("Ödül kazanıldı", card.CountdownText.Content);
        card.CloseButton.OnClick.Invoke();
        // Longer than the 5 s that were left, so a countdown still running behind a closed card
        // would give itself away with a late reward.
        f.StepSeconds(20);

        // The reward is delivered before closed, so a handler of the closed event can already know
        // whether it was earned.
        List<string> expected = rewarded
            ? ["opened", "impression", "paid", "reward 2.5 Magazine", "closed"]
            : ["opened", "impression", "paid", "closed"];
        Assert.Equal(expected, f.Names());
        Assert.InRange(long.Parse(f.Events[2].Split(' ')[1]), 8_000, 25_000);
    }

    [Fact]
    public void For_its_first_half_second_the_card_takes_no_click_and_a_press_begun_then_is_no_click_when_released_later()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        var input = f.World.Runtime.Input;
        var middle = new System.Numerics.Vector2(f.World.Runtime.Screen.Width / 2f, f.World.Runtime.Screen.Height / 2f);
        // A fire button held down as the card comes up.
        input.MoveMouse(middle);
        input.SetMouseButton(MouseButton.Left, true);
        f.Step();
        f.Show(ad);
        f.Step();
        // Lets go of a button that went down before the card existed. The card is 0.1 s old here.
        input.SetMouseButton(MouseButton.Left, false);
        f.Step();
        Assert.False(f.Ads.ShowingCard!.TakesInput);

        input.Click(middle); // a quick second tap while the card is new
        f.Step(2);
        // The card is about 0.4 s old at this press, and the release below comes after the guard
        // has ended. A click counts only if its press also began after the guard.
        input.SetMouseButton(MouseButton.Left, true); // a press inside the guard ...
        f.StepSeconds(AdCard.InputGuard);
        Assert.True(f.Ads.ShowingCard!.TakesInput);
        input.SetMouseButton(MouseButton.Left, false); // ... released after it
        f.Step(2);
        // Covers all three attempts so far: the held button, the quick tap and the press that
        // outlasted the guard.
        Assert.DoesNotContain("clicked", f.Names());

        input.Click(middle); // only now a click is the viewer's own
        f.Step(2);
        Assert.Equal(["opened", "impression", "paid", "clicked"], f.Names());
    }

    [Fact]
    public void Pressing_the_card_body_is_a_click_on_the_ad_each_time_while_it_shows()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        f.Show(ad);
        f.Step();
        var card = f.Ads.ShowingCard!;
        // Two presses within one frame must give two events; they are not merged.
        card.BodyButton.OnClick.Invoke();
        card.BodyButton.OnClick.Invoke();
        f.Step();
        card.SkipCountdown();
        f.Step();
        card.CloseButton.OnClick.Invoke();
        card.BodyButton.OnClick.Invoke(); // a stale press after closing counts for nothing
        f.Step();
        Assert.Equal(["opened", "impression", "paid", "clicked", "clicked", "closed"], f.Names());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_show_failure_the_ad_reports_a_failed_show_puts_nothing_on_screen_and_is_spent(bool rewarded)
    {
        using var f = new AdFixture(AdNetworkMode.ShowFail);
        FullScreenAd ad = rewarded ? f.Load<RewardedAd>() : f.Load<InterstitialAd>();
        f.Show(ad);
        Assert.Null(f.Ads.ShowingCard);
        Assert.Null(f.World.Runtime.Ui.ModalCanvas);
        // Outlasts both kinds of countdown, so the single failure below also rules out a late
        // reward or closed event.
        f.StepSeconds(20);
        Assert.Equal([$"failed: {AdNetwork.ShowFailMessage}"], f.Events);
        Assert.False(ad.CanShowAd());
    }

    [Theory]
    [InlineData("shown", "failed: The ad has already been shown")]
    [InlineData("other showing", "failed: " + AdNetwork.AlreadyShowingMessage)]
    public void A_show_that_cannot_happen_is_reported_as_a_failed_show(string situation, string expected)
    {
        using var f = new AdFixture();
        var first = f.Load<InterstitialAd>();
        var second = f.Load<RewardedAd>();
        f.Show(first);
        f.Step();
        // The first branch runs the ad through to its close and shows it again; the other shows a
        // second ad while the first is up. Both clear the events first, so only the refused show
        // is left to compare.
        if (situation == "shown")
        {
            f.Ads.ShowingCard!.SkipCountdown();
            f.Step();
            f.Ads.ShowingCard!.CloseButton.OnClick.Invoke();
            f.Step();
            f.Events.Clear();
            f.Show(first);
        }
        else
        {
            f.Events.Clear();
            f.Show(second);
        }
        f.Step();
        Assert.Equal([expected], f.Events);
        // A refused show must not disturb the card already on screen.
        if (situation == "other showing") Assert.Same(first, f.Ads.ShowingCard?.Ad);
    }

    [Fact]
    public void The_card_stays_up_through_a_scene_change()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        f.Show(ad);
        // Three frames are stepped afterwards so the new scene is active before the checks. The
        // card's objects and its modal claim have to outlive the old scene.
        f.World.Runtime.Scenes.LoadScene(TestWorld.OtherScene);
        f.Step(3);
        Assert.Equal("Other", f.World.Runtime.Scenes.ActiveSceneName);
        Assert.True(f.Ads.ShowingCard!.IsOnScreen);
        Assert.Same(f.Ads.ShowingCard.Canvas, f.World.Runtime.Ui.ModalCanvas);
        Assert.DoesNotContain("closed", f.Events);
    }

    [Fact]
    public void Destroying_an_ad_on_screen_takes_its_card_down_and_silences_it()
    {
        using var f = new AdFixture();
        var ad = f.Load<RewardedAd>();
        f.Show(ad);
        ad.Destroy(); // before the opened event has even been delivered
        Assert.Null(f.Ads.ShowingCard);
        Assert.Null(f.World.Runtime.Ui.ModalCanvas);
        // Longer than the 15 s countdown. Destroy must drop the queued opening events and also
        // prevent a reward or closed event later.
        f.StepSeconds(20);
        Assert.Empty(f.Events);
        Assert.True(ad.IsDestroyed);
        Assert.False(ad.CanShowAd());
        Assert.Null(GameObject.Find("Ad card"));
    }

    [Fact]
    public void A_card_removed_by_something_else_counts_as_the_ad_closing()
    {
        using var f = new AdFixture();
        var ad = f.Load<InterstitialAd>();
        f.Show(ad);
        f.Step();
        // Takes the card away behind the network's back, in the middle of the countdown. The
        // network has to notice on a later frame, release the modal canvas and still report
        // closed, so that a game waiting for that event can go on.
        GameObject.Destroy(GameObject.Find("Ad card"));
        f.Step(2);
        Assert.Null(f.Ads.ShowingCard);
        Assert.Null(f.World.Runtime.Ui.ModalCanvas);
        Assert.Equal(["opened", "impression", "paid", "closed"], f.Names());
    }

    [Fact]
    public void The_network_allocates_nothing_per_frame_while_a_card_counts_down()
    {
        using var f = new AdFixture();
        var ad = f.Load<RewardedAd>();
        f.Show(ad);
        // Delivers the opening events before measuring, so their allocations are not counted.
        f.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the network's frame step alone, so the rest of the engine stays out of the count.
        // The clock is not advanced in between, and each call takes off the same 0.1 s again. As
        // label changes fall inside the loop, their texts must not be built here.
        for (int i = 0; i < 100; i++) f.Ads.Frame(); // ten seconds of countdown, label changes included
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal("Ödüle 5 sn", f.Ads.ShowingCard!.CountdownText.Content); // 15 s - 0.2 s - 10 s
    }
}
