/// <summary>
/// Pins the text form of the saved tables, "key:value;" for each entry, in writing and in reading
/// back.
/// </summary>
public sealed class FTSerializerTests
{
    [Fact]
    public void WritesPairsInInsertionOrderWithNothingAround()
    {
        var ints = new Dictionary<string, int> { ["level 02"] = 3, ["level 01"] = -12, ["level 10"] = 0 };
        var flags = new Dictionary<string, bool> { ["a"] = true, ["b"] = false };

        Assert.Equal("level 02:3;level 01:-12;level 10:0;", FTSerializer.SerializeDictionary(ints));
        Assert.Equal("a:True;b:False;", FTSerializer.SerializeDictionary(flags));
        Assert.Equal("", FTSerializer.SerializeDictionary(new Dictionary<string, int>()));
    }

    [Fact]
    public void ARepeatedKeyKeepsItsLastValue()
    {
        var table = FTSerializer.DeserializeDictionary<string, int>("level 01:1;level 02:5;level 01:4;");

        Assert.Equal(new Dictionary<string, int> { ["level 01"] = 4, ["level 02"] = 5 }, table);
        // The repeated key keeps the place of its first appearance, so "level 01" stays ahead
        // although its value 4 comes from the last piece.
        Assert.Equal(["level 01", "level 02"], table.Keys);
    }
}
