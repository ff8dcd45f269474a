/*
 * Turns the bytes of a level file into a pack of levels plus a list of refusals. Read handles
 * size, byte-order mark and parsing, ReadFile checks the header and walks the levels, and
 * ReadLevel builds the values of one level through small typed helpers. The helpers report trouble
 * by throwing FileProblem, and where it is caught decides its reach: inside the level loop it
 * costs one level, outside it the whole file. Each object goes through CheckFields before its
 * fields are read. Level codes and pasted text arrive here too, by way of LevelFile.Read.
 */
using System.Text.Json;
using F = Grainhop.Content.Levels.Files.LevelFields;

namespace Grainhop.Content.Levels.Files;

/// <summary>
/// Reads a level file against its schema: the format's name first (a JSON file without it is another
/// program's), then its version, then every field, none unknown, twice or of the wrong type; each level's
/// values are then held to <see cref="LevelCheck"/>. A problem with the file as a whole refuses it; a problem
/// with one level refuses that level, with its reason, and the others are read.
/// </summary>
internal static class LevelJsonReader
{
    /// <summary>
    /// The depth limit is the parser's own, so a deeply nested file fails in Parse, before the
    /// schema code sees an element.
    /// </summary>
    private static readonly JsonDocumentOptions Limits = new() { MaxDepth = LevelFile.MaxDepth, CommentHandling = JsonCommentHandling.Disallow, AllowTrailingCommas = false };

    private static readonly HashSet<string> FileFields = [F.Format, F.Version, F.Name, F.Author, F.Levels];

    /// <summary>
    /// Problems come back as a refused reading and not as an exception. The checks run from cheap
    /// to costly: length, blank text, parsing, then schema.
    /// </summary>
    public static LevelFileReading Read(ReadOnlyMemory<byte> bytes)
    {
        // The size is checked here as well as in LevelFile.ReadFile because pasted text does not
        // pass through that method. LevelCode cuts such text to one character past the limit,
        // which still leaves it too long and so refused here.
        if (bytes.Length > LevelFile.MaxBytes) return LevelFileReading.Refused(FileRefusal.TooLarge, $"the file is larger than the {LevelFile.MaxBytes / 1048576} MB a level file may be");
        // Parsing from memory does not skip the three bytes EF BB BF, so a file saved with them
        // would otherwise be refused as damaged.
        if (bytes.Span.StartsWith(System.Text.Encoding.UTF8.Preamble)) bytes = bytes[3..]; // a byte-order mark
        // Text of nothing but white space would also fail in the parser, but then the player would
        // read that it is damaged instead of empty.
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty) return LevelFileReading.Refused(FileRefusal.Empty, "the file is empty");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, Limits);
        }
        catch (JsonException e)
        {
            // The parser throws the same exception type for bad syntax and for too much nesting,
            // so its message is the means of telling them apart.
            bool deep = e.Message.Contains("depth", StringComparison.OrdinalIgnoreCase);
            return LevelFileReading.Refused(deep ? FileRefusal.TooDeep : FileRefusal.NotJson, NotJson(e, deep));
        }
        // The elements read from the document are views into it, so the reading must finish before
        // it is disposed. What ReadFile returns holds strings, numbers and records, and no
        // element.
        using (document)
        {
            try
            {
                return ReadFile(document.RootElement);
            }
            catch (FileProblem p)
            {
                return LevelFileReading.Refused(p.Refusal, p.Message, p.Value);
            }
            catch (InvalidOperationException)
            {
                // an element read as a type it is not: every read above looks first, so this is the last guard
                return LevelFileReading.Refused(FileRefusal.Broken, "it is not written as a level file is");
            }
        }
    }

    private static string NotJson(JsonException e, bool deep)
    {
        string where = e.LineNumber is long line ? $" (line {line + 1})" : "";
        if (deep) return $"the file nests deeper than the {LevelFile.MaxDepth} levels a level file may{where}";
        return $"the file is not whole JSON text: it is cut short or damaged{where}";
    }

    /// <summary>
    /// Throws FileProblem for a fault in the header or the list itself, which Read turns into a
    /// refusal of the whole file; faults inside a level are caught in the loop below.
    /// </summary>
    private static LevelFileReading ReadFile(JsonElement root)
    {
        // The kind of the root is tested first because TryGetProperty throws on anything but an
        // object. The format comes before the field check, so another program's JSON is called
        // foreign and not a level file with unknown fields.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(F.Format, out var format)
            || format.ValueKind != JsonValueKind.String || format.GetString() != LevelFile.Format)
            throw new FileProblem("it is not a Grainhop level file", FileRefusal.Foreign);
        if (!root.TryGetProperty(F.Version, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v))
            throw new FileProblem("it says of no version which it is", FileRefusal.Version, "?");
        // Checked ahead of the fields, so a file of version 2 with new fields is refused for its
        // version, with "2" as the value for the message, and not for a field this reader does not
        // know.
        if (v != LevelFile.Version) throw new FileProblem($"it is of version {v}; this game reads version {LevelFile.Version}", FileRefusal.Version, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CheckFields(root, FileFields, "the file");

        string name = root.TryGetProperty(F.Name, out var n) ? Text(n, F.Name) : "";
        string author = root.TryGetProperty(F.Author, out var a) ? Text(a, F.Author) : "";
        if (!root.TryGetProperty(F.Levels, out var levels) || levels.ValueKind != JsonValueKind.Array) throw new FileProblem("it holds no list of levels");
        // An empty list refuses the file, and the upper limit is tested before any level is read
        // or any list is sized by the count.
        int count = levels.GetArrayLength();
        if (count == 0) throw new FileProblem("its list of levels is empty");
        if (count > LevelFile.MaxLevels) throw new FileProblem($"it holds {count} levels, more than the {LevelFile.MaxLevels} a file may");

        var read = new List<PackLevel>(count);
        var refused = new List<LevelRefusal>();
        int place = 0;
        foreach (var level in levels.EnumerateArray())
        {
            // Counted before the level is read, so refused levels keep their place: if the second
            // of three fails, the pack holds the first and third, and the refusal says level 2.
            place++;
            try
            {
                var entry = ReadLevel(level);
                // Only a level that passed the schema gets here. A schema fault stops at the first
                // problem found, while these problems are gathered and joined into one reason.
                var problems = LevelCheck.Problems(entry.Values);
                if (problems.Count == 0) read.Add(entry);
                else refused.Add(new LevelRefusal(place, string.Join("; ", problems)));
            }
            catch (FileProblem p)
            {
                refused.Add(new LevelRefusal(place, p.Message));
            }
        }
        // The problem is null even if some or all levels were refused, so a caller must look at
        // the refused list or IsWhole too. The count covers read and refused levels alike.
        return new LevelFileReading(new LevelPack(name, author, read), null, refused, count);
    }

    /// <summary>
    /// A field that ReadLevel reads must also stand here, or CheckFields refuses the level before
    /// the field is reached.
    /// </summary>
    private static readonly HashSet<string> LevelFieldNames =
    [
        F.Kind, F.Seeds, F.Bad, F.Radius, F.Speed, F.BirdSpeed, F.Bombs, F.Lasers, F.Colors, F.PowerUp, F.Insect, F.Lesson, F.TeachesKind, F.Fog, F.Rings,
        F.Detonators, F.Period, F.Pods, F.PeaSpeed, F.Stars, F.Draft, F.Checked, F.Drift, F.Rotator, F.Shrink, F.Berry, F.Slice,
    ];

    /// <summary>
    /// Builds one level or throws FileProblem at the first fault. Seven fields must be there: kind,
    /// seeds, bad, radius, speed, birdSpeed and stars; the others have a value for when they are
    /// absent.
    /// </summary>
    private static PackLevel ReadLevel(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FileProblem("it is not an object of values");
        CheckFields(e, LevelFieldNames, "a level");
        string kindName = Text(Required(e, F.Kind), F.Kind);
        var kind = Kinds.Named(kindName) ?? throw new FileProblem($"'{Clip(kindName)}' is no fruit kind this game knows");
        var stars = Required(e, F.Stars);
        // Besides unknown names, this refuses stars that are not an object, on which the Required
        // calls further down would throw an InvalidOperationException and so lose the whole file
        // instead of this level.
        CheckFields(stars, [F.ThreeStars, F.TwoStars], F.Stars);

        // An absent field mostly reads as zero, none or false, but absent pods read as 3 and an
        // absent pea speed as 0.3. Changing those numbers changes the levels of files that leave
        // the fields out.
        var values = new LevelValues(Whole(Required(e, F.Seeds), F.Seeds), Whole(Required(e, F.Bad), F.Bad),
            Number(Required(e, F.Radius), F.Radius), Number(Required(e, F.Speed), F.Speed), Number(Required(e, F.BirdSpeed), F.BirdSpeed))
        {
            Kind = kind,
            Bombs = WholeOr(e, F.Bombs, 0),
            Lasers = WholeOr(e, F.Lasers, 0),
            Colors = WholeOr(e, F.Colors, 0),
            PowerUp = NameOr(e, F.PowerUp, PowerUpKind.None),
            Insect = NameOr(e, F.Insect, InsectKind.None),
            Tutorial = NameOr(e, F.Lesson, TutorialType.None),
            TeachesKind = FlagOr(e, F.TeachesKind),
            Fog = FlagOr(e, F.Fog),
            Rings = e.TryGetProperty(F.Rings, out var rings) ? ReadRings(rings) : null,
            Detonators = WholeOr(e, F.Detonators, 0),
            Period = e.TryGetProperty(F.Period, out var period) ? Number(period, F.Period) : 0f,
            Pods = WholeOr(e, F.Pods, 3),
            PeaSpeed = e.TryGetProperty(F.PeaSpeed, out var peaSpeed) ? Number(peaSpeed, F.PeaSpeed) : 0.3f,
            KindValues = ReadKindValues(e),
            TimeFor3Stars = Number(Required(stars, F.ThreeStars), F.ThreeStars),
            TimeFor2Stars = Number(Required(stars, F.TwoStars), F.TwoStars),
        };
        // Stays null when the level has no check, which keeps "not tried" apart from a trial with
        // no wins.
        TrialScore? score = null;
        if (e.TryGetProperty(F.Checked, out var check))
        {
            CheckFields(check, [F.Layouts, F.BotWins, F.PersonWins], F.Checked);
            int layouts = Whole(Required(check, F.Layouts), F.Layouts), bot = Whole(Required(check, F.BotWins), F.BotWins), person = Whole(Required(check, F.PersonWins), F.PersonWins);
            // Wins are counted out of the layouts, so 10 layouts allow 0 to 10 wins for bot and
            // person each; 11 is refused, as is a check of 0 layouts or of more than 600.
            if (layouts is < 1 or > 600 || bot < 0 || bot > layouts || person < 0 || person > layouts)
                throw new FileProblem($"its check of {bot} and {person} wins of {layouts} layouts cannot be");
            score = new TrialScore(layouts, bot, person);
        }
        return new PackLevel(values) { Draft = FlagOr(e, F.Draft), Score = score };
    }

    private static readonly HashSet<string> RingFields = [F.Seeds, F.Bad, F.Bombs, F.Lasers, F.Colors, F.Shift];

    /// <summary>The most rings or rows a level file gives a fruit.</summary>
    private const int MaxRings = 12;

    /// <summary>
    /// Only seeds are required. The lists may differ in length: the watermelon block, for one,
    /// gives bombs as [1] for the three rows [8, 7, 5].
    /// </summary>
    private static RingCounts ReadRings(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FileProblem($"'{F.Rings}' is not an object");
        CheckFields(e, RingFields, F.Rings);
        var seeds = Counts(Required(e, F.Seeds), F.Seeds);
        return new RingCounts(seeds)
        {
            Bad = e.TryGetProperty(F.Bad, out var bad) ? Counts(bad, F.Bad) : [],
            Bombs = e.TryGetProperty(F.Bombs, out var bombs) ? Counts(bombs, F.Bombs) : [],
            Lasers = e.TryGetProperty(F.Lasers, out var lasers) ? Counts(lasers, F.Lasers) : [],
            Colors = e.TryGetProperty(F.Colors, out var colors) ? Counts(colors, F.Colors) : [],
            Shift = e.TryGetProperty(F.Shift, out var shift) ? Number(shift, F.Shift) : 0.35f,
        };
    }

    private static int[] Counts(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Array) throw new FileProblem($"'{F.Rings}.{name}' is not a list of numbers");
        // The length is held to the limit before the array is made, so the file cannot choose how
        // much is allocated.
        int length = e.GetArrayLength();
        if (length > MaxRings) throw new FileProblem($"'{F.Rings}.{name}' lists {length} rings, more than {MaxRings}");
        var counts = new int[length];
        int i = 0;
        foreach (var item in e.EnumerateArray()) counts[i++] = Whole(item, $"{F.Rings}.{name}");
        return counts;
    }

    /// <summary>
    /// Looks for all five records instead of stopping at the first, so a level with both drift and
    /// slice is refused and does not quietly lose one. With none of them the result is null.
    /// Whether the record suits the level's kind is not decided here.
    /// </summary>
    private static KindValues? ReadKindValues(JsonElement e)
    {
        KindValues? found = null;
        void Take(KindValues values)
        {
            if (found is not null) throw new FileProblem("it carries the values of more than one fruit kind");
            found = values;
        }
        if (e.TryGetProperty(F.Drift, out var d))
        {
            CheckFields(d, [F.HorizontalAmplitude, F.HorizontalPeriod, F.VerticalAmplitude, F.VerticalPeriod], F.Drift);
            Take(new DriftValues(Field(d, F.HorizontalAmplitude), Field(d, F.HorizontalPeriod), Field(d, F.VerticalAmplitude), Field(d, F.VerticalPeriod)));
        }
        if (e.TryGetProperty(F.Rotator, out var r))
        {
            CheckFields(r, [F.Step, F.TimeToStop, F.TopSpeed, F.StartSpeed, F.Depth], F.Rotator);
            // Depth may be left out and then reads as 0.5; the other four rotator fields are
            // required.
            Take(new RotatorValues(Field(r, F.Step), Field(r, F.TimeToStop), Field(r, F.TopSpeed), Field(r, F.StartSpeed), r.TryGetProperty(F.Depth, out var depth) ? Number(depth, F.Depth) : 0.5f));
        }
        if (e.TryGetProperty(F.Shrink, out var s))
        {
            CheckFields(s, [F.SpeedFactor], F.Shrink);
            Take(new ShrinkValues(Field(s, F.SpeedFactor)));
        }
        if (e.TryGetProperty(F.Berry, out var b))
        {
            CheckFields(b, [F.TurnsToRespawn], F.Berry);
            Take(new BerryValues(Field(b, F.TurnsToRespawn)));
        }
        if (e.TryGetProperty(F.Slice, out var sl))
        {
            CheckFields(sl, [F.Angle, F.RowHeight], F.Slice);
            // Only the angle is required; an absent row height reads as 0.1.
            Take(new SliceValues(Field(sl, F.Angle), sl.TryGetProperty(F.RowHeight, out var h) ? Number(h, F.RowHeight) : 0.1f));
        }
        return found;
    }

    private static float Field(JsonElement e, string name) => Number(Required(e, name), name);

    /// <summary>Refuses an element that is not an object, or has a field not in <paramref name="known"/> or one twice.</summary>
    private static void CheckFields(JsonElement e, ICollection<string> known, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FileProblem($"'{what}' is not an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The parser keeps repeated names and a lookup returns just one of them, so without this
        // walk a second "seeds" would silently win. Names are compared by exact case: "Seeds" is
        // unknown.
        foreach (var p in e.EnumerateObject())
        {
            if (!known.Contains(p.Name)) throw new FileProblem($"{what} has a field '{Clip(p.Name)}' this game does not know");
            if (!seen.Add(p.Name)) throw new FileProblem($"{what} gives '{p.Name}' twice");
        }
    }

    private static JsonElement Required(JsonElement e, string name) =>
        e.TryGetProperty(name, out var value) ? value : throw new FileProblem($"it has no '{name}'");

    /// <summary>
    /// TryGetInt32 returns false for a fraction, for 3.0 and for numbers beyond 32 bits, so each is
    /// refused and not rounded. The sign is not looked at here.
    /// </summary>
    private static int Whole(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : throw new FileProblem($"'{name}' is not a whole number");

    private static int WholeOr(JsonElement e, string name, int absent) => e.TryGetProperty(name, out var value) ? Whole(value, name) : absent;

    /// <summary>
    /// A number too large for a float, such as 1e999, can be parsed as infinity, so the finite test
    /// is what keeps it out of a level.
    /// </summary>
    private static float Number(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v) ? v : throw new FileProblem($"'{name}' is not a number a level can hold");

    /// <summary>
    /// Only an absent field means false; null, 0 or "true" in quotes is refused.
    /// </summary>
    private static bool FlagOr(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var value)) return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FileProblem($"'{name}' is neither true nor false"),
        };
    }

    /// <summary>
    /// Case counts: "Good" reads as an insect and "good" is refused. Absent gives the caller's
    /// default, but an empty text is an error.
    /// </summary>
    private static T NameOr<T>(JsonElement e, string name, T absent) where T : struct, Enum
    {
        if (!e.TryGetProperty(name, out var value)) return absent;
        string text = Text(value, name);
        // names only: a number would read as any value of the enum
        return text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : throw new FileProblem($"'{Clip(text)}' is no {name} this game knows");
    }

    /// <summary>
    /// Serves names of kinds and enums as well as the pack's name and author, so the length limit
    /// holds for them all. An empty text passes; control characters, line breaks among them, do
    /// not.
    /// </summary>
    private static string Text(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.String) throw new FileProblem($"'{name}' is not a text");
        string text = e.GetString()!;
        if (text.Length > LevelFile.MaxTextLength) throw new FileProblem($"'{name}' is longer than {LevelFile.MaxTextLength} characters");
        if (text.Any(char.IsControl)) throw new FileProblem($"'{name}' holds a control character");
        return text;
    }

    /// <summary>A name from the file as a reason quotes it: short, and with nothing that could break the line.</summary>
    private static string Clip(string text)
    {
        // At most 24 characters are quoted: a name of 30 shows its first 24 and an ellipsis, and
        // one of exactly 24 is shown whole.
        var clean = new string(text.Select(c => char.IsControl(c) ? '?' : c).Take(24).ToArray());
        return text.Length > 24 ? clean + "…" : clean;
    }

    /// <summary>Something in the file that the format does not allow, in a short sentence for the player.</summary>
    private sealed class FileProblem(string message, FileRefusal refusal = FileRefusal.Broken, string value = "") : Exception(message)
    {
        /// <summary>
        /// Used only when the whole file is refused, as is Value; for a single level the loop keeps
        /// just the message.
        /// </summary>
        public FileRefusal Refusal { get; } = refusal;

        /// <summary>
        /// Becomes the reading's RefusalValue: the version found, "?" when the file gives none that
        /// can be read, and otherwise empty.
        /// </summary>
        public string Value { get; } = value;
    }
}
