/*
 * Reports and clears notices on one SettingsHealth and checks two things together: which notice
 * Current shows, and whether Version moved, since it must rise only when something changed.
 */
namespace Grainhop.Engine.Tests.Storage;

public class SettingsHealthTests
{
    [Fact]
    public void The_most_serious_notice_shows_and_only_a_change_moves_the_version()
    {
        var health = new SettingsHealth();
        health.Report(SettingsNoticeKind.DamagedRestored, "/a");
        int v = health.Version;
        health.Report(SettingsNoticeKind.DamagedRestored, "/a");
        Assert.Equal(v, health.Version);
        health.Report(SettingsNoticeKind.SavesFailing, "/a");
        Assert.Equal(SettingsNoticeKind.SavesFailing, health.Current?.Kind);
        Assert.True(health.Version > v);

        v = health.Version;
        // Clearing a kind that was never reported changes nothing.
        health.Clear(SettingsNoticeKind.OtherCopyRunning);
        Assert.Equal(v, health.Version);
        health.Clear(SettingsNoticeKind.SavesFailing);
        Assert.True(health.Version > v);
        Assert.Equal(new SettingsNotice(SettingsNoticeKind.DamagedRestored, "/a"), health.Current);
        // The same kind with another folder replaces the stored notice instead of being ignored as
        // a repeat.
        health.Report(SettingsNoticeKind.DamagedRestored, "/b");
        Assert.Equal("/b", health.Current?.Folder);
    }
}
