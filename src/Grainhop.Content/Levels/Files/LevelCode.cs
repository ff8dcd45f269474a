using System.Text;

namespace Grainhop.Content.Levels.Files;

/// <summary>
/// One level as a short code to copy and paste ("GHL1.…"): the level file of that one level, compact, in a
/// <see cref="TextCode"/> tagged "GHL" with the level file's version; read back through the level file's own
/// reader, so a code is held to the same schema and checks as a file.
/// </summary>
internal static class LevelCode
{
    public const string Tag = "GHL";

    public static string Write(LevelValues level) =>
        TextCode.Write(Tag, LevelFile.Version, LevelJsonWriter.Write(new LevelPack("", "", [new PackLevel(level)]), indented: false));

    /// <summary>The level a pasted text carries (a code, or a level file's whole text), or why it carries none.</summary>
    public static LevelFileReading Read(string text)
    {
        var trimmed = text.AsSpan().Trim();
        if (trimmed.StartsWith("{")) return LevelFile.Read(Encoding.UTF8.GetBytes(text.Length > LevelFile.MaxBytes ? text[..(LevelFile.MaxBytes + 1)] : text));
        var code = TextCode.Read(text, Tag);
        return code.Problem switch
        {
            TextCodeProblem.None when code.Version != LevelFile.Version =>
                LevelFileReading.Refused(FileRefusal.Version, $"it is a level code of version {code.Version}; this game reads version {LevelFile.Version}", code.Version.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            TextCodeProblem.None => LevelFile.Read(code.Bytes),
            TextCodeProblem.NotThisCode => LevelFileReading.Refused(FileRefusal.Foreign, "it is not a level code"),
            TextCodeProblem.TooLong => LevelFileReading.Refused(FileRefusal.TooLarge, "it is longer than any level code", ""),
            _ => LevelFileReading.Refused(FileRefusal.NotJson, "the code is damaged or cut short"),
        };
    }
}
