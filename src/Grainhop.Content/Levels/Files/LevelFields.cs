/*
 * Keeps the JSON property names of a level file as constants. The text of each one is part of the
 * format: changing it makes files and codes already written unreadable, and a new name must also
 * join the reader's set of known fields, or the reader refuses it.
 */
namespace Grainhop.Content.Levels.Files;

/// <summary>The field names of the level file, shared by its writer and its reader.</summary>
internal static class LevelFields
{
    public const string Format = "format", Version = "version", Name = "name", Author = "author", Levels = "levels";

    /// <summary>
    /// On the level itself, seeds and bad are single whole numbers, as are bombs, lasers and colors
    /// below; inside rings the same five names each hold a list with one number per ring.
    /// </summary>
    public const string Kind = "kind", Seeds = "seeds", Bad = "bad", Radius = "radius", Speed = "speed", BirdSpeed = "birdSpeed";
    public const string Bombs = "bombs", Lasers = "lasers", Colors = "colors", PowerUp = "powerUp", Insect = "insect";
    public const string Lesson = "lesson", TeachesKind = "teachesKind", Fog = "fog", Rings = "rings";
    public const string Detonators = "detonators", Period = "period", Pods = "pods", PeaSpeed = "peaSpeed";
    public const string Stars = "stars", ThreeStars = "three", TwoStars = "two";
    public const string Draft = "draft", Checked = "checked", Layouts = "layouts", BotWins = "botWins", PersonWins = "personWins";
    public const string Shift = "shift";

    // A kind's own values, each under the name of its record.
    public const string Drift = "drift", HorizontalAmplitude = "horizontalAmplitude", HorizontalPeriod = "horizontalPeriod",
        VerticalAmplitude = "verticalAmplitude", VerticalPeriod = "verticalPeriod";
    public const string Rotator = "rotator", Step = "step", TimeToStop = "timeToStop", TopSpeed = "topSpeed", StartSpeed = "startSpeed", Depth = "depth";
    public const string Shrink = "shrink", SpeedFactor = "speedFactor";
    public const string Berry = "berry", TurnsToRespawn = "turnsToRespawn";
    public const string Slice = "slice", Angle = "angle", RowHeight = "rowHeight";
}
