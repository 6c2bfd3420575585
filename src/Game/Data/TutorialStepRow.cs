namespace MoonlightLodge.Game.Data;

/// <summary>One step of the tutorial: what completes it, where the arrow points, which lobby zones are out, what the line says.</summary>
public sealed record TutorialStepRow(TutorStep Step, TutorCue CompletedBy, TutorTarget Target, TutorZones ZonesShown, TutorLine Line);
