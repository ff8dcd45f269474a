/*
 * Turns level values into UTF-8 JSON bytes, either as a whole pack or as one level alone. Both
 * entry points go through WriteLevel, so a level has the same fields in the same order in each,
 * and WriteLevel hands ring lists and kind-specific values to helpers that write into the same
 * open object. Optional values equal to their defaults are left out, which ties the output to the
 * defaults declared on the value records. Each call has its own buffer and writer; the only shared
 * state is two blank records, read for comparison.
 */
using System.Buffers;
using System.Text.Json;
using F = Grainhop.Content.Levels.Files.LevelFields;

namespace Grainhop.Content.Levels.Files;

/// <summary>
/// Writes a pack as a level file: every level with its kind, counts, ring, speeds and star times, and
/// whatever else it holds that differs from a new level's value (so a corn level carries no pods). Numbers
/// are written as the shortest text that reads back to the same float.
/// </summary>
internal static class LevelJsonWriter
{
    /// <summary>
    /// Supplies the defaults of the optional properties, such as 3 pods and a pea speed of 0.3. The
    /// five zeros passed here are never compared, because WriteLevel writes those values
    /// unconditionally.
    /// </summary>
    private static readonly LevelValues Blank = new(0, 0, 0f, 0f, 0f);
    private static readonly RingCounts BlankRings = new([]);

    public static byte[] Write(LevelPack pack, bool indented)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        // The writer must be disposed before the buffer is read: disposing flushes the JSON it
        // still holds, and without that the returned bytes would be cut short.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented, SkipValidation = false }))
        {
            w.WriteStartObject();
            w.WriteString(F.Format, LevelFile.Format);
            w.WriteNumber(F.Version, LevelFile.Version);
            if (pack.Name.Length > 0) w.WriteString(F.Name, pack.Name);
            if (pack.Author.Length > 0) w.WriteString(F.Author, pack.Author);
            w.WriteStartArray(F.Levels);
            foreach (var level in pack.Levels) WriteLevel(w, level);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>One level's values alone, compact: what its id is made from.</summary>
    public static byte[] ValuesOnly(LevelValues level)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        // A PackLevel built from values alone has no draft mark and no score, so a check's outcome
        // does not alter these bytes. Changing WriteLevel's field order, names or omission rules
        // does alter them, and with them the id.
        using (var w = new Utf8JsonWriter(buffer)) WriteLevel(w, new PackLevel(level));
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteLevel(Utf8JsonWriter w, PackLevel entry)
    {
        var v = entry.Values;
        w.WriteStartObject();
        w.WriteString(F.Kind, v.Kind.Name);
        w.WriteNumber(F.Seeds, v.Seeds);
        w.WriteNumber(F.Bad, v.Bad);
        w.WriteNumber(F.Radius, v.Radius);
        w.WriteNumber(F.Speed, v.Speed);
        // Both speeds keep their sign, since the passing speed is the size of their difference: a
        // ring at 60 and a bird at -40 pass at 100, but at 40 they pass at 20.
        w.WriteNumber(F.BirdSpeed, v.HenSpeed);
        Count(w, F.Bombs, v.Bombs);
        Count(w, F.Lasers, v.Lasers);
        Count(w, F.Colors, v.Colors);
        // Enum values go out as member names, so renaming a member changes the file's text.
        if (v.PowerUp != Blank.PowerUp) w.WriteString(F.PowerUp, v.PowerUp.ToString());
        if (v.Insect != Blank.Insect) w.WriteString(F.Insect, v.Insect.ToString());
        if (v.Tutorial != Blank.Tutorial) w.WriteString(F.Lesson, v.Tutorial.ToString());
        if (v.TeachesKind) w.WriteBoolean(F.TeachesKind, true);
        if (v.Fog) w.WriteBoolean(F.Fog, true);
        // Takes Rings rather than RingsOrOne, so a level without ring lists gets no rings object
        // and is described by its plain counts.
        if (v.Rings is { } rings) WriteRings(w, rings);
        Count(w, F.Detonators, v.Detonators);
        if (v.Period != Blank.Period) w.WriteNumber(F.Period, v.Period);
        // The default here is not zero: 3 pods are omitted while 0 or 5 are written. Changing the
        // default on LevelValues would change what an omitted field stands for.
        if (v.Pods != Blank.Pods) w.WriteNumber(F.Pods, v.Pods);
        if (v.PeaSpeed != Blank.PeaSpeed) w.WriteNumber(F.PeaSpeed, v.PeaSpeed);
        if (v.KindValues is { } own) WriteKindValues(w, own);
        w.WriteStartObject(F.Stars);
        w.WriteNumber(F.ThreeStars, v.TimeFor3Stars);
        w.WriteNumber(F.TwoStars, v.TimeFor2Stars);
        w.WriteEndObject();
        if (entry.Draft) w.WriteBoolean(F.Draft, true);
        // Only the counts are stored, as the rates follow from them: 9 bot wins on 12 layouts give
        // 0.75.
        if (entry.Score is { } score)
        {
            w.WriteStartObject(F.Checked);
            w.WriteNumber(F.Layouts, score.Layouts);
            w.WriteNumber(F.BotWins, score.BotWins);
            w.WriteNumber(F.PersonWins, score.PersonWins);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void Count(Utf8JsonWriter w, string name, int value)
    {
        // Only an exact zero is omitted; a negative count is still written.
        if (value != 0) w.WriteNumber(name, value);
    }

    private static void WriteRings(Utf8JsonWriter w, RingCounts rings)
    {
        w.WriteStartObject(F.Rings);
        // Seeds are written even when empty, so a rings object has its seed list whatever else is
        // left out.
        List(w, F.Seeds, rings.Seeds, always: true);
        List(w, F.Bad, rings.Bad);
        List(w, F.Bombs, rings.Bombs);
        List(w, F.Lasers, rings.Lasers);
        List(w, F.Colors, rings.Colors);
        if (rings.Shift != BlankRings.Shift) w.WriteNumber(F.Shift, rings.Shift);
        w.WriteEndObject();
    }

    private static void List(Utf8JsonWriter w, string name, int[] values, bool always = false)
    {
        if (values.Length == 0 && !always) return;
        w.WriteStartArray(name);
        // Zeros inside a list are kept because position names the ring: [0, 2] means none on the
        // first ring and two on the second.
        foreach (int v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteKindValues(Utf8JsonWriter w, KindValues own)
    {
        switch (own)
        {
            // Each case opens an object named for its kind and leaves it open for the shared close
            // after the switch. A new KindValues record needs its own case here, or writing a
            // level that carries it throws.
            case DriftValues d:
                w.WriteStartObject(F.Drift);
                w.WriteNumber(F.HorizontalAmplitude, d.HorizontalAmplitude);
                w.WriteNumber(F.HorizontalPeriod, d.HorizontalPeriod);
                w.WriteNumber(F.VerticalAmplitude, d.VerticalAmplitude);
                w.WriteNumber(F.VerticalPeriod, d.VerticalPeriod);
                break;
            case RotatorValues r:
                w.WriteStartObject(F.Rotator);
                w.WriteNumber(F.Step, r.Step);
                w.WriteNumber(F.TimeToStop, r.TimeToStop);
                w.WriteNumber(F.TopSpeed, r.TopSpeed);
                w.WriteNumber(F.StartSpeed, r.StartSpeed);
                w.WriteNumber(F.Depth, r.Depth);
                break;
            case ShrinkValues s:
                w.WriteStartObject(F.Shrink);
                w.WriteNumber(F.SpeedFactor, s.SpeedFactor);
                break;
            case BerryValues b:
                w.WriteStartObject(F.Berry);
                w.WriteNumber(F.TurnsToRespawn, b.TurnsToRespawn);
                break;
            case SliceValues s:
                w.WriteStartObject(F.Slice);
                w.WriteNumber(F.Angle, s.AngleAmplitude);
                w.WriteNumber(F.RowHeight, s.SeedHeight);
                break;
            default:
                throw new ArgumentException($"{own.GetType().Name} has no place in the level file.", nameof(own));
        }
        w.WriteEndObject();
    }
}
