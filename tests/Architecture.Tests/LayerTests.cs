/*
 * Checks the layering rules twice: each rule in ProductRules runs over the built product and must
 * find nothing, then five of them run over fixture classes that break a rule on purpose. The
 * second pass shows that those rules can still catch something. Rules are looked up by their exact
 * name, so renaming one means changing the inline data here too.
 */
using MoonlightLodge.Architecture.Tests.Fixtures.Engine;

namespace MoonlightLodge.Architecture.Tests;

public class LayerTests
{
    // The broken stand-in of the product under Fixtures/, laid out like the product's namespaces.
    private static readonly string FixtureRoot = typeof(EngineTypeKnowingAView).Namespace![..^".Engine".Length];

    public static TheoryData<string> RuleNames => new(ProductRules.All.Select(rule => rule.Name));

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_product_keeps_its_layers(string rule)
    {
        Assert.Empty(ProductRules.Named(rule).Breakers());
    }

    [Theory]
    [InlineData("The engine references no game type and no Raylib", "Engine.EngineTypeKnowingAView")]
    [InlineData("Views, records and signals never reference systems", "Game.Views.ViewCallingASystem")]
    [InlineData("Systems never reach for the root", "Game.Systems.SystemReachingTheRoot")]
    [InlineData("Only the scenes reference templates and builders", "Game.Data.RecordBuiltFromATemplate")]
    [InlineData("The bot reaches no system, signal, framework or record", "Autoplay.BotCallingASystem")]
    public void A_rule_broken_on_purpose_reports_the_type_that_breaks_it_and_no_other(string rule, string breaker)
    {
        var breakers = ProductRules.Named(rule).BreakersIn(typeof(LayerTests).Assembly, FixtureRoot);

        // Comparing the whole list also fails when a fixture that keeps the rule, such as
        // SceneUsingATemplate, is reported.
        Assert.Equal([$"{FixtureRoot}.{breaker}"], breakers);
    }
}
