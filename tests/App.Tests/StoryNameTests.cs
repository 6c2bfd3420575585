using MoonlightLodge.Game.Data;

namespace MoonlightLodge.App.Tests;

public class StoryNameTests
{
    public static TheoryData<HappeningKind> Lines => new(Enum.GetValues<HappeningKind>());

    // A line without a name stops the report from being written at all.
    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_line_of_the_books_has_a_name_of_its_own_in_the_report(HappeningKind line)
    {
        string name = StoryJson.Name(line);

        Assert.Single(Enum.GetValues<HappeningKind>(), other => StoryJson.Name(other) == name);
    }
}
