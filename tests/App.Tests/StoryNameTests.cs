using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.App.Tests;

public class StoryNameTests
{
    public static TheoryData<LedgerEvent> Lines => new(Enum.GetValues<LedgerEvent>());

    // A line without a name stops the report from being written at all.
    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_line_of_the_books_has_a_name_of_its_own_in_the_report(LedgerEvent line)
    {
        string name = StoryJson.Name(line);

        Assert.Single(Enum.GetValues<LedgerEvent>(), other => StoryJson.Name(other) == name);
    }
}
