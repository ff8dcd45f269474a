/*
 * Runs the headless game once per row with one locale variable set, and expects exit code 0. Each
 * run is given a fresh save folder under the temp path, removed even when the assertion fails.
 */
namespace Grainhop.Desktop.Tests.Hosting;

/// <summary>The real game process starts whatever the locale variables hold, names no culture .NET knows included.</summary>
public class OddLocaleTests
{
    public static TheoryData<string, string> Locales => new()
    {
        { "LANG", "@@" },
        { "LANG", "##" },
        { "LANG", "a!b" },
        { "LANG", "en_US!" },
        { "LANG", "Deutsch_Deutschland.1252" },
        { "LC_ALL", "Deutsch_Deutschland.1252" },
        { "LC_MESSAGES", "@@" },
        { "LANG", "zh_CN!" },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_game_starts_and_plays(string variable, string value)
    {
        string folder = Path.Combine(Path.GetTempPath(), "grainhop-locale-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, errors) = HeadlessExe.Run(["--data-dir", folder], new Dictionary<string, string> { [variable] = value });
            Assert.True(code == 0, $"{variable}={value}: exit {code}\n{errors}");
        }
        finally
        {
            // The test never creates this folder itself; deleting one that isn't there would throw
            // and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
