/*
 * Turns ad-state strings into game effects: a video's result reaches videoCallback as true or
 * false, while audio states set the master volume. Both callbacks share AudioState and ignore the
 * ad tag.
 */
namespace Grainhop.Game.Shell;

/// <summary>The game's side of the advertising boundary: whether a video is ready, and the ad-state messages.</summary>
public sealed class AdsManager : Behaviour
{
    public int interstitialCounter;
    public Action<bool>? videoCallback;

    public bool IsVideoReady() => true;

    public void VideoCallback(string adState, string adTag)
    {
        _ = adTag;
        switch (adState)
        {
            case "incentivized_result_complete":
                // Only a completed video resets the counter; an incomplete one leaves it as it
                // was.
                interstitialCounter = 0;
                videoCallback?.Invoke(true);
                break;
            case "incentivized_result_incomplete":
                videoCallback?.Invoke(false);
                break;
            default:
                AudioState(adState);
                break;
        }
    }

    public void InterstitialCallback(string adState, string adTag)
    {
        _ = adTag;
        AudioState(adState);
    }

    /// <summary>
    /// "audio_finished" sets the volume to 1 whatever it was before; unrecognised states change
    /// nothing.
    /// </summary>
    private void AudioState(string adState)
    {
        if (adState == "audio_starting") AudioSystem.Of(Engine).MasterVolume = 0f;
        else if (adState == "audio_finished") AudioSystem.Of(Engine).MasterVolume = 1f;
    }
}
