/*
 * Follows a rewarded video from request to payment across threads. AdsUtility.showRewardedVideo
 * takes the callback, the ad reports its reward on another thread, and the controller holds that
 * report until the next frame, when it runs the callback on the main thread. Reward records how
 * often, on which thread and in which frame it ran. Tests join the reporting threads before
 * asserting, so the outcome does not depend on timing.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    /// <summary>
    /// The thread that builds the test object, kept to compare with the one the callback runs on.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _calls;
    /// <summary>
    /// Minus one means not called yet; managed thread ids are positive, so it cannot match a real
    /// one.
    /// </summary>
    private int _callThread = -1;
    private int _callFrame = -1;

    public void Dispose() => _ads.Dispose();

    private void Reward()
    {
        _calls++;
        _callThread = Environment.CurrentManagedThreadId;
        _callFrame = Time.frameCount;
    }

    [Fact]
    public void A_watched_video_reports_on_its_own_thread_and_pays_once_on_the_main_thread_the_next_frame()
    {
        _ads.Ready();
        AdsUtility.showRewardedVideo(Reward);
        RewardedAdOverlay overlay = _ads.Find<RewardedAdOverlay>("House Ad: Rewarded Video");
        _ads.Host.Step(3);
        Assert.Equal("1", overlay.CountdownText);

        Assert.True(_ads.Host.StepUntil(() => _ads.Service.LastRewardThread != null, 600), "the video never finished");
        Thread reporter = _ads.Service.LastRewardThread!;
        // Joining makes sure the report is complete before it is inspected. No frame has run
        // since, so isRewarded is set while the callback count is still zero.
        reporter.Join();
        Assert.NotEqual(_mainThread, reporter.ManagedThreadId);
        Assert.True(_ads.Controller.isRewarded);
        Assert.Equal(0, _calls);

        int reportedIn = Time.frameCount;
        _ads.Host.Step();
        Assert.Equal(1, _calls);
        Assert.Equal(_mainThread, _callThread);
        Assert.Equal(reportedIn + 1, _callFrame);

        // A further 60 frames show that the report was used up by its one payment and that the
        // overlay has gone.
        _ads.Host.Step(60);
        Assert.Equal(1, _calls);
        Assert.Empty(_ads.AdsOnScreen().FindAll(n => n.Contains("Rewarded")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Rewards_reported_from_other_threads_pay_once_in_the_next_frame(int reports)
    {
        _ads.Ready();
        AdsUtility.showRewardedVideo(Reward);
        // These threads call RewardedCompleted directly while the house video is still playing.
        // Three reports that arrive before one frame must collapse into a single payment.
        var threads = new List<Thread>();
        for (int i = 0; i < reports; i++)
            threads.Add(new Thread(() => _ads.Controller.RewardedCompleted(new AdReward("coins", 1))));
        foreach (Thread t in threads) t.Start();
        foreach (Thread t in threads) t.Join();
        Assert.Equal(0, _calls);

        _ads.Host.Step();
        Assert.Equal(1, _calls);
        Assert.Equal(_mainThread, _callThread);

        // The house video then ends and reports its own reward: the callback has had its turn.
        Assert.True(_ads.Host.StepUntil(() => _ads.Service.LastRewardThread != null, 600));
        // This is one more report for the same request; the count must stay at one, since the
        // callback is not kept after it has been paid.
        _ads.Service.LastRewardThread!.Join();
        _ads.Host.Step(5);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_the_next_request_shows_the_video_loaded_meanwhile()
    {
        _ads.Ready();
        AdsUtility.showRewardedVideo(Reward);
        // Read after the show, so this is already the replacement being loaded and not the video
        // on screen. The second request below proves it, because this same object turns to
        // Showing.
        IRewardedAd? next = _ads.Controller.rewardedAd;
        RewardedAdOverlay overlay = _ads.Find<RewardedAdOverlay>("House Ad: Rewarded Video");
        overlay.SkipButton!.Click();
        _ads.Host.StepSeconds(2);
        Assert.Equal(0, _calls);
        // No reporter thread was ever started, so skipping makes no report at all rather than one
        // that is ignored.
        Assert.Null(_ads.Service.LastRewardThread);

        Assert.Same(next, _ads.Controller.rewardedAd);
        Assert.True(_ads.Controller.IsRewardedVideoAvailable());
        AdsUtility.showRewardedVideo(Reward);
        Assert.Equal(HouseAdState.Showing, ((HouseRewardedAd)next!).State);
        Assert.True(_ads.Host.StepUntil(() => _ads.Service.LastRewardThread != null, 600));
        _ads.Service.LastRewardThread!.Join();
        _ads.Host.Step();
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void With_no_video_loaded_nothing_shows_nothing_pays_and_a_new_load_starts()
    {
        _ads.Ready();
        _ads.Options.FailsLoads = true;
        // Loading again swaps the ready video for one that fails, and the half second gives that
        // failure time to arrive.
        _ads.Controller.LoadRewarded();
        _ads.Host.StepSeconds(0.5);
        Assert.False(_ads.Controller.IsRewardedVideoAvailable());
        int made = _ads.Service.CreatedCount(AdFormat.Rewarded);

        AdsUtility.showRewardedVideo(Reward);
        // No frame has passed since the request, so the new load starts inside the call itself.
        Assert.Equal(made + 1, _ads.Service.CreatedCount(AdFormat.Rewarded));
        _ads.Host.StepSeconds(3);
        Assert.Equal(0, _calls);
        Assert.DoesNotContain("House Ad: Rewarded Video", _ads.AdsOnScreen());
        Assert.True(_ads.Host.Log.Contains("Rewarded Button Clicked... showRewardedVideo"));
    }
}
