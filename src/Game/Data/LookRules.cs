/*
 * Checks the looks that HotelRules passes in, one method for hotels and one for ghost kinds, and
 * reports each fault through the fail callback under the caller's field path. Both stop at a null
 * look and otherwise go on after a fault, so one look can give several messages. Colour strings
 * all go through Colour, which accepts whatever ColourCode can parse.
 */
using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>What the builders rely on in a hotel's and a ghost kind's look.</summary>
internal static class LookRules
{
    // From a ghost's waist to well above the tallest body, where the bar still reads as its own.
    public const float MinHealthBarHeight = 0.5f;
    public const float MaxHealthBarHeight = 5f;
    // A ghost of one tuning shows in few colours; each is a model built with every ghost.
    public const int MaxGhostColours = 8;

    public static void CheckHotel(HotelLook? look, string field, Action<string, string> fail)
    {
        if (look is null)
        {
            fail(field, "must be a look, is null");
            return;
        }

        // An enum field can hold a number that has no name, so the value is tested against the
        // declared members.
        if (!Enum.IsDefined(look.Decor)) fail($"{field}.{nameof(look.Decor)}", $"{(int)look.Decor} is no lobby decor");
        Colour(look.Sky, $"{field}.{nameof(look.Sky)}", fail);
        Colour(look.Grass, $"{field}.{nameof(look.Grass)}", fail);
        Colour(look.Tree, $"{field}.{nameof(look.Tree)}", fail);
        Colour(look.LobbyFloor, $"{field}.{nameof(look.LobbyFloor)}", fail);
        Colour(look.Runner, $"{field}.{nameof(look.Runner)}", fail);
        Colour(look.CorridorFloor, $"{field}.{nameof(look.CorridorFloor)}", fail);
        Colour(look.CorridorBorder, $"{field}.{nameof(look.CorridorBorder)}", fail);
        Colour(look.OuterWall, $"{field}.{nameof(look.OuterWall)}", fail);
        Colour(look.InnerWall, $"{field}.{nameof(look.InnerWall)}", fail);
        Colour(look.Trim, $"{field}.{nameof(look.Trim)}", fail);
        Colour(look.Desk, $"{field}.{nameof(look.Desk)}", fail);
        Colour(look.Painting, $"{field}.{nameof(look.Painting)}", fail);
        Colour(look.Sign, $"{field}.{nameof(look.Sign)}", fail);
    }

    /// <summary>
    /// The order matters: the colour list is settled first, because the horned entries further down
    /// are indexes into it.
    /// </summary>
    public static void CheckGhost(GhostLook? look, string field, Action<string, string> fail)
    {
        if (look is null)
        {
            fail(field, "must be a look, is null");
            return;
        }

        if (!Enum.IsDefined(look.Body)) fail($"{field}.{nameof(look.Body)}", $"{(int)look.Body} is no ghost body");
        var colours = look.Colours;
        if (colours is null || colours.Length is 0 or > MaxGhostColours)
        {
            fail($"{field}.{nameof(look.Colours)}", $"must hold from 1 to {MaxGhostColours} colours, has {colours?.Length ?? 0}");
            // An empty list stands in for a null or overlong one, so the code below can read its
            // length and loop over it without a null test.
            colours = [];
        }
        for (var i = 0; i < colours.Length; i++) Colour(colours[i], $"{field}.{nameof(look.Colours)}[{i}]", fail);

        // NaN passes both range comparisons, so the finite test has to reject it. An opacity of
        // exactly 1 is allowed, 0 is not.
        if (!float.IsFinite(look.Opacity) || look.Opacity is <= 0f or > 1f)
        {
            fail($"{field}.{nameof(look.Opacity)}", string.Create(CultureInfo.InvariantCulture, $"must be above 0 and no more than 1, is {look.Opacity}"));
        }
        Colour(look.Eyes, $"{field}.{nameof(look.Eyes)}", fail);

        // Null is reported but then treated as empty, which lets the remaining checks run.
        var horned = look.HornedColours ?? [];
        if (look.HornedColours is null) fail($"{field}.{nameof(look.HornedColours)}", "must be set, is null");
        if (horned.Length > 0 && look.Body == GhostBody.WRAITH)
        {
            fail($"{field}.{nameof(look.HornedColours)}", "must be empty: the WRAITH body wears no horns");
        }
        for (var i = 0; i < horned.Length; i++)
        {
            // Each entry picks a body colour by its index: with 3 colours, 0 to 2 are valid and 3
            // is reported.
            if (horned[i] < 0 || horned[i] >= colours.Length)
            {
                fail($"{field}.{nameof(look.HornedColours)}[{i}]", $"must be a colour from 0 to {colours.Length - 1}, is {horned[i]}");
            }
        }
        // The horn colour is checked only if some colour wears horns; otherwise Horns may hold any
        // text.
        if (horned.Length > 0) Colour(look.Horns, $"{field}.{nameof(look.Horns)}", fail);

        // Both limits are themselves allowed heights.
        if (!float.IsFinite(look.HealthBarHeight) || look.HealthBarHeight is < MinHealthBarHeight or > MaxHealthBarHeight)
        {
            fail($"{field}.{nameof(look.HealthBarHeight)}", string.Create(CultureInfo.InvariantCulture,
                $"must be from {MinHealthBarHeight} to {MaxHealthBarHeight} units, is {look.HealthBarHeight}"));
        }
    }

    /// <summary>
    /// Only the success of the parse matters here; the parsed colour is discarded.
    /// </summary>
    private static void Colour(string? code, string field, Action<string, string> fail)
    {
        if (!ColourCode.TryParse(code, out _)) fail(field, $"must be a colour written #RRGGBB, is \"{code}\"");
    }
}
