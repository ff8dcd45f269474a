/*
 * Checks how the game deals with adverts: the home advert is requested once per run, and state
 * messages sent to AdsManager reach its stored callback, its interstitial counter and the master
 * volume. The first test reads the engine log of a full game; the others call the message handlers
 * directly on a shell fixture.
 */
namespace Grainhop.Tests.Shell;

public class AdvertisingGlueTests
{
    [Fact]
    public void A_run_asks_for_the_home_advert_once_from_its_bootstrap_and_not_on_later_main_scene_loads()
    {
        var game = new Grainhop.Diagnostics.HeadlessGame();
        int HomeAdverts() => game.Host.Log.Count(e => e.Message.Contains("advert 'HomePage'", StringComparison.Ordinal));
        Assert.Equal(1, HomeAdverts());

        var before = game.Flow;
        before.panels.Restart(RestartType.None);
        // The old LevelFlow may still be found for a while, so the wait ends when a live one that
        // differs from it appears.
        Assert.True(game.Host.StepUntil(() => game.Engine.FindObjectOfType<LevelFlow>() is { } now && now && now != before, 60), "the main scene was not loaded again");
        Assert.Equal(1, HomeAdverts());
    }

    /// <summary>
    /// The counter starts at 4. A complete video passes true and resets it to 0, an incomplete one
    /// passes false and leaves 4, and an unknown state calls nothing, so the result stays null.
    /// </summary>
    [Theory]
    [InlineData("incentivized_result_complete", true, 0)]
    [InlineData("incentivized_result_incomplete", false, 4)]
    [InlineData("unknown_state", null, 4)]
    public void Video_messages_call_the_stored_callback(string state, bool? callbackWith, int counterAfter)
    {
        var f = new ShellFixture();
        var ads = f.Engine.Services.Get<AdsManager>();
        ads.interstitialCounter = 4;
        bool? got = null;
        ads.videoCallback = ok => got = ok;
        ads.VideoCallback(state, "");
        Assert.Equal(callbackWith, got);
        Assert.Equal(counterAfter, ads.interstitialCounter);
    }

    [Theory]
    [InlineData("audio_starting", 0f)]
    [InlineData("audio_finished", 1f)]
    public void Audio_messages_set_the_master_volume_from_either_callback(string state, float volume)
    {
        var f = new ShellFixture();
        var ads = f.Engine.Services.Get<AdsManager>();
        AudioSystem.Of(f.Engine).MasterVolume = 0.5f;
        ads.VideoCallback(state, "");
        float a = AudioSystem.Of(f.Engine).MasterVolume;
        // Set back to 0.5, which neither case expects, so the second handler has to change the
        // volume itself.
        AudioSystem.Of(f.Engine).MasterVolume = 0.5f;
        ads.InterstitialCallback(state, "");
        Assert.Equal(volume, a);
        Assert.Equal(volume, AudioSystem.Of(f.Engine).MasterVolume);
    }

    [Fact]
    public void A_complete_message_without_a_stored_callback_only_resets_the_counter()
    {
        var f = new ShellFixture();
        var ads = f.Engine.Services.Get<AdsManager>();
        ads.interstitialCounter = 3;
        // No callback has been stored here, so the handler must cope with null and still bring the
        // counter from 3 to 0.
        ads.VideoCallback("incentivized_result_complete", "tag");
        Assert.Equal(0, ads.interstitialCounter);
    }
}
