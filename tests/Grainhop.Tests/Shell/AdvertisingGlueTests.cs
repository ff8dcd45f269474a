namespace Grainhop.Tests.Shell;

public class AdvertisingGlueTests
{
    private sealed class CountingPublisher : IPublisherServices
    {
        public List<string> adverts = new();

        public void ShowAdvert(string action, bool banner) => adverts.Add(action + (banner ? "+banner" : ""));

        public void ShowRewardedVideo(string action, Action<bool> onFinished) => onFinished(true);

        public void ShowCoinVideo(string action, Action<bool> onFinished) => onFinished(true);

        public void ShowChestOffer(Action onReward) { }
    }

    [Fact]
    public void The_ad_object_is_made_once_per_run_and_the_home_advert_asked_for_once()
    {
        var f = new ShellFixture();
        var publisher = new CountingPublisher();
        f.Host.Engine.SetService<IPublisherServices>(publisher);
        f.Host.Engine.Scenes.Register("WithAds", () => new GameObject("AddADManager").AddComponent<AddADManager>());
        f.Run(() => f.Host.Engine.Scenes.LoadNow("WithAds"));
        f.Run(() => SceneManager.LoadScene("WithAds"));
        f.Host.Step();
        var count = f.Run(() => f.Host.Engine.Scenes.Persistent.RootObjects.Count(r => r.Name == "ADManager"));
        Assert.Equal(1, count);
        Assert.Equal(["HomePage"], publisher.adverts);
        Assert.NotNull(f.Run(() => ADManager.Instance));
    }

    [Fact]
    public void A_real_run_makes_the_ad_object_on_the_first_main_scene_load_only()
    {
        var game = new Grainhop.Diagnostics.HeadlessGame();
        int HomeAdverts() => game.Host.Log.Count(e => e.Message.Contains("advert 'HomePage'", StringComparison.Ordinal));
        int AdObjects() => game.Run(() => game.Host.Engine.Scenes.Persistent.RootObjects.Count(r => r.Name == "ADManager"));
        Assert.Equal(1, AdObjects());
        Assert.Equal(1, HomeAdverts());

        var before = game.Run(() => Gameplay.Instance!);
        game.Run(() => before.Restart(RestartType.RT_None));
        Assert.True(game.Host.StepUntil(() => Gameplay.Instance != before && Gameplay.Instance, 60), "the main scene was not loaded again");
        Assert.Equal(1, AdObjects());
        Assert.Equal(1, HomeAdverts());
    }

    [Fact]
    public void A_reward_is_delivered_once()
    {
        var f = new ShellFixture();
        int paid = 0;
        f.Run(() =>
        {
            var ad = new GameObject("ADManager").AddComponent<ADManager>();
            ad.aDAward = () => paid++;
            ad.ADAward();
            ad.ADAward();
        });
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData("incentivized_result_complete", true, 0)]
    [InlineData("incentivized_result_incomplete", false, 4)]
    [InlineData("unknown_state", null, 4)]
    public void Video_messages_call_the_stored_callback(string state, bool? callbackWith, int counterAfter)
    {
        var f = new ShellFixture();
        var (outcome, counter) = f.Run(() =>
        {
            var ads = AdsManager.GetInstance()!;
            ads.interstitialCounter = 4;
            bool? got = null;
            ads.videoCallback = ok => got = ok;
            ads.VideoCallback(state, "");
            return (got, ads.interstitialCounter);
        });
        Assert.Equal(callbackWith, outcome);
        Assert.Equal(counterAfter, counter);
    }

    [Theory]
    [InlineData("audio_starting", 0f)]
    [InlineData("audio_finished", 1f)]
    public void Audio_messages_set_the_master_volume_from_either_callback(string state, float volume)
    {
        var f = new ShellFixture();
        var (fromVideo, fromInterstitial) = f.Run(() =>
        {
            var ads = AdsManager.GetInstance()!;
            AudioListener.Volume = 0.5f;
            ads.VideoCallback(state, "");
            float a = AudioListener.Volume;
            AudioListener.Volume = 0.5f;
            ads.InterstitialCallback(state, "");
            return (a, AudioListener.Volume);
        });
        Assert.Equal(volume, fromVideo);
        Assert.Equal(volume, fromInterstitial);
    }

    [Fact]
    public void A_complete_message_without_a_stored_callback_only_resets_the_counter()
    {
        var f = new ShellFixture();
        var counter = f.Run(() =>
        {
            var ads = AdsManager.GetInstance()!;
            ads.interstitialCounter = 3;
            ads.VideoCallback("incentivized_result_complete", "tag");
            return ads.interstitialCounter;
        });
        Assert.Equal(0, counter);
    }

    [Fact]
    public void The_30_second_timer_restarts_at_zero_once_it_would_pass_its_show_time()
    {
        var f = new ShellFixture();
        f.Host.FrameTime = 1f;
        var timer = f.Run(() => new GameObject("ad").AddComponent<Add30AD>());
        f.Host.Step(31); // 1, 2, ... 30, then 31 would pass 30: back to 0
        Assert.Equal(0f, timer.addAD);
        f.Host.Step(2);
        Assert.Equal(2f, timer.addAD);
    }
}
