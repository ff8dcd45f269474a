/*
 * Tests the gate that decides, record by record, whether an imported type, key and value may be
 * stored. The rows sit on both sides of each limit, and the star string is also checked for
 * length.
 */
namespace Grainhop.Tests.Progress;

public class SnapshotRecordsTests
{
    /// <summary>
    /// Rejected rows each break one rule: a value one step outside its range, a type that is not
    /// the key's own, a key that is not importable, or text that is not a plain integer. In "3/"
    /// the slash is the character just below '0', which catches a loose digit check.
    /// </summary>
    [Theory]
    [InlineData("int,coins,0", true)]
    [InlineData("int,coins,-1", false)]
    [InlineData("int,currentLevelNumber,259", true)]
    [InlineData("int,currentLevelNumber,260", false)]
    [InlineData("int,lastLevelUnlocked,0", true)]
    [InlineData("int,lastLevelUnlocked,-1", false)]
    [InlineData("int,lastLevelUnlocked,260", false)]
    [InlineData("int,currentSkin,21", true)]
    [InlineData("int,currentSkin,22", false)]
    [InlineData("int,skinUnlocked0,1", true)]
    [InlineData("int,skinUnlocked21,2", false)]
    [InlineData("int,watchesLeftFor1Video,100", true)]
    [InlineData("int,watchesLeftFor5Video,101", false)]
    [InlineData("int,feedingScore,2147483647", true)]
    [InlineData("string,stars,3210", true)]
    [InlineData("string,stars,", true)]
    [InlineData("string,stars,34", false)]
    [InlineData("string,stars,3/", false)]
    [InlineData("int,stars,3", false)]
    [InlineData("float,coins,1", false)]
    [InlineData("int,update04Shown,1", false)]
    [InlineData("int,coins,1e3", false)]
    public void An_import_takes_a_snapshot_key_only_with_its_own_type_and_a_value_in_range(string record, bool accepted)
    {
        // Splitting "string,stars," still yields three parts, the last one empty, so the empty
        // star string reaches the check.
        var f = record.Split(',');
        Assert.Equal(accepted, SnapshotRecords.Accepts(f[0], f[1], f[2]));
    }

    [Theory]
    [InlineData(260, true)]
    [InlineData(261, false)]
    public void Stars_hold_at_most_one_digit_per_level(int length, bool accepted) =>
        Assert.Equal(accepted, SnapshotRecords.IsStars(new string('3', length)));
}
