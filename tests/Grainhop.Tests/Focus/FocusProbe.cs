/*
 * Boots a headless game and writes to the test output which focus stops each menu panel, the
 * running level and the pause menu offer, and where the focus lands after a Tab. It asserts
 * nothing, so it fails only when a step throws. Within a line Dump runs before Start, since the
 * string is put together from left to right and Start changes the focus it reports on.
 */
using Grainhop.Content.Diagnostics;
using Grainhop.Engine;
using Xunit.Abstractions;

namespace Grainhop.Tests.Focus;

public class FocusProbe(ITestOutputHelper output)
{
    private static string Dump(HeadlessGame g) => g.Run(() =>
    {
        var f = UiSystem.Of(GameEngine.Current).Focus;
        return string.Join(" | ", f.Reach().Select(t => $"{t.Trigger.Name}[{t.Row}]")) + " kept=" + f.SpaceKept;
    });

    private static string? Start(HeadlessGame g)
    {
        g.Run(() => UiSystem.Of(GameEngine.Current).Focus.Hide());
        g.Host.PressKey(Key.Tab);
        g.Host.Step(2);
        return g.Run(() => UiSystem.Of(GameEngine.Current).Focus.Focused?.Name);
    }

    [Fact]
    public void Probe()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Stars.Name, "0");
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        var game = new HeadlessGame(store);
        output.WriteLine("start: " + Dump(game) + " -> " + Start(game));
        foreach (var p in new[] { MenuPanels.Levels, MenuPanels.Skins, MenuPanels.Settings, MenuPanels.Modes, MenuPanels.DailyBonus })
        {
            game.Run(() => Gameplay.Instance!.OpenPanel(p));
            game.Host.StepSeconds(0.7f);
            output.WriteLine(p + ": " + Dump(game) + " -> " + Start(game));
            game.Host.PressKey(Key.Escape);
            game.Host.StepSeconds(0.7f);
        }
        game.PressPlay();
        game.Host.StepSeconds(2f);
        output.WriteLine("play: " + Dump(game));
        // The menu is checked before each Escape, so the pressing stops once it is up; the cap of
        // 20 ends the loop if it never opens.
        for (int i = 0; i < 20 && !game.Run(() => Gameplay.Instance!.hud.pauseMenu.ActiveSelf); i++)
        {
            game.Host.PressKey(Key.Escape);
            game.Host.StepSeconds(0.5f);
        }
        game.Host.StepSeconds(1f);
        game.Host.StepSeconds(1f);
        output.WriteLine("pause: " + Dump(game) + " -> " + Start(game));
    }
}
