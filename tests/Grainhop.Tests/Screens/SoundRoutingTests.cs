/*
 * Plays one second of the main scene, then gathers the audio sources of both the active and the
 * persistent scene, inactive objects included, and requires that each one holding a clip has an
 * output group.
 */
namespace Grainhop.Tests.Screens;

public class SoundRoutingTests
{
    [Fact]
    public void Every_sound_of_the_main_scene_goes_through_the_mixer_so_the_switches_reach_it()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.PressPlay();
        game.Host.StepSeconds(1f);
        var sources = new List<AudioSource>();
        foreach (var root in game.Host.Engine.Scenes.Active.RootObjects) sources.AddRange(root.GetComponentsInChildren<AudioSource>(true));
        foreach (var root in game.Host.Engine.Scenes.Persistent.RootObjects) sources.AddRange(root.GetComponentsInChildren<AudioSource>(true));
        // Sources without a clip are skipped; the rest are listed by object name, so a failure
        // shows which objects bypass the mixer.
        var unrouted = sources.Where(s => s.Clip is not null && s.OutputGroup is null).Select(s => s.GameObject.Name).ToList();
        Assert.Empty(unrouted);
    }
}
